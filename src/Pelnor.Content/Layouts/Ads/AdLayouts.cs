/*
 * Builds the widgets for native ads, the countdown before an ad break, and the question of
 * consent. The two native layouts each create an AdmobNativeUI, place it on a hidden panel and
 * bind the panel's parts to its fields, so the caller gets the view to fill and the widget to
 * place. Countdown does the same around a UILoadingAds, while ConsentForm keeps no state and
 * reports through a callback. The order numbers decide which canvas lies on top.
 */
namespace Pelnor.Content;

/// <summary>The game's own parts of the advertising: the native views, the countdown and the consent form.</summary>
public static class AdLayouts
{
    /// <summary>Over the game's popups, which therefore cannot hide it.</summary>
    private const int NativeBannerOrder = 50;

    /// <summary>
    /// Above the full-screen ad's 1000 as well as the native banner's 50, so neither can cover the
    /// question.
    /// </summary>
    private const int ConsentOrder = 1100;

    /// <summary>
    /// The view is made before the tree, since the parts are bound straight into its fields.
    /// </summary>
    public static Widget NativeBanner(out AdmobNativeUI? view)
    {
        view = new AdmobNativeUI { nativeName = NativeUIName.Native_Banner };
        // The row starts at 58 and the button at 440 - 8 - 98 = 334. With 190 for the headline and
        // 8 between, the ad mark can grow to 78 in a long language before the row meets the
        // button.
        var banner = Panel(Palette.Well with { A = 0.92f }).At(Align.Bottom, 0, 4).Sized(440, 52).With(
            view,
            Picture(null, 42, 42).At(Align.Left, 7).Bind(out view.adIcon),
            Row(
                8,
                AdMark().Bind(out view.adLabel),
                TextBox("", 190, Align.Left, 18, verbatim: true).With(new ClickBox()).Bind(out view.adHeadline))
            .At(Align.Left, 58),
            CallToAction(out view.adCallToAction).At(Align.Right, -8).Sized(98, 36).Bind(out view.adCTA));
        return ScreenCanvas("Native banner", NativeBannerOrder, banner.Hidden());
    }

    /// <summary>Takes the place of a medium rectangle, and stays off until it is filled.</summary>
    public static Widget NativeCard(out AdmobNativeUI? view)
    {
        view = new AdmobNativeUI();
        // From the top of the 250: picture 12 to 128, icon 138 to 182, button 196 to 238. Little
        // room is left, so a taller part means moving those below it.
        return Panel(Palette.Navy).Sized(300, 250).Hidden().With(
            view,
            Picture(null, 276, 116).At(Align.Top, 0, -12).Bind(out view.adImage),
            AdMark().At(Align.TopLeft, 18, -18).Bind(out view.adLabel),
            Picture(null, 44, 44).At(Align.TopLeft, 12, -138).Bind(out view.adIcon),
            TextBox("", 222, Align.Left, 20, verbatim: true).At(Align.TopLeft, 66, -136).Bind(out view.adHeadline),
            TextBox("", 222, Align.Left, 15, Palette.MutedText).At(Align.TopLeft, 66, -163).Bind(out view.adBody),
            CallToAction(out view.adCallToAction).At(Align.Bottom, 0, 12).Sized(276, 42).Bind(out view.adCTA));
    }

    public static Widget Countdown()
    {
        var countdown = new UILoadingAds
        {
            imgFill = new Image { Sprite = Art.Disc, Color = Palette.Green, FillMethod = FillMethod.Clockwise },
        };
        // The layers go from back to front: the 96 disc covers the middle of the 120 one, so the
        // clockwise fill shows only as a ring 12 wide.
        var dial = Picture(Art.Disc, 120, 120, Palette.Well).With(
            Layer("Left", countdown.imgFill),
            Picture(Art.Disc, 96, 96, Palette.Navy),
            Text("", 48).Bind(out countdown.txtTime));
        return Popup(countdown, Card("Ad break", dial).Sized(320, 0));
    }

    /// <summary>
    /// The buttons only pass on the answer, true for Agree; nothing here takes the form away.
    /// </summary>
    public static Widget ConsentForm(Action<bool> answer) => ScreenCanvas(
        "Consent",
        ConsentOrder,
        Dimmer(),
        Card(
            "Your privacy",
            Icon("lock", 64, Palette.Cyan),
            Paragraph("This game is paid for by ads. May they be chosen to suit you? You see ads either way."),
            Row(
                PlainButton("Decline", () => answer(false), "close"),
                MainButton("Agree", () => answer(true), "check"))));

    /// <summary>Marks something as an advertisement, as wide as the word for it in the chosen language.</summary>
    public static Widget AdMark() => Panel(Palette.Amber).Named("Ad mark").With(
        new StackLayout { Padding = new Insets(7, 3), FitsWidth = true, FitsHeight = true },
        new Widget("Text", new Label { Text = "AD", FontSize = 14, Color = Palette.Well, Overflow = Overflow.Grow }));

    /// <summary>
    /// Gives out the label for the ad's wording, while callers bind the returned panel as the part
    /// to click.
    /// </summary>
    private static Widget CallToAction(out Label? text) =>
        Panel(Palette.Green).With(new Widget("Text", new Label { FontSize = 17 }).Fill(6).Bind(out text));
}
