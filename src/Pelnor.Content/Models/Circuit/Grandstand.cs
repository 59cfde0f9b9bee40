/*
 * Builds a block that faces -z, with its tiers climbing towards +z. Tier gives the floor of each
 * row, from which both the steps and the crowd take their places, so the two stay together when a
 * dimension changes. The building is one mesh with a second section for its signs. The crowd is a
 * separate object made twice from the same serial number, once in detail and once as plain cones.
 */
namespace Pelnor.Content;

/// <summary>One block of seats under a striped roof, with its crowd. Blocks can stand side by side.</summary>
internal static class Grandstand
{
    private const float Width = 19;
    private const int Tiers = 6;
    private const int SeatsInARow = 18;
    private const float Tread = 1.4f;
    private const float Rise = 0.85f;
    private const float Front = -4.5f;
    private const float Parapet = 2.3f;
    /// <summary>
    /// Works out at 3.9, where the last tier ends.
    /// </summary>
    private const float Back = Front + Tiers * Tread;
    private const float Occupancy = 0.55f;

    private static readonly Color Hair = Color.Hex(0x54382c);
    private static readonly Color[] Skins = [Color.Hex(0xf2c8a0), Color.Hex(0xd09c70), Color.Hex(0x94603c)];

    public static SceneObject Build(int serial)
    {
        var builder = new MeshBuilder();
        AddTerraces(builder);
        AddRoof(builder, serial % 2 == 0 ? Props.Coral : Props.Teal);
        builder.BeginSection();
        Signage.Add(builder, Signage.Sponsor(2 * serial), new Vector3(-4.7f, 1.5f, Front - 0.3f), width: 8);
        Signage.Add(builder, Signage.Sponsor(2 * serial + 1), new Vector3(4.7f, 1.5f, Front - 0.3f), width: 8);
        return new SceneObject(
            "Grandstand",
            Props.Solid(builder.Build("Grandstand"), Props.Plain, Signage.Material),
            new SceneObject("Crowd", Props.Detail(Crowd(serial, AddSpectator), Props.Plain, Crowd(serial, AddSpeck))),
            Props.Shadow(Width * 1.4f, 15));
    }

    /// <summary>The middle of a tier's floor.</summary>
    private static Vector3 Tier(int tier) => new(0, Parapet + tier * Rise, Front + (tier + 0.5f) * Tread);

    private static void AddTerraces(MeshBuilder builder)
    {
        // One past the last tier, used only for its height: 2.3 + 6 * 0.85 + 0.4 gives 7.8.
        float top = Tier(Tiers).Y + 0.4f;
        for (int tier = 0; tier < Tiers; tier++)
        {
            builder.Paint(Color.Hex(tier % 2 == 0 ? 0x5a84c4u : 0x7ca0d8u));
            // The box hangs from the tier's floor down to the floor of the one before, and its
            // ends reach into the side walls.
            builder.Box(Tier(tier) - Vector3.Up * Rise / 2, new Vector3(Width - 0.2f, Rise, Tread));
        }

        builder.Paint(Props.Cream).Box(new(0, Parapet / 2 + 0.15f, Front - 0.1f), new(Width, Parapet + 0.5f, 0.3f));
        builder.Box(new(0, top / 2, Back), new(Width, top + 0.2f, 0.3f));
        // The outline has z as its x. The turn by -90 degrees below brings it into line with the
        // block, and its extrusion becomes the wall's thickness.
        Vector2[] gable = [new(Front, -0.1f), new(Front, Parapet + 0.4f), new(Back, top), new(Back, -0.1f)];
        builder.MirrorX(() =>
        {
            using (builder.At(Vector3.Right * Width / 2, Vector3.Up * -90))
                builder.Extrude(gable, -0.15f, 0.15f);
        });
        builder.DarkenBelow(0, Parapet, 0.2f);
    }

    private static void AddRoof(MeshBuilder builder, Color stripe)
    {
        const int Stripes = 9;

        Vector2[] section =
            [new(Back + 0.6f, 10), new(0, 11.7f), new(Front - 0.5f, 11.6f), new(Front - 0.5f, 11), new(0, 11.4f)];
        // Ten ribs bound nine stripes of 2.2 m. Even ones are coloured, so both ends of the roof
        // are, and blocks with successive serial numbers differ in colour where they meet.
        builder.Paint(stripe, glow: 0.35f).Loft(
            [.. Enumerable.Range(0, Stripes + 1).Select(Rib)],
            beforeFace: (rib, _) => builder.Color = rib % 2 == 0 ? stripe : Props.White);
        builder.Paint(Props.White);
        builder.MirrorX(() =>
        {
            // Starts at 7, inside the back wall, which reaches 7.9, so the foot of the post is
            // hidden.
            builder.Cylinder(new(Width / 2, 7, Back), new(Width / 2, 10.2f, Back), 0.18f, sides: 4);
            builder.Cylinder(new(Width / 2, 7, Back), new(Width / 2, 11.4f, -1), 0.14f, sides: 4);
        });

        Vector3[] Rib(int rib) => Array.ConvertAll(
            section, point => new Vector3((Width + 0.8f) * (rib / (float)Stripes - 0.5f), point.Y, point.X));
    }

    /// <summary>The same serial number seats the same people, however each is modelled.</summary>
    private static Mesh Crowd(int serial, Action<MeshBuilder, float, Color> addSpectator)
    {
        // All random draws are made in this method, in a fixed order, and the delegate gets only
        // their results. If it drew numbers itself, the two crowds would drift apart.
        var random = new RandomSource(serial);
        var builder = new MeshBuilder { CreaseAngle = 100 };
        for (int seat = 0; seat < Tiers * SeatsInARow; seat++)
        {
            if (random.Value > Occupancy)
                continue;

            // Each seat is 1 m wide and its occupant sits 0.3 to 0.7 m into it, so neighbours are
            // at least 0.6 m apart. The first sits between -8.7 and -8.3. Seat 40 is the fifth
            // place in tier 2.
            float x = (Width - 1) * ((seat % SeatsInARow + random.Range(0.3f, 0.7f)) / SeatsInARow - 0.5f);
            builder.Paint(random.Value < 0.2f ? Props.White : Props.Festive(random.Range(0, 60)), glow: 0.3f);
            using (builder.At(Tier(seat / SeatsInARow) + Vector3.Right * x, scale: new Vector3(1, 1, 0.8f)))
                addSpectator(builder, random.Range(0.7f, 1.1f), Skins[random.Range(0, Skins.Length)]);
        }

        return builder.Build("Crowd");
    }

    private static void AddSpectator(MeshBuilder builder, float shoulders, Color skin)
    {
        // The points are radius and height. The body closes just above the shoulders and the head
        // starts just below them, so they overlap without a gap.
        builder.Lathe([new(0.28f, 0), new(0.38f, shoulders - 0.14f), new(0, shoulders + 0.05f)], 4);
        builder.Color = skin;
        builder.Lathe([new(0.14f, shoulders - 0.05f), new(0.22f, shoulders + 0.26f)], 4);
        builder.Color = Hair;
        builder.Lathe([new(0.22f, shoulders + 0.26f), new(0, shoulders + 0.42f)], 4);
    }

    /// <summary>
    /// One cone in the colour of the clothes. It ignores the skin, but Crowd draws that anyway,
    /// which keeps the sequence the same.
    /// </summary>
    private static void AddSpeck(MeshBuilder builder, float shoulders, Color skin) =>
        builder.Lathe([new(0.5f, 0), new(0, shoulders + 0.6f)], 3);
}
