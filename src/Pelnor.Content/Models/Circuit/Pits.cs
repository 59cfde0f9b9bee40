/*
 * Builds the garage bays and the control tower from primitives in a MeshBuilder, with the origin
 * on the ground and the front to -z. Garage stacks its parts upwards: walls to Terrace, a door set
 * into the front face, then the lounge up to a tilted roof at Eaves. Its sign goes in last, in a
 * mesh section of its own, because it needs the signs' material.
 */
namespace Pelnor.Content;

/// <summary>The buildings behind the pit wall.</summary>
internal static class Pits
{
    private const float Width = 10;
    private const float Depth = 9;
    private const float Terrace = 5.4f;
    private const float Eaves = 8.4f;

    /// <summary>One bay of a row: a garage with its apron, and a glazed lounge above.</summary>
    public static SceneObject Garage(int serial)
    {
        var team = Props.Festive(serial);
        var builder = new MeshBuilder();
        builder.Paint(Props.Cream).Walls(Vector3.Up * Terrace / 2, new Vector3(Width, Terrace, Depth));
        builder.DarkenBelow(0, Terrace, 0.2f);
        builder.Paint(Color.Hex(0xb4b4b8)).Floor(new Vector3(0, 0.04f, -8), Width, 7.2f);
        using (builder.At(new Vector3(0, 0, -Depth / 2)))
            AddDoor(builder, team, open: serial % 3 != 1);

        AddLounge(builder, team);
        builder.BeginSection();
        // At this width the sign is about 1.5 m high, which fits between the door frame's top at
        // 3.45 and the terrace slab.
        Signage.Add(builder, Signage.Sponsor(serial), new Vector3(0, 4.4f, -Depth / 2 - 0.06f), width: 6.4f);
        return new SceneObject("Pit garage", Props.Solid(builder.Build("Pit garage"), Props.Plain, Signage.Material));
    }

    public static SceneObject Tower()
    {
        const int Sides = 8;

        var builder = new MeshBuilder();
        builder.Paint(Props.Cream).Lathe([new(3.4f, 0), new(2.8f, 7)], Sides);
        builder.DarkenBelow(0, 7, 0.2f);
        builder.Paint(Props.Coral).Lathe([new(2.8f, 7), new(2.7f, 8.4f)], Sides);
        builder.Paint(Props.White).Lathe([new(2.7f, 8.4f), new(2.6f, 11), new(4.4f, 12), new(4.4f, 12.8f)], Sides);
        builder.Paint(Props.Glass, gloss: 1).Lathe([new(4.3f, 12.8f), new(4.8f, 15)], Sides);
        builder.Paint(Props.Coral).Lathe([new(0, 15), new(5.6f, 15), new(5.6f, 15.4f), new(0, 16.8f)], Sides);
        builder.Paint(Props.White).Cylinder(Vector3.Up * 16.5f, Vector3.Up * 21, 0.09f, sides: 4);
        // The ribs lean with the glass, from radius 4.3 at 12.8 m to 4.8 at 15 m, so they have to
        // change together with its profile.
        foreach (var corner in Outlines.Circle(1, Sides))
        {
            var outwards = new Vector3(corner.X, 0, corner.Y);
            builder.Cylinder(outwards * 4.3f + Vector3.Up * 12.8f, outwards * 4.8f + Vector3.Up * 15, 0.12f, sides: 3);
        }

        return new SceneObject("Control tower", Props.Solid(builder.Build("Control tower")), Props.Shadow(11, 11));
    }

    private static void AddDoor(MeshBuilder builder, Color team, bool open)
    {
        const float Height = 3.2f;

        // The shutter hangs from the top of the opening: open, it covers 2.3 to 3.2 m. Frame,
        // opening and shutter are each 0.08 thicker than the last, so each stands 4 cm in front of
        // the one before.
        float shutter = open ? 0.9f : Height;
        builder.Paint(team).Box(Vector3.Up * (Height + 0.25f) / 2, new Vector3(7.6f, Height + 0.25f, 0.2f));
        builder.Paint(Props.Charcoal).Box(Vector3.Up * Height / 2, new Vector3(7, Height, 0.28f));
        builder.Paint(Color.Hex(0xc8d0dc)).Box(Vector3.Up * (Height - shutter / 2), new Vector3(7, shutter, 0.36f));
    }

    private static void AddLounge(MeshBuilder builder, Color team)
    {
        const float Middle = (Terrace + Eaves) / 2;

        builder.Paint(Props.White).Box(new(0, Terrace + 0.3f, -0.5f), new(Width, 0.7f, Depth + 1));
        builder.Paint(Props.Glass, gloss: 1).Walls(new(0, Middle, 0.8f), new(Width - 0.4f, Eaves - Terrace, Depth - 2));
        builder.Paint(Props.White);
        // Left edges fall at -5, -2.5, 0 and 2.5. None stands at 5, where the next bay of a row
        // begins.
        for (int mullion = -2; mullion < 2; mullion++)
            builder.Walls(new(mullion * Width / 4 + 0.1f, Middle, 0.8f), new(0.2f, Eaves - Terrace, Depth - 1.8f));

        using (builder.At(Vector3.Up * Eaves, Vector3.Right * 4))
            builder.Paint(team).Box(Vector3.Zero, new Vector3(Width, 0.35f, Depth + 1.4f));
    }
}
