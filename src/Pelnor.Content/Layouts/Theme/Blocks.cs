namespace Pelnor.Content;

/// <summary>
/// The still parts of every screen: containers, pictures and text. With <see cref="Buttons"/> and
/// <see cref="Fields"/> it is imported statically, so that a screen is one expression in the shape of the screen.
/// </summary>
public static class Blocks
{
    public const float Gap = 16;
    public const float CardWidth = 480;

    private const float CardMargin = 28;

    /// <summary>Canvas units from a card's top to the middle of its head: the title and the rule under it.</summary>
    public const float HeadMiddle = (CardMargin + HeadEnd) / 2;

    /// <summary>Canvas units from a card's top to the end of its head, below which its contents begin.</summary>
    public const float HeadEnd = CardMargin + TitleSize * Font.LineHeight + Gap + RuleHeight;

    private const float RuleHeight = 5;

    private const float TitleSize = 32;

    /// <summary>Either side of a card's title, which keeps it clear of the close button on the corner.</summary>
    private const float TitleMargin = 44;

    public static Widget ScreenCanvas(string name, int order, params ReadOnlySpan<Entity?> parts) =>
        new Widget(name, new Canvas { Order = order }, new CanvasScale()).With(parts);

    /// <summary>An empty widget as large as its parent.</summary>
    public static Widget Layer(string name, params ReadOnlySpan<Entity?> parts) => new Widget(name, parts).Fill();

    /// <summary>Darkens what is behind it and keeps the pointer and the keys from it.</summary>
    public static Widget Dimmer() => Layer("Dimmer", new Image { Color = Palette.Dim, BlocksPointer = true });

    /// <summary>A popup whose card slides in over the dimmed game.</summary>
    public static Widget Popup(PopupBase popup, Widget card) =>
        Layer(popup.GetType().Name, popup, Dimmer().With(new SlideShade()), card).Hidden();

    /// <summary>A whole screen, which fades in and out.</summary>
    public static Widget FadingScreen(PopupBase screen, params ReadOnlySpan<Entity?> parts)
    {
        (screen.animationIn, screen.animationOut) = (PopupAnim.FadeIn, PopupAnim.FadeOut);
        screen.positionStart = MoveDirection.ParentPosition;
        return Layer(screen.GetType().Name, screen).With(parts).Hidden();
    }

    /// <summary>The town at sunset, over the whole parent.</summary>
    public static Widget Backdrop() =>
        Layer("Backdrop", new Image { Sprite = Art.Picture("backdrop"), Fit = ImageFit.Cover, BlocksPointer = true });

    public static Widget Logo() => Picture(Art.Picture("logo"), 560, 260).At(Align.Top, 0, -56);

    /// <summary>A titled column that is as tall as its contents. Change its width with <c>Sized</c>.</summary>
    public static Widget Card(string title, params ReadOnlySpan<Entity?> contents) =>
        new Widget(
            "Card",
            new Image { Sprite = Art.Card, BlocksPointer = true },
            new StackLayout { IsColumn = true, Spacing = Gap, Padding = CardMargin, FitsHeight = true },
            Title(title),
            Panel(Palette.Amber, Art.Pill).Sized(64, RuleHeight))
        .With(contents)
        .Sized(CardWidth, 0);

    /// <summary>A flat rounded area.</summary>
    public static Widget Panel(Color color, Sprite? shape = null) =>
        new("Panel", new Image { Sprite = shape ?? Art.Rounded, Color = color });

    /// <summary>Side by side, and just as large as that takes.</summary>
    public static Widget Row(params ReadOnlySpan<Entity?> contents) => Row(Gap, contents);

    public static Widget Row(float gap, params ReadOnlySpan<Entity?> contents) =>
        new Widget("Row", new StackLayout { Spacing = gap, FitsWidth = true, FitsHeight = true }).With(contents);

    /// <summary>One above the other, and just as large as that takes.</summary>
    public static Widget Column(params ReadOnlySpan<Entity?> contents) => Column(Gap, contents);

    public static Widget Column(float gap, params ReadOnlySpan<Entity?> contents) =>
        new Widget("Column", new StackLayout { IsColumn = true, Spacing = gap, FitsWidth = true, FitsHeight = true })
            .With(contents);

    public static Widget Grid(int columns, Vector2 cell, params ReadOnlySpan<Entity?> contents) =>
        new Widget("Grid", new GridLayout { Columns = columns, CellSize = cell, Spacing = Gap / 2 }).With(contents);

    public static Widget Picture(Sprite? sprite, float width, float height, Color? tint = null) =>
        new Widget("Picture", new Image { Sprite = sprite, Fit = ImageFit.Contain, Color = tint ?? Color.White })
            .Sized(width, height);

    public static Widget Icon(string name, float size = 32, Color? tint = null) =>
        Picture(Art.Icon(name), size, size, tint).Named("Icon");

    /// <summary>A card's title, in smaller type where a long one would reach the close button.</summary>
    public static Widget Title(string text, float size = TitleSize) =>
        new Widget(
            "Title",
            new Label
            {
                Text = text,
                FontSize = size,
                Color = Color.White,
                Shadow = Palette.TextShadow,
                Overflow = Overflow.Shrink,
            },
            new SpansTheWidth { margin = TitleMargin })
        .Sized(CardWidth - 2 * TitleMargin, size * Font.LineHeight);

    /// <summary>One bold line, as large as its text. A name is <paramref name="verbatim"/>: shown untranslated.</summary>
    public static Widget Text(string text, float size = 22, Color? color = null, bool verbatim = false) => new(
        "Text",
        new Label
        {
            Text = text,
            FontSize = size,
            Color = color ?? Color.White,
            Shadow = Palette.TextShadow,
            Overflow = Overflow.Grow,
            Verbatim = verbatim,
        });

    /// <summary>One bold line in a fixed width, in smaller type where it would not fit.</summary>
    public static Widget TextBox(
        string text, float width, Vector2 alignment, float size = 22, Color? color = null, bool verbatim = false) =>
        new Widget(
            "Text",
            new Label
            {
                Text = text,
                FontSize = size,
                Color = color ?? Color.White,
                Shadow = Palette.TextShadow,
                Alignment = alignment,
                Verbatim = verbatim,
            })
        .Sized(width, size * Font.LineHeight);

    /// <summary>Outlined, to be read over the world or a picture.</summary>
    public static Widget Caption(string text, float size = 22) => new(
        "Caption",
        new Label
        {
            Text = text,
            FontSize = size,
            Shadow = Palette.Well,
            Outline = size / 12,
            Overflow = Overflow.Grow,
        });

    /// <summary>Quiet, centred, wrapped text that is as tall as it needs.</summary>
    public static Widget Paragraph(string text, float width = CardWidth - 2 * CardMargin, float size = 20) =>
        new Widget(
            "Paragraph",
            new Label
            {
                Text = text,
                Font = Font.Medium,
                FontSize = size,
                Color = Palette.MutedText,
                Overflow = Overflow.WrapAndGrow,
            })
        .Sized(width, 0);

    /// <summary>A track with a bar in it whose fill amount shows the progress.</summary>
    public static Widget ProgressBar(out Image fill, Color color, float width, float height = 24)
    {
        fill = new Image
        {
            Sprite = Art.Pill,
            Color = color,
            BottomTint = new Color(0.9f, 0.78f, 0.72f),
            FillAmount = 0,
        };
        return Panel(Palette.Well, Art.Pill).Named("Bar").Sized(width, height)
            .With(new Widget("Fill", fill).Fill(height / 6));
    }

    /// <summary>An amount beside its currency's icon.</summary>
    public static Widget CurrencyPill(string icon, out Label amount) =>
        Panel(Palette.Well with { A = 0.85f }, Art.Pill).Named("Currency").Sized(168, 42).With(
            TextBox("0", 108, Align.Right).At(Align.Right, -16).Bind(out amount),
            Icon(icon, 50).At(Align.Left, -8));

    /// <summary>Shows which key works a control.</summary>
    public static Widget KeyCap(Key key) =>
        Panel(Color.White, Art.Rounded).Named("Key").With(
            new OutOfFlow(),
            new StackLayout { Padding = new Insets(7, 2), FitsWidth = true, FitsHeight = true },
            new Widget("Name", new Label
            {
                Text = NameOf(key),
                FontSize = 14,
                Color = Palette.Navy,
                Overflow = Overflow.Grow,
                Verbatim = true,
            }));

    private static string NameOf(Key key) => key == Key.Escape ? "Esc" : key.ToString();
}
