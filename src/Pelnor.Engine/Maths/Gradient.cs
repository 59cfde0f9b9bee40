/*
 * Sorts its stops once at construction, so that Evaluate can blend the first neighbouring pair
 * that ends beyond the position.
 */
namespace Pelnor.Engine;

/// <summary>Colours blended along 0..1; before the first stop and after the last it keeps their colour.</summary>
public sealed class Gradient
{
    private readonly (float At, Color Color)[] stops;

    public Gradient(params ReadOnlySpan<(float At, Color Color)> stops)
    {
        ArgumentOutOfRangeException.ThrowIfZero(stops.Length);
        this.stops = [.. stops.ToArray().OrderBy(stop => stop.At)];
    }

    public Gradient(Color from, Color to)
        : this((0, from), (1, to))
    {
    }

    public Color Evaluate(float at)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            // Before the first stop InverseLerp clamps to 0, which leaves the first colour.
            if (at < to.At)
                return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.At, to.At, at));
        }

        // A single stop skips the loop and lands here.
        return stops[^1].Color;
    }
}
