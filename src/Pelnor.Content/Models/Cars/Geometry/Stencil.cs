namespace Pelnor.Content;

/// <summary>A convex region of space: all that lies behind every one of its planes.</summary>
internal sealed class Stencil(IEnumerable<Plane> planes)
{
    public Plane[] Planes { get; } = [.. planes];

    /// <summary>The half of space that lies from a point in a direction.</summary>
    public static Stencil Beyond(Vector3 point, Vector3 direction) =>
        new([new Plane(-direction.Normalized, Vector3.Dot(direction.Normalized, point))]);

    public static Stencil RightOf(float x) => Beyond(Vector3.Right * x, Vector3.Right);

    public static Stencil LeftOf(float x) => Beyond(Vector3.Right * x, -Vector3.Right);

    public static Stencil Above(float y) => Beyond(Vector3.Up * y, Vector3.Up);

    public static Stencil Below(float y) => Beyond(Vector3.Up * y, -Vector3.Up);

    public static Stencil AheadOf(float z) => Beyond(Vector3.Forward * z, Vector3.Forward);

    public static Stencil AftOf(float z) => Beyond(Vector3.Forward * z, -Vector3.Forward);

    /// <summary>The endless prism through a contour that is drawn on two axes.</summary>
    public static Stencil Through(Contour contour, Vector3 across, Vector3 up) => new(contour.Sides.Select(side =>
        new Plane(across * side.Outward.X + up * side.Outward.Y, -Vector2.Dot(side.Outward, side.Start))));

    public static Stencil FromSide(Contour zAndY) => Through(zAndY, Vector3.Forward, Vector3.Up);

    public static Stencil FromAbove(Contour xAndZ) => Through(xAndZ, Vector3.Right, Vector3.Forward);

    /// <summary>The region that two have in common.</summary>
    public static Stencil operator &(Stencil a, Stencil b) => new([.. a.Planes, .. b.Planes]);

    public Stencil Shrunk(float by) => new(Planes.Select(plane => new Plane(plane.Normal, plane.D + by)));

    public Stencil Mirrored() =>
        new(Planes.Select(plane => new Plane(plane.Normal with { X = -plane.Normal.X }, plane.D)));

    /// <summary>The piece of a facet that is inside, or null.</summary>
    public Facet? Clip(Facet facet)
    {
        Facet? piece = facet;
        for (int i = 0; i < Planes.Length && piece is { } whole; i++)
            piece = whole.Behind(Planes[i]);

        return piece;
    }

    /// <summary>Whether a straight edge runs along the boundary.</summary>
    public bool Borders(Vector3 from, Vector3 to) => Planes.Any(plane => Touches(plane, from) && Touches(plane, to));

    private static bool Touches(Plane plane, Vector3 point) =>
        MathF.Abs(Plane.DotCoordinate(plane, point)) <= Facet.Tolerance;
}
