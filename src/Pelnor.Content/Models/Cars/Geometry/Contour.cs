namespace Pelnor.Content;

/// <summary>A convex outline on a flat drawing. Its points may run either way round.</summary>
internal sealed class Contour(IEnumerable<Vector2> points)
{
    public Vector2[] Points { get; } = [.. points];

    public Vector2 Min => Points.Aggregate(Vector2.Min);

    public Vector2 Max => Points.Aggregate(Vector2.Max);

    public Vector2 Centre => Points.Aggregate(Vector2.Add) / Points.Length;

    public IEnumerable<(Vector2 Start, Vector2 Outward)> Sides => Points.Select((start, i) =>
    {
        var along = (Points[(i + 1) % Points.Length] - start).Normalized;
        var normal = new Vector2(along.Y, -along.X);
        return (start, Vector2.Dot(normal, start - Centre) < 0 ? -normal : normal);
    });

    public static Contour Shape(params (float X, float Y)[] points) =>
        new(points.Select(point => new Vector2(point.X, point.Y)));

    /// <summary>A rectangle between two corners, optionally with its corners cut off.</summary>
    public static Contour Patch(float left, float bottom, float right, float top, float chamfer = 0) => chamfer == 0
        ? Shape((left, bottom), (right, bottom), (right, top), (left, top))
        : Shape(
            (left + chamfer, bottom), (right - chamfer, bottom), (right, bottom + chamfer), (right, top - chamfer),
            (right - chamfer, top), (left + chamfer, top), (left, top - chamfer), (left, bottom + chamfer));

    public static Contour Oval(float x, float y, float halfWidth, float halfHeight, int sides = 10) =>
        new(Enumerable.Range(0, sides).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / sides);
            return new Vector2(x + halfWidth * sin, y + halfHeight * cos);
        }));

    public static Contour Disc(float x, float y, float radius) => Oval(x, y, radius, radius, radius > 5 ? 10 : 8);

    /// <summary>A shape that straddles the centre line, from the points of its right half.</summary>
    public static Contour Centred(params (float X, float Y)[] half) =>
        Shape([.. half, .. Enumerable.Reverse(half).Where(point => point.X > 0).Select(point => (-point.X, point.Y))]);

    /// <summary>With every side moved outwards.</summary>
    public Contour Grown(float by)
    {
        var sides = Sides.ToArray();
        return new Contour(sides.Select((side, i) =>
        {
            var before = sides[(i + sides.Length - 1) % sides.Length].Outward;
            return side.Start + (before + side.Outward) * (by / (1 + Vector2.Dot(before, side.Outward)));
        }));
    }

    /// <summary>Two convex outlines are apart when one lies wholly outside a side of the other.</summary>
    public bool Overlaps(Contour other) => !Excludes(other) && !other.Excludes(this);

    private bool Excludes(Contour other) =>
        Sides.Any(side => other.Points.All(point => Vector2.Dot(point - side.Start, side.Outward) >= 0));
}
