using System.Formats.Nrbf;

namespace Pelnor;

/// <summary>Turns the classes of <see cref="SaveLayout"/> into MS-NRBF streams and back.</summary>
public static class SaveFormat
{
    public static byte[] Encode<T>(T root) where T : class
    {
        var codec = SaveLayout.Of<T>();
        return NrbfWriter.WriteStream((writer, id) => codec.WriteRecord(writer, id, root));
    }

    /// <summary>
    /// Throws if the stream is damaged or its root is no <typeparamref name="T"/>. Whatever types the stream names,
    /// only listed ones are created.
    /// </summary>
    public static T Decode<T>(byte[] stream) where T : class
    {
        var root = NrbfDecoder.Decode(new MemoryStream(stream));
        return SaveLayout.Of<T>().Read(root, new ReadBudget())!;
    }
}
