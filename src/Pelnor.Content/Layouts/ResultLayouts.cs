/*
 * Builds the failure and success popups. Each method creates its popup object first, then the
 * card, whose widgets are bound to the popup's fields so that it can change them later. Amounts
 * start as "+0" and both failure pictures start hidden, so what the player sees depends on the
 * popup filling them in.
 */
namespace Pelnor.Content;

/// <summary>The popups that end a quest or a level.</summary>
public static class ResultLayouts
{
    /// <summary>
    /// The card's width less its margin of 28 on both sides: 480 - 56 = 424, the same as a
    /// Paragraph's default width.
    /// </summary>
    private const float PictureWidth = CardWidth - 56, PictureHeight = 190;

    public static Widget Fail(out UIFail popup)
    {
        var fail = popup = new UIFail();
        return Popup(fail, Card(
            "Mission Failed",
            new Widget("Case").Sized(PictureWidth, PictureHeight).With(
                Case("Results/on-foot").Bind(out fail.playerCase),
                Case("Results/in-car").Bind(out fail.carCase)),
            Paragraph(FailCaption.AfterAQuest).With(new FailCaption()),
            Row(
                MainButton("REPLAY", null, "retry").Bind(out fail.replayBtn).Bind(out fail.btnReplayText),
                AdButton(ADTYPE.REVIVE, fail.OnRevive, "REVIVE")
                    .Bind(out fail.reviveBtn).Bind(out fail.btnReviceText))));
    }

    public static Widget Complete(out UIComplete popup)
    {
        var complete = popup = new UIComplete();
        return Popup(complete, Card(
            "Mission Passed",
            Row(
                Icon("coin", 64).With(new Wiggle { Pulse = 0.06f, PulsesPerSecond = 1.2f }),
                Text("+0", 60, Palette.Amber).Named("Reward").Bind(out complete.rewardTxt)),
            Paragraph("Watch a short ad to take home three times as much."),
            Row(
                AdButton(ADTYPE.COMPLETE_X3, complete.OnX3, "+0", 210)
                    .Bind(out complete.adsBtn).Bind(out complete.coinTxt),
                MainButton("Continue", null, "next").Bind(out complete.continuesBtn)))
            .At(Align.Center, 0, -OverlayLayouts.BelowAToast));
    }

    /// <summary>
    /// Both pictures fill the same box, so only one should be shown at a time, through playerCase
    /// or carCase; the box keeps its fixed size even while both are hidden.
    /// </summary>
    private static Widget Case(string picture) =>
        Picture(Art.Picture(picture), PictureWidth, PictureHeight).Named("Picture").Fill().Hidden();
}
