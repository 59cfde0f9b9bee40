using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

// The formatter is obsolete because it trusts its input. Here it reads nothing but what these tests wrote.
#pragma warning disable SYSLIB0011, SYSLIB0050

namespace Pelnor.Gameplay.Tests;

/// <summary>The base library's own MS-NRBF formatter, which works by reflection and shares no code with ours.</summary>
internal static class IndependentFormatter
{
    public static byte[] Write(object root)
    {
        var bytes = new MemoryStream();
        new BinaryFormatter().Serialize(bytes, root);
        return bytes.ToArray();
    }

    public static object Read(byte[] stream) => new BinaryFormatter().Deserialize(new MemoryStream(stream));

    /// <summary>When written, a record of any class name with any members.</summary>
    [Serializable]
    internal sealed class Forgery(string className, params (string Name, object Value)[] members) : ISerializable
    {
        public void GetObjectData(SerializationInfo info, StreamingContext context)
        {
            info.FullTypeName = className;
            foreach (var (name, value) in members)
                info.AddValue(name, value, value.GetType());
        }
    }
}
