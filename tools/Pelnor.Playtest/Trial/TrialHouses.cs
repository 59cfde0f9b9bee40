/*
 * Builds a house from a style number, which picks the colours and the storeys by remainder, so the
 * same number gives the same look; a negative one can fall outside the colour arrays. Build makes
 * two meshes: a shell, with a plain section and one for the windowed upper walls, and the shop
 * fronts, one or two of them. The helpers add to the builder they are handed, at its current pose.
 */
namespace Pelnor.Playtest;

/// <summary>Houses with a shop below. Their windows are one texture that lies over walls of any colour.</summary>
internal static class TrialHouses
{
    public const float Width = 12;

    private const int Bays = 4;
    private const float Storey = 3.2f;
    private const float ShopHeight = 3.8f;

    private static readonly uint[] WallColors = [0xf0d9a8, 0xa4d8c0, 0xf6ecd8, 0xf2bd84, 0xa8d0f0, 0xee9884];
    private static readonly uint[] AwningColors = [0x2f8f9c, 0xd9604c, 0x3f6aa8];
    private static readonly Color Trim = Color.Hex(0xf8f2e4);

    private static readonly Material Facade = new()
    {
        MainTexture = PaintedTextures.Window(),
        TextureCovers = true,
        CoverGlossiness = 0.7f,
    };

    /// <summary>Its shop faces -z, and on a corner also x.</summary>
    public static SceneObject Build(int style, bool onCorner, Vector3 position, float yaw)
    {
        var wall = Color.Hex(WallColors[style % WallColors.Length]);
        // Gives one to three storeys: style 1 makes 5 % 7 % 3 = 2, so three storeys, with the
        // eaves at 3.8 + 3 * 3.2 = 13.4.
        int storeys = 1 + style * 5 % 7 % 3;
        float eaves = ShopHeight + storeys * Storey;

        var shell = new MeshBuilder();
        AddGroundFloor(shell, wall);
        AddRoof(shell, eaves, Color.Hex(style % 3 == 2 ? 0x66748cu : 0xc8643eu));
        // Sections pair with the renderer's materials in order, so the plain parts must be added
        // before this and the upper walls after it.
        shell.BeginSection();
        // Taken before the walls are added, so that the darkening starts at them and leaves the
        // ground floor and roof alone.
        int upperWalls = shell.VertexCount;
        shell.Paint(wall).UvArea = Rect.At(0, 0, Bays, storeys);
        shell.Walls(Vector3.Up * (ShopHeight + eaves) / 2, new Vector3(Width, eaves - ShopHeight, Width));
        shell.DarkenBelow(eaves, ShopHeight, 0.08f, upperWalls);

        var shop = new MeshBuilder();
        for (int side = 0; side < (onCorner ? 2 : 1); side++)
        {
            using (shop.At(Vector3.Zero, Vector3.Up * -90 * side))
                AddShop(shop, Color.Hex(AwningColors[style % AwningColors.Length]));
        }

        return new SceneObject(
            "House",
            new MeshRenderer(shell.Build("House"), TrialProps.Plain, Facade) { IsStatic = true },
            TrialProps.Detail(shop.Build("Shop")))
        {
            LocalPosition = position,
            LocalEuler = Vector3.Up * yaw,
        };
    }

    private static void AddGroundFloor(MeshBuilder builder, Color wall)
    {
        builder.Paint(wall.Shade(0.94f)).Walls(Vector3.Up * ShopHeight / 2, new Vector3(Width, ShopHeight, Width));
        builder.DarkenBelow(0, ShopHeight, 0.25f);
        builder.Paint(Trim).Box(Vector3.Up * ShopHeight, new Vector3(Width + 0.3f, 0.25f, Width + 0.3f));
    }

    private static void AddRoof(MeshBuilder builder, float eaves, Color tiles)
    {
        const float Span = Width + 0.9f;

        builder.Paint(Trim).Box(Vector3.Up * (eaves + 0.15f), new Vector3(Span - 0.2f, 0.3f, Span - 0.2f));
        // The foot, 1.1 above the eaves, is buried in the roof, and the top at 3.3 just clears the
        // ridge at 3.2.
        builder.Box(new Vector3(2.5f, eaves + 2.2f, -2), new Vector3(0.9f, 2.2f, 0.9f));
        builder.Paint(tiles).Loft(
        [
            Outlines.Level(Outlines.RoundedRectangle(Span, Span, 0), eaves + 0.3f),
            Outlines.Level(Outlines.RoundedRectangle(3, 0, 0), eaves + 3.2f),
        ]);
    }

    private static void AddShop(MeshBuilder builder, Color awning)
    {
        const int Stripes = 9;

        using var front = builder.At(new Vector3(0, 0, -Width / 2));
        builder.Paint(awning.Shade(0.6f)).Box(new Vector3(0, 1.3f, 0), new Vector3(1.3f, 2.6f, 0.16f));
        builder.MirrorX(() =>
        {
            builder.Paint(Trim).Box(new Vector3(3.2f, 1.7f, 0), new Vector3(4, 2.2f, 0.14f));
            builder.Paint(Color.Hex(0x35566e), gloss: 1);
            foreach (float x in (float[])[2.25f, 4.15f])
            {
                // The panes stand at -0.09, just in front of the frame's face at -0.07, so that
                // the two surfaces don't flicker.
                using (builder.At(new Vector3(x, 1.7f, -0.09f), Vector3.Right * -90))
                    builder.Floor(Vector3.Zero, 1.8f, 1.9f);
            }

            // Ten sections from x = 1 to 5.4 bound the nine stripes; each leaves the wall at
            // height 3.5, slopes out to 2.85 and drops to a hem at 2.6.
            Vector3[] Section(int edge) => Array.ConvertAll<Vector2, Vector3>(
                [new(0, 3.5f), new(-1.4f, 2.85f), new(-1.4f, 2.6f)], p => new(1 + 4.4f * edge / Stripes, p.Y, p.X));
            builder.Paint(awning).Loft(
                [.. Enumerable.Range(0, Stripes + 1).Select(Section)],
                beforeFace: (stripe, _) => builder.Paint(stripe % 2 == 0 ? awning : Trim));
        });
    }
}
