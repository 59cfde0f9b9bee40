namespace Pelnor;

/// <summary>The codecs of the values that the format knows by itself.</summary>
internal static class Primitives
{
    /// <summary>A date is its ticks, with its kind in the top two bits.</summary>
    private const int DateKindShift = 62;

    public static Codec<bool> Boolean { get; } =
        Bare<bool>(PrimitiveCode.Boolean, (output, value) => output.Write(value));

    public static Codec<int> Int32 { get; } = Bare<int>(PrimitiveCode.Int32, (output, value) => output.Write(value));

    public static Codec<float> Single { get; } = new FiniteCodec();

    public static Codec<DateTime> DateTime { get; } = Bare<DateTime>(
        PrimitiveCode.DateTime,
        (output, value) => output.Write(value.Ticks | (long)value.Kind << DateKindShift));

    public static Codec<string?> String { get; } = new PlainCodec<string?>(new(TypeKind.String, "String"), WriteString);

    private static PlainCodec<T> Bare<T>(PrimitiveCode code, Action<BinaryWriter, T> write) =>
        new(StreamType.Of(code), (writer, value) => write(writer.Output, value));

    private static void WriteString(NrbfWriter writer, string? text)
    {
        if (text == null)
            writer.WriteNull();
        else
            writer.WriteString(text);
    }

    private sealed class PlainCodec<T>(StreamType type, Action<NrbfWriter, T> write) : Codec<T>(type)
    {
        public override void Write(NrbfWriter writer, T value) => write(writer, value);

        protected override T Build(object decoded, ReadBudget budget) =>
            decoded is T value ? value : throw Type.Mismatch(decoded);
    }

    /// <summary>Reads what is not a finite number as zero: it would poison every volume and gauge it reached.</summary>
    private sealed class FiniteCodec() : Codec<float>(StreamType.Of(PrimitiveCode.Single))
    {
        public override void Write(NrbfWriter writer, float value) => writer.Output.Write(value);

        protected override float Build(object decoded, ReadBudget budget) => decoded switch
        {
            float value => float.IsFinite(value) ? value : 0,
            _ => throw Type.Mismatch(decoded),
        };
    }
}
