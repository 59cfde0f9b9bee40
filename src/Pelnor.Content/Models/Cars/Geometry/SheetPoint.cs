namespace Pelnor.Content;

/// <summary>A corner of one facet of a <see cref="Sheet"/>.</summary>
internal readonly record struct SheetPoint(Vector3 Position, Vector3 Normal, Color Color)
{
    public static SheetPoint Lerp(SheetPoint from, SheetPoint to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Vector3.Lerp(from.Normal, to.Normal, t).Normalized,
        Color.Lerp(from.Color, to.Color, t));
}
