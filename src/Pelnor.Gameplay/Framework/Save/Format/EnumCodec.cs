using System.Runtime.CompilerServices;

namespace Pelnor;

/// <summary>An enumeration: a class record, written in place, whose one member is the number.</summary>
internal sealed class EnumCodec<T>(string name) : Codec<T>(new StreamType(TypeKind.Class, name)) where T : struct, Enum
{
    private const string Number = "value__";

    private readonly (string, StreamType)[] members = [(Number, Primitives.Int32.Type)];

    public override void Write(NrbfWriter writer, T value)
    {
        writer.BeginClass(writer.NewInlineId(), Type, members);
        writer.Output.Write(Unsafe.BitCast<T, int>(value));
    }

    protected override T Build(object decoded, ReadBudget budget) =>
        Unsafe.BitCast<int, T>(Type.Expect(decoded).GetInt32(Number));
}
