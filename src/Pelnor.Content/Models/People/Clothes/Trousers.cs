/*
 * Builds legwear through AddLegs, which covers the pelvis, then each leg from the bottom up with
 * skin, hem and cloth, and lastly runs the garment's own trims. Heights are metres above the
 * ground. Figures numbers garments by their place in ForSale, so its order matters.
 */
using static Pelnor.Content.Dyes;

namespace Pelnor.Content;

/// <summary>All that is worn on the hips and the legs.</summary>
public static class Trousers
{
    private const float Ankle = 0.105f;
    private const float TurnUp = 0.045f;
    private const float Top = 1;
    private const float Fitted = 0.005f;
    private const float Baggy = 0.012f;

    /// <summary>In the catalogue's order.</summary>
    public static IReadOnlyList<Garment> ForSale { get; } =
        [Jeans(Denim), Cargo(Olive), Shorts(Amber), Track(Charcoal), Chinos(White), Racing()];

    public static Garment Jeans(Color color) => new("Blue Jeans", sculptor =>
        AddLegs(sculptor, color, Ankle, Fitted, Color.Lerp(color, White, 0.45f)));

    public static Garment Cargo(Color color) => new("Cargo Trousers", sculptor =>
        AddLegs(sculptor, color, Ankle, Baggy, color.Shade(0.7f), leg =>
        {
            leg.Trim(color.Shade(0.86f), (0.57f, 0.69f), (40, 125), Baggy + 0.008f);
            // The flap starts where the pocket ends, 3 degrees wider on each side and 4 mm further
            // out.
            leg.Trim(color.Shade(0.68f), (0.69f, 0.725f), (37, 128), Baggy + 0.012f);
        }));

    public static Garment Shorts(Color color) => new("Board Shorts", sculptor =>
        AddLegs(sculptor, color, 0.53f, Baggy, Teal, leg => leg.Trim(White, (0.6f, 0.625f), (0, 360), Baggy)));

    public static Garment Track(Color color) => new("Track Bottoms", sculptor =>
        AddLegs(sculptor, color, Ankle, Baggy, Teal, leg => leg.Trim(Teal, (Ankle, 0.87f), (60, 105), Baggy)));

    public static Garment Chinos(Color color) => new("White Chinos", sculptor =>
        AddLegs(sculptor, color, 0.17f, Fitted, color.Shade(0.86f)));

    private static Garment Racing() => new("Racing Trousers", sculptor =>
        AddLegs(sculptor, Red, Ankle, Fitted, Charcoal, leg =>
        {
            leg.Trim(White, (Ankle + TurnUp, 0.87f), (70, 110), Fitted);
            leg.Trim(Charcoal, (0.41f, 0.56f), (-48, 48), Fitted + 0.006f);
        }));

    private static void AddLegs(
        Sculptor sculptor, Color color, float end, float thickness, Color hem, Action<Tube>? decorate = null)
    {
        // Cover raises the 0 to the pelvis's own bottom.
        sculptor.Pelvis().Band(color, 0, Top);
        sculptor.BothSides(side =>
        {
            var leg = sculptor.Leg(side);
            // In the distance the hem has no height, and the cloth starts at end.
            float hemTop = sculptor.IsDistant ? end : end + TurnUp;
            // Legs that stop above the ankle, such as shorts at 0.53, show skin below the hem.
            if (end > Ankle)
                leg.Band(sculptor.Look.Skin, leg.Bottom, end);

            leg.Band(hem, end, hemTop, thickness + 0.004f);
            leg.Band(color, hemTop, Top, thickness);
            // Comes after the cloth, and its trims must pass the same thickness or more to lie
            // above it.
            decorate?.Invoke(leg);
        });
    }
}
