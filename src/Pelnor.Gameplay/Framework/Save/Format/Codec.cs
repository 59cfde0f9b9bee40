namespace Pelnor;

/// <summary>How values of one type are written into a save and built from it.</summary>
internal abstract class Codec<T>(StreamType type)
{
    public StreamType Type { get; } = type;

    /// <summary>Writes the value as a member of a class or an element of an array.</summary>
    public abstract void Write(NrbfWriter writer, T value);

    /// <summary>Builds the value from what the decoder found. Null, or a missing member, gives zero.</summary>
    public T? Read(object? decoded, ReadBudget budget) => decoded == null ? default : Build(decoded, budget);

    protected abstract T Build(object decoded, ReadBudget budget);
}
