namespace Pelnor.Content;

/// <summary>Ground between the streets: raised behind a kerb, or at road level for what is driven on.</summary>
/// <param name="Outline">Its kerb line, as (x, z), anticlockwise as seen from above.</param>
public sealed record CityBlock(string Name, CityDistrict District, CityBlockKind Kind, Vector2[] Outline)
{
    /// <summary>Metres from the road to the top of a kerb.</summary>
    public const float KerbHeight = 0.15f;

    /// <summary>Metres of paving inside the kerb of a block with buildings.</summary>
    public const float PavementWidth = 4;

    public bool IsRaised => Kind is not (CityBlockKind.Arena or CityBlockKind.Ramps or CityBlockKind.CarPark
        or CityBlockKind.Gas);

    /// <summary>The height of its ground.</summary>
    public float Height => IsRaised ? KerbHeight : 0;

    public Rect Area { get; } = Rect.At(
        Outline.Min(p => p.X), Outline.Min(p => p.Y),
        Outline.Max(p => p.X) - Outline.Min(p => p.X), Outline.Max(p => p.Y) - Outline.Min(p => p.Y));

    public Vector2 Centre => Area.Center;

    public bool Contains(Vector2 point)
    {
        if (!Area.Contains(point))
            return false;
        bool inside = false;
        for (int i = 0, j = Outline.Length - 1; i < Outline.Length; j = i++)
        {
            var (a, b) = (Outline[i], Outline[j]);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Metres from a point to the nearest edge of the outline.</summary>
    public float DistanceToEdge(Vector2 point)
    {
        float best = float.PositiveInfinity;
        for (int i = 0, j = Outline.Length - 1; i < Outline.Length; j = i++)
            best = MathF.Min(best, DistanceToSegment(point, Outline[j], Outline[i]));
        return best;
    }

    public static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var span = b - a;
        float squared = span.LengthSquared();
        float share = squared > 0 ? Math.Clamp(Vector2.Dot(point - a, span) / squared, 0, 1) : 0;
        return Vector2.Distance(point, a + span * share);
    }
}
