/*
 * Builds the start gantry and the footbridge around the middle of the road, with x across it and
 * -z towards the arriving driver. Each makes its supports on one side and mirrors them, adds the
 * span, and opens a new section for the signs, which have a material of their own. Span then
 * finishes both alike, and its collider starts at Headroom, so the visible span has to be built
 * from that same height.
 */
namespace Pelnor.Content;

/// <summary>What spans the road. The legs stand behind the barriers, so only the span needs to be solid.</summary>
internal static class Gantries
{
    /// <summary>
    /// The height of the collider's underside, from which trusses, lights and signs are measured
    /// too.
    /// </summary>
    private const float Headroom = 6.2f;

    public static SceneObject Start()
    {
        const float Leg = 13;
        const float Depth = 2.2f;

        var builder = new MeshBuilder();
        builder.MirrorX(() =>
        {
            builder.Paint(Props.White).BevelledBox(new(Leg, 4.6f, 0), new(1.3f, 9.4f, 1.3f), 0.15f);
            builder.Paint(Props.Coral).Box(new(Leg, 0.9f, 0), new(1.5f, 2, 1.5f));
            builder.Box(new(Leg, 9.3f, 0), new(1.7f, 0.3f, 1.7f));
            // The truss starts 0.1 inside the banner, whose half width is 8.7, and ends 0.05
            // inside the leg, so no gap shows at either end.
            AddTruss(builder, from: 8.6f, to: Leg - 0.6f, Depth);
        });
        builder.Paint(Props.Coral).Box(Vector3.Up * (Headroom + Depth / 2), new Vector3(17.4f, Depth + 0.3f, 0.7f));
        AddStartLights(builder);
        builder.BeginSection();
        AddSignPair(builder, Signage.Title, new Vector3(0, Headroom + Depth / 2, -0.4f), width: 17);
        return Span("Start gantry", builder, new Vector3(2 * Leg, Depth, 0.7f));
    }

    public static SceneObject Footbridge(int serial)
    {
        const float Tower = 17;
        const float Depth = 2.6f;

        var builder = new MeshBuilder();
        builder.MirrorX(() =>
        {
            builder.Paint(Props.Cream).Walls(new(Tower, 5, 0), new(4, 10.2f, 4));
            // The glass is 0.1 wider than the tower in the direction it faces, and so stands 0.05
            // proud of the wall on each side.
            builder.Paint(Props.Glass, gloss: 0.8f).Walls(new(Tower, 9.1f, 0), new(4.1f, 1, 3));
            builder.Walls(new(Tower, 5.4f, 0), new(1.2f, 7.6f, 4.1f));
            using (builder.At(new Vector3(Tower, 10.1f, 0)))
                Houses.AddRoof(builder.Paint(Props.Terracotta), width: 5, depth: 5, rise: 1.8f);
        });
        // Its ends lie at 15 on each side, exactly at the inner faces of the towers.
        builder.Paint(Props.White).Box(Vector3.Up * (Headroom + Depth / 2), new Vector3(2 * Tower - 4, Depth, 3));
        builder.BeginSection();
        for (int board = -1; board <= 1; board++)
        {
            // Three sponsors in a row for each bridge: 0 to 2 for serial 0, and 3 to 5 for serial
            // 1.
            var sponsor = Signage.Sponsor(3 * serial + board + 1);
            AddSignPair(builder, sponsor, new Vector3(board * 9.8f, Headroom + Depth / 2, -1.55f), width: 9.4f);
        }

        return Span("Footbridge", builder, new Vector3(2 * Tower, Depth, 3));
    }

    private static SceneObject Span(string name, MeshBuilder builder, Vector3 size) => new(
        name,
        Props.Solid(builder.Build(name), Props.Plain, Signage.Material),
        new BoxCollider { Center = Vector3.Up * (Headroom + size.Y / 2), Size = size },
        Props.Shadow(size.X * 1.3f, size.Z + 2));

    private static void AddTruss(MeshBuilder builder, float from, float to, float depth)
    {
        const int Struts = 4;

        builder.Paint(Props.White);
        for (int strut = 0; strut < Struts; strut++)
            builder.Cylinder(Joint(strut), Joint(strut + 1), 0.1f, sides: 4);
        foreach (float y in (float[])[Headroom, Headroom + depth])
            builder.Box(new((from + to) / 2, y, 0), new(to - from, 0.26f, 0.4f));

        // Even joints lie on the lower beam and odd ones on the upper, which makes a zigzag. The
        // cast keeps the division from rounding down to 0.
        Vector3 Joint(int index) => new(float.Lerp(from, to, (float)index / Struts), Headroom + index % 2 * depth, 0);
    }

    private static void AddStartLights(MeshBuilder builder)
    {
        // The box reaches from 5.2 to 6.1, just into the banner, whose lower edge is at 6.05.
        const float Height = Headroom - 0.55f;

        builder.Paint(Props.Charcoal).Box(Vector3.Up * Height, new Vector3(4.6f, 0.9f, 0.4f));
        builder.Paint(Color.Hex(0x50f078), glow: 1);
        for (int lamp = -2; lamp <= 2; lamp++)
            builder.Cylinder(new(lamp * 0.88f, Height, -0.3f), new(lamp * 0.88f, Height, -0.2f), 0.3f, sides: 10);
    }

    /// <summary>A sign on the front, and the same on the back.</summary>
    private static void AddSignPair(MeshBuilder builder, Rect sign, Vector3 centre, float width)
    {
        // The half turn about the origin also swaps left and right, so a row of boards reads in
        // the same order from both sides.
        Signage.Add(builder, sign, centre, width);
        using (builder.At(Vector3.Zero, Vector3.Up * 180))
            Signage.Add(builder, sign, centre, width);
    }
}
