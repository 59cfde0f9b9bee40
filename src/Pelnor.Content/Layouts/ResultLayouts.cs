namespace Pelnor.Content;

/// <summary>The popups that end a quest or a level.</summary>
public static class ResultLayouts
{
    private const float PictureWidth = CardWidth - 56, PictureHeight = 190;

    public static Widget Fail(out UIFail popup)
    {
        var fail = popup = new UIFail();
        return Popup(fail, Card(
            "Mission Failed",
            new Widget("Case").Sized(PictureWidth, PictureHeight).With(
                Case("Results/on-foot").Bind(out fail.playerCase),
                Case("Results/in-car").Bind(out fail.carCase)),
            Paragraph("Watch an ad to carry on from where it went wrong, or start over."),
            Row(
                MainButton("REPLAY", null, "retry").Bind(out fail.replayBtn).Bind(out fail.btnReplayText),
                AdButton(ADTYPE.REVIVE, fail.OnRevive, "REVIVE")
                    .Bind(out fail.reviveBtn).Bind(out fail.btnReviceText))));
    }

    private static Widget Case(string picture) =>
        Picture(Art.Picture(picture), PictureWidth, PictureHeight).Named("Picture").Fill().Hidden();
}
