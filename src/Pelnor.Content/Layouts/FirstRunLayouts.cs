/*
 * Builds the two questions as full screens of the same shape. Each public method creates its
 * component, hooks the native ad to the start of showing, and passes its own choices to Question.
 * Question adds the backdrop, the ad on the left, and a card whose footer holds the countdown and
 * the Done button. The components receive their labels and buttons through out parameters and run
 * the screen from there.
 */
namespace Pelnor.Content;

/// <summary>The language and age questions. The screen's left side is kept free for a medium rectangle.</summary>
public static class FirstRunLayouts
{
    private const float Width = 560;
    /// <summary>
    /// Fixed, so that the card keeps its height when the countdown gives way to the button.
    /// </summary>
    private const float FooterHeight = 64;

    public static Widget LanguageQuestion(LanguageData languages, Localiser localiser)
    {
        var question = new UISelectLanguage
        {
            language = languages,
            localiser = localiser,
            itemTemplate = new Template("Language", LanguageItem),
            bgNormal = Art.Button(Palette.Blue),
            bgSelect = Art.Button(Palette.Amber),
        };
        // Added before the screen is built, so the ad is already hooked up at the first showing.
        question.onShowStart.Add(question.ShowNativeOpen);
        // The row of languages is left empty and bound, to be filled from the item template.
        return Question(
            question, "Language", question.OnSaveLanguage, AdLayouts.NativeCard(out question.adNative),
            Row().Bind(out question.Languages));
    }

    public static Widget AgeQuestion()
    {
        var question = new UIAge();
        question.onShowStart.Add(question.ShowNativeOpen);
        // The buttons pass a step of -1 or 1, not an age. The "18" is only the label's first text,
        // so changing it here does not change the age that the component holds.
        return Question(
            question, "How old are you?", question.OnChooseAge, AdLayouts.NativeCard(out question.nativeAds),
            Row(
                24,
                IconButton("minus", () => question.SetAge(-1), size: 72).Bind(out question.btnPre),
                Panel(Palette.Well).Sized(200, 130)
                    .With(TextBox("18", 180, Align.Center, 72).Bind(out question.txtAge)),
                IconButton("plus", () => question.SetAge(1), size: 72).Bind(out question.btnNext)));
    }

    /// <summary>
    /// The countdown and Done lie over each other in the footer, and Done starts hidden.
    /// </summary>
    private static Widget Question(FirstRunQuestion question, string title, Action onDone, Widget ad, Widget choices) =>
        FadingScreen(
            question,
            Backdrop(),
            Layer("Shade", new Image { Color = Palette.Dim with { A = 0.35f } }),
            ad.At(Align.Left, 24),
            Card(
                title,
                choices,
                new Widget(
                    "Footer",
                    Layer("Countdown", Paragraph("", Width - 56, 18).Bind(out question.txtAutoClose)),
                    MainButton("Done", onDone, "check").Hidden().Bind(out question.btnDone)).Sized(Width, FooterHeight))
            .Sized(Width, 0));

    /// <summary>
    /// One tile of the language list, with an empty picture for the flag and an empty text for the
    /// name. The name is verbatim, so it is not translated.
    /// </summary>
    private static Widget LanguageItem() => Clickable("Language", new Image(), onClick: null).Sized(156, 156).With(
        Picture(null, 102, 68).At(Align.Top, 0, -26),
        TextBox("", 136, Align.Center, verbatim: true).At(Align.Bottom, 0, 22));
}
