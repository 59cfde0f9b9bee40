/*
 * Builds fairground props from simple shapes, each in a MeshBuilder of its own that ends up as the
 * mesh of a SceneObject. AddStriped is the shared step for round striped cloth and works on its
 * caller's builder. Serials index the holiday colours through a remainder, so they must not be
 * negative.
 */
namespace Pelnor.Content;

/// <summary>The trimmings of a day out. A serial number picks the colour.</summary>
public static class Fairground
{
    /// <summary>
    /// The rim comes down to 21 - 17 = 4 m at the lowest, and a gondola's floor hangs 2.7 m below
    /// it, so it clears the ground by at least 1.3 m.
    /// </summary>
    private const float HubHeight = 21;
    private const float WheelRadius = 17;
    private const int Gondolas = 14;

    /// <summary>A tall banner on a pole, side on to -z.</summary>
    public static SceneObject Flag(int serial)
    {
        var builder = new MeshBuilder();
        builder.Paint(Props.White).Lathe([new(0.07f, -0.2f), new(0.05f, 6.2f)], 4);
        builder.Sheet(
            [.. Enumerable.Range(0, 5).Select(Hem)],
            beforeFace: (row, _) => builder.Paint(row == 1 ? Props.White : Props.Festive(serial), glow: 0.4f));
        return new SceneObject("Flag", Props.Solid(builder.Build("Flag"), Props.Thin));

        // One row of cloth, from the pole to the free edge. Five rows bound four bands; the free
        // edge is 0.6 m out at the bottom and 1.2 m at the top, and the sine sways it to suit the
        // serial.
        Vector3[] Hem(int row) =>
            [new(0, 2.2f + row, 0), new(0.2f * MathF.Sin(serial + 1.7f * row), 2.3f + row * 0.95f, 0.6f + row * 0.15f)];
    }

    public static SceneObject Marquee(int serial)
    {
        var builder = new MeshBuilder();
        // Radius and height: an upright wall to 2.7 m, an eave 0.5 m wide, then a slope to the
        // peak. The number of gores must be even, or two coloured ones meet at the seam.
        Vector2[] canvas = [new(4.6f, 0), new(4.6f, 2.7f), new(5.1f, 2.7f), new(2, 4.5f), new(0, 7)];
        AddStriped(builder, canvas, 14, Props.Festive(serial));
        builder.DarkenBelow(0, 2.7f, 0.2f);
        return new SceneObject("Marquee", Props.Solid(builder.Build("Marquee")), Props.Shadow(13, 13));
    }

    /// <summary>A hot-air balloon, with its basket at the origin.</summary>
    public static SceneObject Balloon(int serial)
    {
        var builder = new MeshBuilder { CreaseAngle = 50 };
        Vector2[] envelope =
            [new(1.1f, 3), new(5.4f, 8.5f), new(7, 12.5f), new(6.2f, 16), new(3.6f, 18.4f), new(0, 19.2f)];
        AddStriped(builder, envelope, 14, Props.Festive(2 * serial));
        builder.Paint(Color.Hex(0x94683c)).Box(Vector3.Up * 0.6f, new Vector3(1.6f, 1.2f, 1.6f));
        builder.MirrorX(() => builder.Cylinder(new(0.7f, 1.2f, 0), new(1.1f, 3.1f, 0), 0.08f, sides: 3));
        return new SceneObject("Balloon", Props.Ground(builder.Build("Balloon"), Props.Thin));
    }

    public static SceneObject BigWheel()
    {
        var hub = Vector3.Up * HubHeight;
        // The loop reads rim[gondola + 1], so the arc must include its end point: fifteen points
        // for fourteen gondolas.
        var rim = Outlines.Upright(Outlines.Arc(hub.XY, WheelRadius, 0, 360, Gondolas), 0);
        var builder = new MeshBuilder();
        for (int gondola = 0; gondola < Gondolas; gondola++)
        {
            var (here, next) = (rim[gondola], rim[gondola + 1]);
            builder.Paint(Props.White).Cylinder(hub, here, 0.16f, sides: 3);
            builder.Cylinder(here, next, 0.28f, sides: 3);
            builder.Cylinder((hub + here) / 2, (hub + next) / 2, 0.16f, sides: 3);
            // Lasts until the end of this pass, so the next rim piece and spoke are not shifted.
            using var _ = builder.At(here + new Vector3(0, -2.7f, -0.6f));
            builder.Lathe(
                [new(0, 0), new(1.3f, 0.2f), new(1.4f, 1.2f), new(1.4f, 2), new(0, 2.8f)],
                5,
                beforeFace: (band, _) => builder.Paint(band == 2 ? Props.Glass : Props.Festive(gondola)));
        }

        builder.Paint(Props.Coral).Cylinder(hub - Vector3.Forward * 2.4f, hub + Vector3.Forward * 2.4f, 1.3f, sides: 8);
        // Each z gives a mirrored pair of legs, whose feet stand twice as far out and half a metre
        // under the ground.
        foreach (float z in (float[])[-2, 2])
            builder.MirrorX(() => builder.Cylinder(new(9, -0.5f, 2 * z), hub with { Z = z }, 0.45f, sides: 4));

        return new SceneObject("Big wheel", Props.Solid(builder.Build("Big wheel")), Props.Shadow(26, 13));
    }

    /// <summary>Spins a profile into gores of a colour and white by turns.</summary>
    public static void AddStriped(MeshBuilder builder, Vector2[] profile, int gores, Color color) =>
        builder.Lathe(profile, gores, beforeFace: (_, gore) => builder.Paint(gore % 2 == 0 ? color : Props.White));
}
