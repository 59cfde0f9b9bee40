namespace Pelnor.Content;

/// <summary>Makes surfaces and solids. All are white, and flat shaded unless they are round by nature.</summary>
internal static class Sheets
{
    private const float SmallestArea = 0.01f;

    /// <summary>A quad that is more twisted than this is folded in two, so that every facet is flat.</summary>
    private const float GreatestTwist = 0.15f;

    public static Sheet Joined(this IEnumerable<Sheet> sheets) => new(sheets.SelectMany(sheet => sheet.Facets));

    public static Sheet Polygon(params IEnumerable<Vector3> points)
    {
        var facet = new Facet([.. points.Distinct().Select(point => new SheetPoint(point, default, Color.White))]);
        var area = facet.Area;
        return area.Length() < SmallestArea
            ? new Sheet()
            : new Sheet([facet.Map(point => point with { Normal = area.Normalized })]);
    }

    /// <summary>A skin over ribs that have equally many points.</summary>
    public static Sheet Loft(params IEnumerable<Vector3[]> ribs)
    {
        var (all, skin) = (ribs.ToArray(), new Sheet());
        foreach (var (rib, next) in all.Zip(all.Skip(1)))
        {
            for (int i = 1; i < rib.Length; i++)
                skin.Add(Quad(rib[i - 1], rib[i], next[i], next[i - 1]));
        }

        return skin;
    }

    /// <summary>A loft that is smooth from rib to rib, with a sharp edge through each point of a rib.</summary>
    public static Sheet Moulding(Vector3[][] ribs) => Enumerable.Range(0, ribs[0].Length - 1)
        .Select(i => Loft(ribs.Select(rib => rib[i..(i + 2)])).Smoothed())
        .Joined();

    /// <summary>A closed body through convex rings.</summary>
    public static Sheet Solid(IEnumerable<Vector3[]> rings, bool smooth = false)
    {
        var all = rings.ToArray();
        var skin = Loft(all.Select(Closed));
        return ((smooth ? skin.Smoothed() : skin) + Polygon(Enumerable.Reverse(all[0])) + Polygon(all[^1])).Outward();
    }

    public static Sheet Block(Vector3 centre, Vector3 size) => Slab(
        Contour.Patch(centre.Z - size.Z / 2, centre.Y - size.Y / 2, centre.Z + size.Z / 2, centre.Y + size.Y / 2),
        centre.X - size.X / 2, centre.X + size.X / 2);

    /// <summary>A side view, in z and y, given a width.</summary>
    public static Sheet Slab(Contour side, float left, float right) => Solid([AtX(side, left), AtX(side, right)]);

    public static Vector3[] AtX(Contour side, float x) =>
        [.. side.Points.Select(point => new Vector3(x, point.Y, point.X))];

    public static Vector3[] AtZ(Contour front, float z) => [.. front.Points.Select(point => new Vector3(point, z))];

    /// <summary>A round bar along a path.</summary>
    public static Sheet Tube(float radius, params Vector3[] path)
    {
        var section = Outlines.Circle(radius, sides: 5);
        var across = Quaternion.LookRotation(path[1] - path[0]) * Vector3.Right;
        var rings = new List<Vector3[]>();
        for (int i = 0; i < path.Length; i++)
        {
            var centre = path[i];
            var along = ((centre - path[Math.Max(i - 1, 0)]).Normalized
                + (path[Math.Min(i + 1, path.Length - 1)] - centre).Normalized).Normalized;
            across = across.OnPlane(along).Normalized;
            var up = Vector3.Cross(along, across);
            rings.Add([.. section.Select(point => centre + across * point.X + up * point.Y)]);
        }

        return Solid(rings, smooth: true);
    }

    /// <summary>
    /// A profile turned about the z axis. Where it runs towards the axis the surface faces +z, and a last radius of 0
    /// closes the ring before it with a flat lid.
    /// </summary>
    public static Sheet Lathe(int sides, params (float Radius, float Z)[] profile)
    {
        Vector3[][] rings =
        [
            .. profile.Where(step => step.Radius > 0)
                .Select(step => AtZ(Contour.Oval(0, 0, step.Radius, step.Radius, sides), step.Z)),
        ];
        var skin = Loft(rings.Select(Closed)).Smoothed();
        return (profile[^1].Radius > 0 ? skin : skin + Polygon(rings[^1])).Flipped();
    }

    private static Vector3[] Closed(Vector3[] ring) => [.. ring, ring[0]];

    private static Sheet Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        float twist = MathF.Abs(Vector3.Dot(Vector3.Cross(c - a, d - b).Normalized, b - a));
        return twist < GreatestTwist ? Polygon(a, b, c, d) : Polygon(a, b, c) + Polygon(a, c, d);
    }
}
