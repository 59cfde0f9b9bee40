namespace Pelnor.Content;

/// <summary>
/// A deck of a stunt course, laid along a straight line as a run of sloping slabs: a navy road with amber edges and
/// chevrons, coral-and-white railings that keep a car on it, and grey pillars under it. Each slab is a solid of its
/// own, so that the wheels meet no seam that is not also a knot of the profile.
/// </summary>
public static class MegaRamp
{
    /// <summary>Metres: the slab's depth under its road, and the railing's height and thickness.</summary>
    private const float Thickness = 0.7f, RailHeight = 1.1f, RailThickness = 0.3f;

    /// <summary>Metres between pillars, and their side.</summary>
    private const float PillarSpacing = 7, PillarSize = 0.8f;

    /// <summary>Metres along the deck of each chevron and each railing stripe.</summary>
    private const float ChevronPitch = 3.2f, StripePitch = 2;

    private static readonly Color Road = Color.Hex(0x2c3658), Edge = Palette.Amber, Side = Props.Coral,
        Rail = Props.White, Pillar = Color.Hex(0xb8b4ac);

    /// <summary>A height of the deck's road at a distance along its line.</summary>
    public readonly record struct Knot(float Along, float Height);

    /// <summary>
    /// A deck whose line runs from <paramref name="origin"/> at <paramref name="yaw"/> degrees from north, its road
    /// <paramref name="width"/> metres wide between the railings and at the heights of <paramref name="profile"/>.
    /// The knots are in metres along the line from the origin, in order. A closed back has a wall across the first.
    /// </summary>
    public static SceneObject Deck(string name, Vector3 origin, float yaw, float width, bool closedBack,
        params Knot[] profile)
    {
        if (profile.Length < 2)
            throw new ArgumentException("A deck needs two knots or more.", nameof(profile));

        var look = new MeshBuilder();
        var solids = new SceneObject("Solids");
        float half = width / 2;
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            var (from, to) = (profile[i], profile[i + 1]);
            if (to.Along <= from.Along)
                throw new ArgumentException("A deck's knots must run forward.", nameof(profile));

            AddSlab(look, solids, from, to, -half, half, Thickness, Road, Side, Layers.Road);
            foreach (int side in (int[])[-1, 1])
            {
                float inner = side * half, outer = side * (half + RailThickness);
                AddRail(look, solids, from, to, Math.Min(inner, outer), Math.Max(inner, outer));
            }

            AddMarkings(look, from, to, half);
        }

        if (closedBack)
        {
            var back = profile[0];
            AddRail(look, solids, back with { Along = back.Along - RailThickness }, back, -half - RailThickness,
                half + RailThickness);
        }

        AddPillars(look, profile, half);
        look.DarkenBelow(0, 1.5f, 0.2f);
        return new SceneObject(name, Props.Solid(look.Build(name)), solids)
        {
            LocalPosition = origin,
            LocalEuler = Vector3.Up * yaw,
        };
    }

    /// <summary>Where a point at a height and a distance along a deck's line stands in the world.</summary>
    public static Vector3 Along(Vector3 origin, float yaw, float along, float height, float across = 0) =>
        origin + Quaternion.Euler(0, yaw, 0) * new Vector3(across, height, along);

    private static void AddSlab(MeshBuilder look, SceneObject solids, Knot from, Knot to, float left, float right,
        float depth, Color top, Color sides, int layer)
    {
        var corners = Corners(from, to, left, right, 0, -depth);
        Hexahedron(look, corners, top, sides);
        solids.Add(new SceneObject("Slab", new HullCollider(corners) { Material = Grounds.Asphalt }) { Layer = layer });
    }

    private static void AddRail(MeshBuilder look, SceneObject solids, Knot from, Knot to, float left, float right)
    {
        var corners = Corners(from, to, left, right, RailHeight, -Thickness);
        solids.Add(new SceneObject("Railing", new HullCollider(corners)));
        // Coral and white blocks along the rail, the way that a kerb of a race track is painted.
        float length = to.Along - from.Along;
        int stripes = Math.Max(1, (int)MathF.Round(length / StripePitch));
        for (int i = 0; i < stripes; i++)
        {
            var a = Lerp(from, to, (float)i / stripes);
            var b = Lerp(from, to, (float)(i + 1) / stripes);
            Hexahedron(look, Corners(a, b, left, right, RailHeight, RailHeight - 0.45f), Rail,
                i % 2 == 0 ? Side : Rail);
        }

        Hexahedron(look, Corners(from, to, left, right, RailHeight - 0.45f, -Thickness), Rail, Side);
    }

    /// <summary>Amber edge lines, and chevrons pointing along the deck on its slopes up.</summary>
    private static void AddMarkings(MeshBuilder look, Knot from, Knot to, float half)
    {
        const float Lift = 0.02f, LineWidth = 0.35f;
        look.Paint(Edge, glow: 0.15f);
        foreach (int side in (int[])[-1, 1])
        {
            float x = side * (half - 0.5f);
            Band(look, from, to, x - LineWidth / 2, x + LineWidth / 2, Lift);
        }

        if (to.Height <= from.Height)
        {
            Band(look.Paint(Props.White), from, to, -0.12f, 0.12f, Lift, dashed: true);
            return;
        }

        float length = to.Along - from.Along;
        for (float s = ChevronPitch / 2; s < length - 0.5f; s += ChevronPitch)
        {
            foreach (int side in (int[])[-1, 1])
            {
                // Each arm runs from the middle line, ahead, out to the edge, behind.
                var tip = Lerp(from, to, s / length);
                var back = Lerp(from, to, Math.Max(0, s - 1.6f) / length);
                var tipRear = Lerp(from, to, Math.Max(0, s - 0.7f) / length);
                var backRear = Lerp(from, to, Math.Max(0, s - 2.3f) / length);
                float edge = side * (half - 1.2f);
                Vector3[] arm =
                [
                    Point(tipRear, 0, Lift), Point(tip, 0, Lift), Point(back, edge, Lift), Point(backRear, edge, Lift),
                ];
                if (side > 0)
                    look.Quad(arm[0], arm[1], arm[2], arm[3]);
                else
                    look.Quad(arm[3], arm[2], arm[1], arm[0]);
            }
        }
    }

    /// <summary>Square pillars from the ground up to the slab's underside, in pairs, where the deck is off the ground.</summary>
    private static void AddPillars(MeshBuilder look, Knot[] profile, float half)
    {
        float start = profile[0].Along, end = profile[^1].Along;
        look.Paint(Pillar);
        for (float s = start + 1; s <= end - 1; s += PillarSpacing)
        {
            float height = HeightAt(profile, s) - Thickness;
            if (height < 0.5f)
                continue;

            foreach (int side in (int[])[-1, 1])
                look.Box(new Vector3(side * (half - 0.8f), height / 2, s), new Vector3(PillarSize, height, PillarSize));
            look.Box(new Vector3(0, height - 0.3f, s), new Vector3(2 * half - 1, 0.6f, 0.6f));
        }
    }

    private static float HeightAt(Knot[] profile, float along)
    {
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            if (along <= profile[i + 1].Along)
                return Lerp(profile[i], profile[i + 1], (along - profile[i].Along) / (profile[i + 1].Along - profile[i].Along)).Height;
        }

        return profile[^1].Height;
    }

    private static Knot Lerp(Knot a, Knot b, float t) =>
        new(a.Along + (b.Along - a.Along) * t, a.Height + (b.Height - a.Height) * t);

    private static Vector3 Point(Knot knot, float across, float up) => new(across, knot.Height + up, knot.Along);

    /// <summary>
    /// The eight corners of a sloping block between two knots: the bottom four, then the top four, each four as left
    /// near, left far, right far, right near.
    /// </summary>
    private static Vector3[] Corners(Knot from, Knot to, float left, float right, float top, float bottom) =>
    [
        Point(from, left, bottom), Point(to, left, bottom), Point(to, right, bottom), Point(from, right, bottom),
        Point(from, left, top), Point(to, left, top), Point(to, right, top), Point(from, right, top),
    ];

    /// <summary>A flat strip on the road between two knots.</summary>
    private static void Band(MeshBuilder look, Knot from, Knot to, float left, float right, float lift,
        bool dashed = false)
    {
        float length = to.Along - from.Along;
        if (!dashed)
        {
            look.Quad(Point(from, left, lift), Point(to, left, lift), Point(to, right, lift), Point(from, right, lift));
            return;
        }

        for (float s = 0; s < length; s += 3)
        {
            var (a, b) = (Lerp(from, to, s / length), Lerp(from, to, Math.Min(length, s + 1.5f) / length));
            look.Quad(Point(a, left, lift), Point(b, left, lift), Point(b, right, lift), Point(a, right, lift));
        }
    }

    /// <summary>A block from its eight corners, its top in one colour and its sides and bottom in another.</summary>
    private static void Hexahedron(MeshBuilder look, Vector3[] c, Color top, Color sides)
    {
        var (b0, b1, b2, b3, t0, t1, t2, t3) = (c[0], c[1], c[2], c[3], c[4], c[5], c[6], c[7]);
        look.Paint(top).Quad(t0, t1, t2, t3);
        look.Paint(sides);
        look.Quad(b3, b2, b1, b0);
        look.Quad(b3, t3, t2, b2);
        look.Quad(b1, t1, t0, b0);
        look.Quad(b2, t2, t1, b1);
        look.Quad(b0, t0, t3, b3);
    }
}
