/*
 * Builds the health and stamina bars and the hurt flash. The images are created inside
 * CharacterHud and then placed in widgets, so the component changes the very images that are on
 * screen.
 */
namespace Pelnor.Content;

/// <summary>
/// The player's health and stamina under the minimap, and the red flash at the screen's edges when the player is
/// hurt.
/// </summary>
public static class HealthLayout
{
    private const float BarWidth = 168, HealthHeight = 14, StaminaHeight = 6;

    public static Widget Build()
    {
        // The flash starts with an alpha of 0, and its layer below starts hidden as well, so both
        // must change before it is seen.
        var hud = new CharacterHud
        {
            Source = PlayerKitHooks.HudSource,
            HealthFill = Fill(Palette.Green),
            StaminaFill = Fill(Palette.Amber),
            DamageImage = new Image
            {
                Sprite = new Sprite(Art.Picture("Hud/glow").Rasterise(160, 90)),
                Color = Palette.Red with { A = 0 },
            },
        };
        hud.Hurt.Add(PlayerKitHooks.OnPlayerHurt);
        // The bars start at 44, clear of the heart that ends at 38, and end at 212 in a pill 226
        // wide.
        return Layer(
            "Health",
            hud,
            Layer("Hurt", hud.DamageImage).Hidden(),
            Panel(Palette.Navy with { A = 0.85f }, Art.Pill).Named("Bars").Sized(BarWidth + 58, 40).With(
                Icon("heart", 30).At(Align.Left, 8, 0),
                Bar("Health", hud.HealthFill, HealthHeight).At(Align.Left, 44, 5),
                Bar("Stamina", hud.StaminaFill, StaminaHeight).At(Align.Left, 44, -9))
            .At(Align.TopLeft, 12, -240));
    }

    private static Image Fill(Color color) => new() { Color = color, FillMethod = FillMethod.Rightwards };

    /// <summary>
    /// The fill spans the whole trough, and its fill amount, not its width, shows the level.
    /// </summary>
    private static Widget Bar(string name, Image fill, float height) =>
        new Widget(name, new Image { Color = Palette.Well }).Sized(BarWidth, height)
            .With(new Widget("Fill", fill).Fill());
}
