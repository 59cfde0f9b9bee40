namespace Pelnor.Content;

/// <summary>The surfaces of one piece of a car, sorted by the material in which they will be drawn.</summary>
internal sealed class Panels
{
    /// <summary>Takes the car's colour, which its own colours only darken.</summary>
    public Sheet Paint { get; init; } = new();

    public Sheet Trim { get; init; } = new();

    public Sheet Glass { get; init; } = new();

    /// <summary>Lamps, which are as bright in the shade as in the sun.</summary>
    public Sheet Lenses { get; init; } = new();

    public static Panels operator +(Panels a, Panels b) => new()
    {
        Paint = a.Paint + b.Paint,
        Trim = a.Trim + b.Trim,
        Glass = a.Glass + b.Glass,
        Lenses = a.Lenses + b.Lenses,
    };

    public Panels Copy() => this + new Panels();

    public Panels Mirrored() => Map(sheet => sheet.Mirrored());

    public Panels Paired() => Map(sheet => sheet.Paired());

    /// <inheritdoc cref="Sheet.Cut"/>
    public Panels Cut(Stencil region) => Map(sheet => sheet.Cut(region));

    public void Add(Color color, Sheet trim) => Trim.Add(trim.Tinted(color));

    /// <summary>Adds trim and its mirror image.</summary>
    public void AddPair(Color color, Sheet trim) => Add(color, trim.Paired());

    private Panels Map(Func<Sheet, Sheet> change) =>
        new() { Paint = change(Paint), Trim = change(Trim), Glass = change(Glass), Lenses = change(Lenses) };
}
