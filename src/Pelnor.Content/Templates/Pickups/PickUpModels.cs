/*
 * Builds the pick-up meshes in code, as painted solids gathered by a MeshBuilder and joined into
 * one mesh by its Build call. Each public property is a Lazy, so its builder method runs at the
 * first read of Value and every later pick-up shares that same mesh; changing it would change them
 * all. Coins are centred on the origin, while gems, kits and gift boxes rise from about y = 0,
 * which matters to the heights at which PickUps hangs them. Paint applies to the shapes added
 * after it, so the order of calls decides the colours.
 */
namespace Pelnor.Content;

/// <summary>The meshes of the city's pick-ups: gold coins, cut blue gems, first-aid kits and wrapped gift boxes.</summary>
internal static class PickUpModels
{
    private static readonly Color Rim = Color.Hex(0xe39a12), Face = Color.Hex(0xffc42e), Star = Color.Hex(0xfff1a6);
    private static readonly Color GemBlue = Color.Hex(0x2fb8ff), GemLight = Color.Hex(0xa8ecff);
    private static readonly Color KitWhite = Color.Hex(0xf4f6f8), KitRed = Color.Hex(0xe8303a);
    private static readonly Color Wrapping = Color.Hex(0xff5fa8), Ribbon = Color.Hex(0xffd23a);

    /// <summary>A coin a metre across, standing in the x-y plane, with a star on each face.</summary>
    public static Lazy<Mesh> Coin { get; } = new(() => BuildCoin(1.1f, 24, withStar: true));

    /// <summary>
    /// Stands in for Coin from Props.DetailDistance on, so its size must stay equal to Coin's or
    /// the coin would jump in size at the switch.
    /// </summary>
    public static Lazy<Mesh> DistantCoin { get; } = new(() => BuildCoin(1.1f, 10, withStar: false));

    /// <summary>A smaller coin, as a broken prop drops.</summary>
    public static Lazy<Mesh> LootCoin { get; } = new(() => BuildCoin(0.7f, 18, withStar: true));

    /// <summary>A cut gem, standing on its point.</summary>
    public static Lazy<Mesh> Gem { get; } = new(() => BuildGem(0.5f));

    public static Lazy<Mesh> LootGem { get; } = new(() => BuildGem(0.36f));

    /// <summary>A white case with a red cross on each face and a handle on top.</summary>
    public static Lazy<Mesh> HealthKit { get; } = new(BuildHealthKit);

    /// <summary>A box in pink paper, tied with a gold ribbon and a bow.</summary>
    public static Lazy<Mesh> GiftBox { get; } = new(BuildGiftBox);

    /// <summary>
    /// Layers run right through the coin, each thicker than the one before, so one extrusion shows
    /// on both faces and no two surfaces share a plane. At size 1.1 the rim ends at 0.077 m from
    /// the middle, the face at 0.090 and the star at 0.103.
    /// </summary>
    private static Mesh BuildCoin(float size, int sides, bool withStar)
    {
        float radius = size / 2, half = size * 0.07f, relief = size * 0.012f;
        var builder = new MeshBuilder { CreaseAngle = 50 };
        builder.Paint(Rim, gloss: 0.7f, glow: 0.4f).Extrude(Outlines.Circle(radius, sides), -half, half, bevel: size * 0.02f);
        builder.CreaseAngle = 0;
        builder.Paint(Face, gloss: 0.6f, glow: 0.5f)
            .Extrude(Outlines.Circle(radius * 0.78f, sides), -half - relief, half + relief);
        if (withStar)
            builder.Paint(Star, gloss: 0.5f, glow: 0.65f)
                .Extrude(Outlines.Star(radius * 0.55f), -half - 2 * relief, half + 2 * relief);

        return builder.Build("Coin");
    }

    /// <summary>
    /// The profile is pairs of distance from the axis and height, turned in 8 sides. A radius of
    /// 0.5 gives a gem 0.8 m tall, widest at 0.575 m.
    /// </summary>
    private static Mesh BuildGem(float radius)
    {
        var builder = new MeshBuilder { CreaseAngle = 0 };
        builder.Paint(GemBlue, gloss: 0.9f, glow: 0.45f).Lathe(
            [new(0, 0), new(radius, radius * 1.15f), new(radius * 0.62f, radius * 1.6f), new(0, radius * 1.6f)], 8);
        // Lies a hundredth of the radius above the flat top, since at the same height the two
        // colours would flicker through each other.
        builder.Paint(GemLight, gloss: 1, glow: 0.7f).Lathe(
            [new(radius * 0.6f, radius * 1.61f), new(0, radius * 1.61f)], 8);
        return builder.Build("Gem");
    }

    private static Mesh BuildHealthKit()
    {
        var (width, height, depth) = (0.8f, 0.56f, 0.5f);
        const float Arm = 0.34f, Bar = 0.11f, Skin = 0.012f;
        var builder = new MeshBuilder();
        builder.Paint(KitWhite, gloss: 0.4f).Box(new Vector3(0, height / 2, 0), new Vector3(width, height, depth));
        builder.Paint(Color.Hex(0xc9d0d8)).Box(new Vector3(0, height + 0.05f, 0), new Vector3(0.3f, 0.06f, 0.08f));
        // The posts reach from 0.55 to 0.61 m, sinking into both the case top at 0.56 and the
        // grip, which starts at 0.58, so no gap shows.
        builder.MirrorX(() => builder.Box(new Vector3(0.13f, height + 0.02f, 0), new Vector3(0.04f, 0.06f, 0.08f)));

        // A cross on every side, so that it reads as it turns.
        builder.Paint(KitRed, gloss: 0.3f, glow: 0.35f);
        foreach (float z in (float[])[-depth / 2, depth / 2])
        {
            // Centred on the case's surface, so half of Skin, 6 mm, stands proud.
            builder.Box(new Vector3(0, height / 2, z), new Vector3(Arm, Bar, Skin));
            builder.Box(new Vector3(0, height / 2, z), new Vector3(Bar, Arm, Skin));
        }

        foreach (float x in (float[])[-width / 2, width / 2])
        {
            // The sides are only 0.5 m wide against 0.8 in front, so the cross shrinks to 0.27 m.
            builder.Box(new Vector3(x, height / 2, 0), new Vector3(Skin, Bar, Arm * 0.8f));
            builder.Box(new Vector3(x, height / 2, 0), new Vector3(Skin, Arm * 0.8f, Bar));
        }

        return builder.Build("First-aid kit");
    }

    private static Mesh BuildGiftBox()
    {
        const float Side = 0.7f, Band = 0.14f;
        var builder = new MeshBuilder();
        builder.Paint(Wrapping, gloss: 0.35f).Box(new Vector3(0, Side / 2, 0), new Vector3(Side, Side, Side));
        builder.Paint(Color.Hex(0xff7fbc), gloss: 0.35f)
            .Box(new Vector3(0, Side + 0.04f, 0), new Vector3(Side + 0.06f, 0.1f, Side + 0.06f));
        builder.Paint(Ribbon, gloss: 0.6f, glow: 0.2f);
        // At 0.78 m across, the bands stand out 1 cm beyond the 0.76 m lid on each side.
        builder.Box(new Vector3(0, Side / 2 + 0.03f, 0), new Vector3(Band, Side + 0.08f, Side + 0.08f));
        builder.Box(new Vector3(0, Side / 2 + 0.03f, 0), new Vector3(Side + 0.08f, Side + 0.08f, Band));
        builder.MirrorX(() => builder.Ellipsoid(
            new Vector3(0.13f, Side + 0.17f, 0), new Vector3(0.14f, 0.09f, 0.06f), 8));
        builder.Ellipsoid(new Vector3(0, Side + 0.14f, 0), new Vector3(0.06f, 0.06f, 0.06f), 6);
        return builder.Build("Gift box");
    }
}
