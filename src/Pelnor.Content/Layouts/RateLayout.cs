/*
 * Builds the rating popup from a row of pulsing stars, the coin reward and two answers, whose
 * clicks go to the UIRate that is created here and handed out to the caller.
 */
namespace Pelnor.Content;

/// <summary>The question, once, whether the player would rate the game.</summary>
public static class RateLayout
{
    private const int Stars = 5;

    public static Widget Build(out UIRate popup)
    {
        var rate = popup = new UIRate { bundle_android = Game.Identifier };
        return Popup(rate, Card(
            "Enjoying the town?",
            Row(8, [.. Enumerable.Range(0, Stars).Select(Star)]),
            Paragraph("If you like driving round Pelnor, tell others with a rating. It helps us a lot!"),
            Row(8, Icon("coin", 36), Text($"+{UIRate.RateReward}", 30, Palette.Amber)).Named("Thanks"),
            // The popup plays its own sound for each answer.
            Row(
                PlainButton("Ignore", rate.OnClickIgnore, "close").WithoutClick(),
                MainButton("Rate", rate.OnClickRate, "star").WithoutClick()))
            .At(Align.Center, 0, -OverlayLayouts.BelowAToast));
    }

    /// <summary>
    /// Numbers run from 0 to 4, so the rates go from 0.8 to 1.2 pulses per second and the stars
    /// drift out of step instead of beating together.
    /// </summary>
    private static Widget Star(int number) =>
        Icon("star", 56, Palette.Amber).Named("Star").With(new Wiggle
        {
            Pulse = 0.08f,
            PulsesPerSecond = 0.8f + number * 0.1f,
        });
}
