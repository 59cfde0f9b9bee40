/*
 * Builds seaside props from simple shapes, each in a single mesh, so that colours are changed by
 * painting the builder between shapes. The order of calls therefore matters: a shape takes the
 * paint and the placement in force when it is added. The striped canopy comes from Fairground and
 * the lighthouse keeper's roof from Houses.
 */
namespace Pelnor.Content;

/// <summary>What stands on a beach or floats off it. A serial number picks the colour.</summary>
public static class Seaside
{
    public static SceneObject Parasol(int serial)
    {
        var builder = new MeshBuilder();
        builder.Paint(Props.Festive(serial + 2)).Floor(new Vector3(0.4f, 0.15f, 1.3f), 1.9f, 0.9f);
        // Tilts the pole and canopy by -7, 0 or 7 degrees about x as the serial goes round, and by
        // 9 about z. The cloth on the sand is added before this, so it stays flat.
        using (builder.At(Vector3.Zero, new Vector3(serial % 3 * 7 - 7, 0, 9)))
        {
            builder.Paint(Props.White).Lathe([new(0.05f, -0.3f), new(0.05f, 2.6f)], 3);
            Fairground.AddStriped(builder, [new(1.7f, 2.1f), new(1.1f, 2.55f), new(0, 2.8f)], 8, Props.Festive(serial));
        }

        return new SceneObject("Parasol", Props.Solid(builder.Build("Parasol"), Props.Thin));
    }

    public static SceneObject Hut(int serial)
    {
        Vector2[] gable = [new(-1.5f, -0.6f), new(-1.5f, 2.5f), new(0, 3.5f), new(1.5f, 2.5f), new(1.5f, -0.6f)];
        // The right half of the roof; MirrorX makes the left. Its underside falls from 3.5 at the
        // ridge to 2.3 at x = 1.8, so at the wall, x = 1.5, it is at 2.5 and lies flush on the
        // gable.
        Vector2[] pitch = [new(0, 3.5f), new(0, 3.75f), new(1.8f, 2.5f), new(1.8f, 2.3f)];
        var builder = new MeshBuilder().Paint(Props.Festive(serial));
        builder.Extrude(gable, -1.5f, 1.5f);
        builder.Paint(Props.White).Box(new(0, 1.1f, -1.5f), new(1.1f, 2.1f, 0.12f));
        builder.MirrorX(() => builder.Extrude(pitch, -1.8f, 1.8f));
        return new SceneObject("Beach hut", Props.Solid(builder.Build("Beach hut")), Props.Shadow(5, 5));
    }

    public static SceneObject SailingBoat(int serial)
    {
        Vector2[] deck = [new(0, 5), new(1.4f, 1.5f), new(1.2f, -4), new(-1.2f, -4), new(-1.4f, 1.5f)];
        var builder = new MeshBuilder().Paint(Props.White, glow: 0.4f);
        // Both rings come from the same five-point deck, so their corners pair up; the lower one
        // is drawn in by 0.4 to give the hull sloping sides.
        builder.Loft([Outlines.Level(Outlines.Inset(deck, 0.4f), -0.1f), Outlines.Level(deck, 1)]);
        // A sail is a single triangle, which is why the boat needs the double-sided material.
        builder.Triangle(new(0, 1.8f, 0.8f), new(0, 12, 0.8f), new(1.2f, 1.9f, -4.2f));
        builder.Paint(Props.Festive(serial), glow: 0.4f);
        builder.Triangle(new(0, 1.2f, 5), new(0, 10.5f, 1), new(1, 1.6f, 1.2f));
        builder.Paint(Props.Steel).Cylinder(new(0, 1, 0.9f), new(0, 12.3f, 0.9f), 0.09f, sides: 3);
        return new SceneObject("Sailing boat", Props.Solid(builder.Build("Sailing boat"), Props.Thin));
    }

    public static SceneObject Lighthouse()
    {
        const int Sides = 12;
        const int Bands = 5;
        const float Gallery = 30;

        var red = Color.Hex(0xe0443a);
        var (foot, top) = (new Vector2(5, -4), new Vector2(2.9f, Gallery));
        var builder = new MeshBuilder { CreaseAngle = 35 };
        // Six points bound five bands, each 6.8 m high. The count is odd, so the bands are white
        // at both ends; the lowest starts 4 m below the ground.
        builder.Lathe(
            [.. Enumerable.Range(0, Bands + 1).Select(i => Vector2.Lerp(foot, top, i / (float)Bands))],
            Sides,
            beforeFace: (band, _) => builder.Paint(band % 2 == 0 ? Props.White : red));
        using (builder.At(Vector3.Up * Gallery))
        {
            builder.Paint(Props.Charcoal).Lathe([new(2.9f, -0.8f), new(4.3f, 0), new(4.3f, 1), new(0, 1)], Sides);
            builder.Paint(Color.Hex(0xffe8a0), glow: 1).Lathe([new(2.2f, 1), new(2.2f, 4.4f)], Sides);
            builder.Paint(red).Lathe([new(0, 4.4f), new(3.1f, 4.4f), new(0.4f, 6.8f), new(0, 8.6f)], Sides);
        }

        builder.Paint(Props.White).Walls(new(8, 0, -1), new(11, 8, 7));
        // Each block is 7.2 deep in a house 7 deep, so it stands out by 0.1 at the front and the
        // back and makes two windows.
        builder.Paint(Props.Glass).Walls(new(7.5f, 2.2f, -1), new(1.2f, 1.5f, 7.2f));
        builder.Walls(new(11, 2.2f, -1), new(1.2f, 1.5f, 7.2f));
        using (builder.At(new Vector3(8, 4, -1)))
            Houses.AddRoof(builder.Paint(Props.Terracotta), 12, 8, rise: 2.6f);

        return new SceneObject("Lighthouse", Props.Solid(builder.Build("Lighthouse")));
    }
}
