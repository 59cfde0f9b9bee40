namespace Pelnor.Content;

/// <summary>
/// The right half of a body below the windows, before anything is cut from it. Its wall is a stack of rings that
/// run from the middle of the nose to the middle of the tail; the deck closes the top one.
/// </summary>
internal sealed class BodyShell
{
    public const int FloorRing = 0;
    public const int BumperRing = 2;
    public const int CreaseRing = 5;
    public const int BeltRing = 7;

    /// <summary>The corners stop short of a quarter circle, because the bow of the end turns the rest.</summary>
    private const float CornerSweep = 66 * Maths.DegToRad;

    private static readonly float[] Columns = [0, 0.4f, 0.74f, 1];

    private readonly CarDesign design;
    private readonly Curve belt;
    private readonly Curve crown;
    private readonly float[] stations;

    public BodyShell(CarDesign design)
    {
        this.design = design;
        belt = new Curve([.. design.Belt.Select(key => (key.Z, key.Y))]);
        crown = new Curve([.. design.Belt.Select(key => (key.Z, key.Crown))]);
        stations = [.. HalfStations(1), 0, .. HalfStations(-1).Reverse()];

        var rings = Enumerable.Range(0, BeltRing + 1).Select(Ring).ToArray();
        var flank = Sheets.Loft(rings[..(CreaseRing + 1)]).Facing(Vector3.Right).Smoothed();
        var shoulder = Sheets.Loft(rings[CreaseRing..]).Facing(Vector3.Right);
        var deck = Sheets.Loft(stations.Select(z => Across(z, BeltRing))).Facing(Vector3.Up);
        Skin = (flank + (shoulder + deck).Smoothed()).Tinted(ShadeNearGround);
    }

    public Sheet Skin { get; }

    /// <summary>The z of the nose for 1, and of the tail for -1.</summary>
    public float Tip(int end) => design.Belt[end > 0 ? ^1 : 0].Z;

    public EndDesign End(int end) => end > 0 ? design.Nose : design.Tail;

    /// <summary>The height of the lower edge of the flank.</summary>
    public float FloorAt(float z)
    {
        var edge = Ring(FloorRing);
        int behind = Array.FindIndex(edge, point => point.Z < z);
        var (from, to) = (edge[behind - 1], edge[behind]);
        return Maths.Lerp(from.Y, to.Y, Maths.InverseLerp(from.Z, to.Z, z));
    }

    public Vector3[] Ring(int ring) =>
    [
        .. Across(stations[0], ring)[..^1],
        .. stations.Select(z => Point(1, z, ring)),
        .. Enumerable.Reverse(Across(stations[^1], ring)[..^1]),
    ];

    /// <summary>A point of a ring, from the centre line at 0 out to the flank at 1.</summary>
    public Vector3 Point(float across, float z, int ring)
    {
        int end = z > 0 ? 1 : -1;
        float overhang = Maths.InverseLerp(design.Axle, MathF.Abs(Tip(end)), MathF.Abs(z));
        var (inset, height, setback, crowned) = Section(z, ring, End(end), overhang);
        return new Vector3(
            across * (HalfWidthAt(z, end, overhang) - inset),
            height + crowned * crown.Evaluate(z) * (1 - across * across),
            z - end * overhang * (setback + End(end).Bow * across * across));
    }

    public Vector3[] Across(float z, int ring) => [.. Columns.Select(across => Point(across, z, ring))];

    private IEnumerable<float> HalfStations(int end)
    {
        float tip = MathF.Abs(Tip(end));
        float corner = End(end).Corner;
        float cornerStart = tip - corner * MathF.Sin(CornerSweep);
        float[] distances =
        [
            tip, cornerStart + corner * MathF.Sin(CornerSweep / 2), cornerStart,
            (cornerStart + design.Axle) / 2, design.Axle, design.Axle - design.WheelRadius - 12,
        ];
        return distances.Select(distance => distance * end);
    }

    private float HalfWidthAt(float z, int end, float overhang)
    {
        float corner = End(end).Corner;
        float intoCorner = MathF.Max(0, MathF.Abs(z) - MathF.Abs(Tip(end)) + corner * MathF.Sin(CornerSweep));
        float rounding = corner - MathF.Sqrt(corner * corner - intoCorner * intoCorner);
        float waist = design.Waist * Maths.SmoothStep((design.Axle - MathF.Abs(z)) / (design.Axle * 0.6f));
        return design.HalfWidth - waist - rounding - End(end).Taper * overhang * overhang;
    }

    /// <summary>In from the flank, above the ground, back from the tip, and the ring's share of the crown.</summary>
    private (float Inset, float Height, float Setback, float Crowned) Section(
        float z, int ring, EndDesign end, float overhang)
    {
        var (width, drop) = design.Shoulder;
        float floor = design.Floor + end.Rise * overhang;
        float bumper = Maths.Lerp(design.Tail.BumperTop, design.Nose.BumperTop, 0.5f + z / design.Wheelbase);
        float top = belt.Evaluate(z);
        float crease = top - drop;
        float face = end.Lean + 3;
        return ring switch
        {
            FloorRing => (5.5f, floor, 6, 0),
            1 => (2, floor + 8, 1, 0),
            BumperRing => (1.2f - overhang, bumper - 3, 0, 0),
            3 => (1, bumper, 2.5f, 0),
            4 => (0, (bumper + crease) / 2, 2.5f + end.Lean * 0.4f, 0.2f),
            CreaseRing => (0.6f, crease, face, 0.5f),
            6 => (0.6f + width * 0.42f, top - drop * 0.34f, face + width * 0.45f, 0.8f),
            _ => (width, top, face + width * 1.2f, 1),
        };
    }

    private Color ShadeNearGround(Vector3 point) =>
        Color.White.Shade(Maths.Lerp(0.72f, 1, (point.Y - design.Floor) / 30));
}
