namespace Pelnor.Content;

/// <summary>
/// A flat convex polygon, clockwise as seen from its front. A value, not an object: a car's sheets keep thousands of
/// them for as long as the game runs, and each object more is work for every full collection.
/// </summary>
internal readonly struct Facet(SheetPoint[] corners)
{
    /// <summary>Corners nearer to a cutting plane than this lie on it.</summary>
    public const float Tolerance = 0.02f;

    public SheetPoint[] Corners { get; } = corners;

    /// <summary>Points out of the front; its length is the area.</summary>
    public Vector3 Area
    {
        get
        {
            var (first, sum) = (Corners[0].Position, Vector3.Zero);
            for (int i = 2; i < Corners.Length; i++)
                sum += Vector3.Cross(Corners[i - 1].Position - first, Corners[i].Position - first);

            return sum / 2;
        }
    }

    public IEnumerable<(Vector3 From, Vector3 To)> Edges
    {
        get
        {
            var corners = Corners;
            return corners.Select((corner, i) => (corner.Position, corners[(i + 1) % corners.Length].Position));
        }
    }

    public Facet Map(Func<SheetPoint, SheetPoint> change) => new([.. Corners.Select(change)]);

    /// <summary>Keeps its first corner, so that it still divides into the same triangles.</summary>
    public Facet Reversed() => new([Corners[0], .. Enumerable.Reverse(Corners[1..])]);

    public bool Reaches(Plane plane) =>
        Corners.Any(corner => Plane.DotCoordinate(plane, corner.Position) > -2 * Tolerance);

    /// <summary>What lies behind a plane, or null when nothing does.</summary>
    public Facet? Behind(Plane plane)
    {
        var kept = new List<SheetPoint>(Corners.Length + 1);
        bool anyBehind = false;
        for (int i = 0; i < Corners.Length; i++)
        {
            var (from, to) = (Corners[i], Corners[(i + 1) % Corners.Length]);
            var (start, end) = (Plane.DotCoordinate(plane, from.Position), Plane.DotCoordinate(plane, to.Position));
            anyBehind |= start < -Tolerance;
            if (start <= Tolerance)
                kept.Add(from);
            if (MathF.Min(start, end) < -Tolerance && MathF.Max(start, end) > Tolerance)
                kept.Add(SheetPoint.Lerp(from, to, start / (start - end)));
        }

        return anyBehind && kept.Count >= 3 ? new Facet([.. kept]) : null;
    }

    /// <summary>Where a line meets the front of this facet, when it runs against <paramref name="toward"/>.</summary>
    public Vector3? Pierce(Vector3 through, Vector3 toward)
    {
        var normal = Area.Normalized;
        float slope = Vector3.Dot(normal, toward);
        if (slope < 1e-3f)
            return null;

        var point = through + toward * (Vector3.Dot(Corners[0].Position - through, normal) / slope);
        foreach (var (from, to) in Edges)
        {
            if (Vector3.Dot(Vector3.Cross((to - from).Normalized, point - from), toward) < -Tolerance)
                return null;
        }

        return point;
    }
}
