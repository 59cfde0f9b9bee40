/*
 * Makes a spoiler as a separate set of panels, fitted to the rear edge of the roof or the boot,
 * whichever the design names. Build makes a builder that holds the edge and the car's outer
 * surface, and Add picks the shape and its sizes. Heights are mostly taken from the middle of the
 * edge, and feet are found on the surface and sunk a little into it, so that they leave no gap.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;
using static Pelnor.Content.Sheets;

namespace Pelnor.Content;

/// <summary>Builds a spoiler in one of the styles on the rear edge of a car's boot or roof.</summary>
internal sealed class Spoilers
{
    private readonly Panels spoiler = new();
    private readonly Sheet surface;

    /// <summary>The right half of the edge, from the centre line outwards.</summary>
    private readonly Vector3[] edge;

    private readonly bool onRoof;

    private Spoilers(Coachwork car)
    {
        surface = car.Outside;
        onRoof = car.Design.SpoilerOnRoof;
        edge = Edge(car);
    }

    private float HalfWidth => edge[^1].X;

    /// <summary>The middle of the edge on which a car's spoilers stand.</summary>
    public static Vector3 Mount(Coachwork car) => Edge(car)[0];

    public static Panels Build(Coachwork car, SpoilerStyle style)
    {
        var builder = new Spoilers(car);
        builder.Add(style);
        return builder.spoiler;
    }

    /// <summary>
    /// Callers rely on the order from the centre outwards: Mount reads the first point, HalfWidth
    /// the last, and AddWing needs at least two.
    /// </summary>
    private static Vector3[] Edge(Coachwork car) =>
        car.Design.SpoilerOnRoof ? car.Cabin.RoofEnd : car.Shell.Across(car.Shell.Tip(-1), BodyShell.BeltRing);

    /// <summary>
    /// A roof and a boot get different sizes. A style without a case leaves the panels empty.
    /// </summary>
    private void Add(SpoilerStyle style)
    {
        switch (style)
        {
            case SpoilerStyle.Lip:
                spoiler.Paint.Add(Blade(length: 10, reach: onRoof ? 9 : 4, rise: onRoof ? 0 : 2.5f));
                break;
            case SpoilerStyle.Ducktail:
                spoiler.Add(Carbon, Blade(length: 16, reach: onRoof ? 20 : 11, rise: onRoof ? 7 : 12));
                break;
            case SpoilerStyle.Hoop:
                AddHoop();
                break;
            case SpoilerStyle.Wing:
                AddWing(onRoof ? 16 : 27, planes: 1);
                break;
            case SpoilerStyle.TwinWing:
                AddWing(onRoof ? 13 : 25, planes: 2);
                break;
            case SpoilerStyle.LightBar:
                AddLightBar();
                break;
        }
    }

    /// <summary>A wedge that grows out of the surface and ends behind and above the edge.</summary>
    private Sheet Blade(float length, float reach, float rise)
    {
        Vector3[][] ribs =
        [
            .. edge.Select((point, i) =>
            {
                // The outermost rib is cut to 70%, so the blade tapers at its ends: a reach of 4
                // and a rise of 2.5 become 2.8 and 1.75.
                float size = i == edge.Length - 1 ? 0.7f : 1;
                var tip = point + new Vector3(0, rise, -reach) * size;
                // The height is sampled 1 nearer the centre, except on the centre line itself, to
                // keep off the surface's outer rim; x is then put back so that the rib stays in
                // line with its edge point.
                var root = surface.Top(point.X - Math.Sign(i), point.Z + length) with { X = point.X };
                // The tip is 2 thick, and the last point lies 4 under the edge, which hides the
                // open underside.
                return new[] { root, tip + Vector3.Up, tip - Vector3.Up, point - Vector3.Up * 4 };
            }),
        ];
        return (Moulding(ribs).Facing(-Vector3.Forward) + Polygon(ribs[^1]).Facing(Vector3.Right)).Paired();
    }

    /// <summary>
    /// A wing section in z and y, leading edge forwards. The tail is 1.5 thick and its top lies 5.5
    /// above the nose, whatever the chord.
    /// </summary>
    private static Contour Aerofoil(float z, float y, float chord) => Shape(
        (z + chord / 2, y - 1), (z + chord * 0.3f, y + 1.6f), (z - chord / 2, y + 4.5f),
        (z - chord / 2, y + 3), (z + chord * 0.1f, y - 2.2f));

    private void AddHoop()
    {
        var foot = surface.Top(HalfWidth - 7, edge[^1].Z + 10);
        // The blade stands 12 behind its feet and is measured from the edge's middle, so a curved
        // edge does not tilt it.
        var (z, y) = (foot.Z - 12, edge[0].Y + (onRoof ? 8 : 14));
        spoiler.Paint.Add(Slab(Aerofoil(z, y, 24), -foot.X - 5, foot.X + 5));
        var leg = Shape((foot.Z + 12, foot.Y - 3), (z + 9, y), (z - 9, y + 2), (foot.Z - 9, foot.Y - 4));
        spoiler.Paint.Add(Slab(leg, foot.X - 2, foot.X + 3).Paired());
        // Half sunk into the blade's tail, which ends at z - 12 and is 1.5 thick there.
        spoiler.Add(Red, Block(new Vector3(0, y + 3.6f, z - 12), new Vector3(30, 2, 1.5f)));
    }

    private void AddWing(float height, int planes)
    {
        var foot = surface.Top(HalfWidth * 0.55f, edge[1].Z + 11);
        var (z, y, span) = (foot.Z - 14, edge[0].Y + height, HalfWidth + 14);
        var leg = Shape((foot.Z + 6, foot.Y - 2), (z + 5, y), (z - 3, y), (foot.Z - 7, foot.Y - 3));
        spoiler.AddPair(Black, Slab(leg, foot.X - 1.5f, foot.X + 1.5f));
        // Each further plane is 12 higher, 7 further back and 8 shorter: chords of 30 and 22 for
        // two.
        for (int i = 0; i < planes; i++)
            spoiler.Add(Carbon, Slab(Aerofoil(z - 7 * i, y + 12 * i, 30 - 8 * i), -span, span));

        // The end plates reach y + 9 for one plane and y + 20 for two, above the highest tail at y
        // + 4.5 or y + 16.5.
        float top = y + 9 + 11 * (planes - 1);
        var plate = Shape((z + 17, y - 5), (z + 13, y + 3), (z - 8, top), (z - 21, top), (z - 16, y - 7));
        // Starting 0.5 inside the span lets the plate overlap the wing's tip.
        spoiler.Paint.Add(Slab(plate, span - 0.5f, span + 1.2f).Paired());
    }

    private void AddLightBar()
    {
        var foot = surface.Top(HalfWidth - 6, edge[^1].Z + 12);
        float y = edge[0].Y + 7;
        // Each half starts 2 under the surface and ends at x = 0, where the two meet in one bar.
        spoiler.AddPair(Chrome, Tube(
            2.6f, foot - Vector3.Up * 2, foot with { X = foot.X - 4, Y = y }, foot with { X = 0, Y = y }));
        spoiler.SpotLamps(new Vector3(foot.X * 0.24f, y + 8, foot.Z + 4), 7.5f);
        spoiler.SpotLamps(new Vector3(foot.X * 0.7f, y + 8, foot.Z + 4), 7.5f);
    }
}
