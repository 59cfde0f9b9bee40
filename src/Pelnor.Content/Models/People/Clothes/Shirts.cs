/*
 * Builds tops by covering the torso and arm tubes with bands of cloth, then laying trims and dots
 * over them. Most garments take a torso, band it from Hem to Top, and finish with AddCollar and
 * AddSleeves; the thicker coats start from AddCoat, which returns the torso for more trims.
 * Heights are metres above the ground and angles run from the front towards the right. Figures
 * numbers the garments by their place in ForSale, so reordering the list changes their IDs.
 */
using static Pelnor.Content.Dyes;

namespace Pelnor.Content;

/// <summary>All that is worn on the trunk and the arms.</summary>
public static class Shirts
{
    /// <summary>
    /// Lies below the top of the trousers at 1, so the shirt overlaps the waistband by 9 cm.
    /// </summary>
    private const float Hem = 0.91f;
    private const float Top = 1.44f;
    private const float ShortSleeve = 1.19f;
    private const float LongSleeve = 0.92f;
    /// <summary>
    /// How far cloth stands off the body when close. A trim over a band needs at least that band's
    /// thickness as its last argument, or it sinks into the cloth.
    /// </summary>
    private const float Thin = 0.005f;
    private const float Thick = 0.012f;

    /// <summary>In the catalogue's order.</summary>
    public static IReadOnlyList<Garment> ForSale { get; } =
    [
        Tee(Coral), Striped(Navy), Flowered(Teal), Hoodie(Color.Hex(0x7A5CC6)), DockVest(),
        Jacket(Color.Hex(0x4A2F26)), RacingJacket(),
    ];

    public static Garment Tee(Color color) => new("Plain Tee", sculptor =>
    {
        var torso = sculptor.Torso();
        torso.Band(color, Hem, Top);
        if (sculptor.IsClose)
            torso.Trim(color.Shade(0.88f), (1.22f, 1.29f), (-45, -18));

        AddCollar(sculptor, White, height: 0.012f);
        AddSleeves(sculptor, color, ShortSleeve, Thin, cuff: White);
    });

    public static Garment Striped(Color stripe) => new("Sailor Stripes", sculptor =>
    {
        const float StripesEnd = 1.35f;
        const float Cuff = 1.01f;

        var torso = sculptor.Torso();
        // Trunk and sleeves change to plain white at the same height, so the pattern lines up
        // across them.
        AddStripes(sculptor, torso, stripe, Hem, StripesEnd);
        torso.Band(White, StripesEnd, Top);
        AddCollar(sculptor, Red, height: 0.016f);
        sculptor.BothSides(side =>
        {
            var arm = sculptor.Arm(side);
            arm.Band(sculptor.Look.Skin, arm.Bottom, Cuff);
            AddStripes(sculptor, arm, stripe, Cuff, StripesEnd);
            arm.Band(White, StripesEnd, Top);
        });
    });

    public static Garment Flowered(Color color) => new("Beach Shirt", sculptor =>
    {
        const int Flowers = 30;
        const float GoldenAngle = 137.5f;

        var torso = sculptor.Torso();
        torso.Band(color, Hem, Top);
        torso.Trim(color.Shade(0.8f), (Hem, Top), (-5, 5));
        for (int i = 0; i < Flowers; i++)
        {
            // Each flower is a little higher and 137.5 degrees further round than the last, which
            // scatters them without visible rows. The remainder is taken before 16 is added, so
            // angles stay from 16 up to 344: flower 3 gives 412.5 % 328 = 84.5, then 100.5. That
            // keeps the petals off the strip at -5 to 5.
            float y = float.Lerp(0.95f, 1.33f, (float)i / Flowers);
            AddFlower(torso, y, 16 + i * GoldenAngle % 328, i % 3 == 0 ? Coral : White);
        }

        AddCollar(sculptor, White, height: 0.035f);
        AddSleeves(sculptor, color, ShortSleeve, Thick, cuff: Amber);
    });

    public static Garment Hoodie(Color color) => new("Hoodie", sculptor =>
    {
        var ribbing = color.Shade(0.78f);
        var torso = AddCoat(sculptor, color, ribbing);
        torso.Trim(ribbing, (0.98f, 1.1f), (-38, 38), Thick);
        torso.Trim(White, (1.24f, 1.42f), (10, 13), Thick);
        torso.Trim(White, (1.24f, 1.42f), (-13, -10), Thick);
        AddCollar(sculptor, ribbing, height: 0.04f);
        sculptor.On(Joint.Spine, color)
            .Ellipsoid(new(0, 1.405f, -0.095f), new(0.125f, 0.08f, 0.075f), sculptor.Sides(12));
    });

    public static Garment Jacket(Color color) => new("Leather Jacket", sculptor =>
    {
        var torso = AddCoat(sculptor, color, color.Shade(0.7f), gloss: 0.35f);
        torso.Trim(White, (Hem, Top), (-14, 14), Thick);
        // The side is ignored and the angles are for the right half alone, so the left half
        // depends on BothSides.
        sculptor.BothSides(_ =>
        {
            torso.Trim(Silver, (Hem, 1.26f), (14, 16.5f), Thick);
            torso.Trim(color.Shade(1.35f), (1.26f, Top), (14, 36), Thick + Thin);
            torso.Trim(Silver, (1.05f, 1.058f), (28, 56), Thick);
        });
        AddCollar(sculptor, color.Shade(1.35f), height: 0.045f);
    });

    /// <summary>An officer's shirt: a duty belt, a badge on the chest and patches on the shoulders.</summary>
    public static Garment Uniform(Color color) => new("Uniform Shirt", sculptor =>
    {
        const float Belt = Hem + 0.055f;

        var torso = sculptor.Torso();
        torso.Band(Charcoal, Hem, Belt, Thick);
        torso.Band(color, Belt, Top);
        torso.Trim(color.Shade(0.75f), (Belt, Top), (-1.5f, 1.5f), Thin);
        // Sits at mid-belt, and its radius of 0.024 keeps it within the belt's 0.055. The extra
        // Layer lifts it clear of the strip down the front.
        torso.Dot(Silver, Hem + 0.028f, 0, radius: 0.024f, Thick + Tube.Layer);
        torso.Dot(Amber, 1.3f, -30, radius: 0.032f, Thin);
        if (sculptor.IsClose)
            torso.Dot(Silver, 1.3f, -30, radius: 0.014f, Thin + Tube.Layer);

        sculptor.BothSides(side =>
        {
            torso.Trim(color.Shade(0.85f), (1.2f, 1.28f), (20, 40), Thin);
            sculptor.Arm(side).Trim(Amber, (1.3f, 1.37f), (70, 110), Thin + Tube.Layer);
        });
        AddCollar(sculptor, color.Shade(0.75f), height: 0.03f);
        AddSleeves(sculptor, color, ShortSleeve, Thin, cuff: color.Shade(0.75f));
    });

    private static Garment DockVest() => new("Dock Vest", sculptor =>
    {
        const float Shoulders = 1.39f;

        var torso = sculptor.Torso();
        torso.Band(Color.Hex(0xFF8A1E), Hem, Shoulders, Thick);
        torso.Band(Navy, Shoulders, Top);
        torso.Trim(Silver, (1.02f, 1.06f), (0, 360), Thick);
        torso.Trim(Silver, (1.11f, 1.15f), (0, 360), Thick);
        sculptor.BothSides(_ =>
        {
            torso.Trim(Silver, (1.15f, Shoulders), (26, 40), Thick);
            // The same strap on the back: 140 to 154 is 26 to 40 measured from the spine.
            torso.Trim(Silver, (1.15f, Shoulders), (140, 154), Thick);
        });
        // One Layer above the silver tapes, so it covers them where they cross the front.
        torso.Trim(Navy, (Hem, Shoulders), (-6, 6), Thick + Tube.Layer);
        AddCollar(sculptor, Navy, height: 0.014f);
        AddSleeves(sculptor, Navy, 1.14f, Thin, cuff: Denim);
    });

    private static Garment RacingJacket() => new("Racing Jacket", sculptor =>
    {
        const int Squares = 24;
        const float Square = 0.036f;

        var torso = AddCoat(sculptor, Red, Charcoal, gloss: 0.25f);
        for (int i = 0; i < 2 * Squares; i++)
        {
            // Counts through two rows of 24 squares, each 15 degrees wide. For i = 25 the row and
            // column are both 1, an even sum, so it is white. Squares must be even, or two of one
            // colour would meet where the row closes.
            var (row, column) = Math.DivRem(i, Squares);
            var (y, angle) = (1.17f + row * Square, column * 360f / Squares);
            var color = (row + column) % 2 == 0 ? White : Charcoal;
            torso.Trim(color, (y, y + Square), (angle, angle + 360f / Squares), Thick);
        }

        torso.Trim(Silver, (Hem, Top), (-1.5f, 1.5f), Thick + Tube.Layer);
        torso.Dot(Amber, 1.3f, -32, radius: 0.026f, Thick);
        sculptor.BothSides(side => sculptor.Arm(side).Trim(White, (LongSleeve + 0.03f, 1.39f), (70, 110), Thick));
        AddCollar(sculptor, Charcoal, height: 0.04f);
    });

    /// <summary>A thick top with long sleeves, ribbed at the hem and the cuffs.</summary>
    private static Tube AddCoat(Sculptor sculptor, Color color, Color ribbing, float gloss = 0)
    {
        const float Waistband = 0.95f;

        var torso = sculptor.Torso();
        // Thinner than the body above it, so the coat bulges over its ribbing. Both bands share
        // Waistband as their boundary.
        torso.Band(ribbing, Hem, Waistband, Thin);
        torso.Band(color, Waistband, Top, Thick, gloss);
        AddSleeves(sculptor, color, LongSleeve, Thick, ribbing, gloss);
        return torso;
    }

    private static void AddSleeves(
        Sculptor sculptor, Color color, float end, float thickness, Color cuff, float gloss = 0) =>
        sculptor.BothSides(side =>
        {
            // Close up, the cuff hangs 25 mm below the sleeve's end. Otherwise it has no height,
            // and skin meets sleeve directly.
            float cuffEnd = sculptor.IsClose ? end - 0.025f : end;
            var arm = sculptor.Arm(side);
            arm.Band(sculptor.Look.Skin, arm.Bottom, cuffEnd);
            arm.Band(cuff, cuffEnd, end, Thin);
            arm.Band(color, end, Top, thickness, gloss);
        });

    private static void AddCollar(Sculptor sculptor, Color color, float height)
    {
        if (!sculptor.IsClose)
            return;

        float neck = sculptor.Look.Physique.Neck;
        float top = 1.436f + height;
        // Runs from a wide foot below the shirt's top, up to the rim, then 4 mm inside the neck so
        // that no gap shows. Starting from the wearer's own neck makes it fit each physique.
        Vector2[] profile = [new(neck + 0.045f, 1.408f), new(neck + 0.018f, top), new(neck - 0.004f, top)];
        using (sculptor.Builder.At(new Vector3(0, 0, -0.004f)))
            sculptor.On(Joint.Spine, color).Lathe(profile, sides: 16);
    }

    private static void AddStripes(Sculptor sculptor, Tube tube, Color stripe, float from, float to)
    {
        // Stripes widen with distance: the trunk's 0.44 m gets 13 close, 6 at street range and 3
        // far off.
        int count = (int)MathF.Round((to - from) / (0.034f * (int)sculptor.Detail));
        for (int i = 0; i < count; i++)
        {
            // Counting from the top makes the last stripe coloured whatever the count, so it
            // stands out against the white above.
            var color = (count - i) % 2 == 1 ? stripe : White;
            tube.Band(color, float.Lerp(from, to, (float)i / count), float.Lerp(from, to, (i + 1f) / count));
        }
    }

    private static void AddFlower(Tube torso, float y, float angle, Color color)
    {
        const float DegreesPerMetre = 380;

        // Petal offsets are in metres, but Dot wants an angle across the cloth, so x is converted:
        // 0.017 becomes about 6.5 degrees.
        foreach (var petal in Outlines.Circle(0.017f, 5))
            torso.Dot(color, y + petal.Y, angle + petal.X * DegreesPerMetre, radius: 0.011f);

        // Half a Layer above the petals, so the centre does not flicker against them.
        torso.Dot(Amber, y, angle, radius: 0.009f, over: Tube.Layer / 2);
    }
}
