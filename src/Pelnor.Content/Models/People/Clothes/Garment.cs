namespace Pelnor.Content;

/// <summary>A pattern for a hat, a shirt or trousers, which is cut to fit each wearer.</summary>
public sealed class Garment
{
    internal Garment(string name, Action<Sculptor> cut)
    {
        Name = name;
        Cut = cut;
    }

    public string Name { get; }

    /// <summary>Models the garment, and whatever skin or hair it leaves bare.</summary>
    internal Action<Sculptor> Cut { get; }
}
