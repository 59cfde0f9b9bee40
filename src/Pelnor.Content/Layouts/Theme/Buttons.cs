namespace Pelnor.Content;

/// <summary>The game's buttons. Each is named after its verb or icon, by which a playtest finds it.</summary>
public static class Buttons
{
    public const float ButtonWidth = 200;
    public const float ButtonHeight = 62;

    /// <summary>The lip under a button's face, above which its contents are centred.</summary>
    private const float Lip = 5;

    /// <summary>The one thing that a screen most wants done.</summary>
    public static Widget MainButton(string verb, Action? onClick, string? icon = null) =>
        VerbButton(verb, Palette.Amber, onClick, icon);

    public static Widget PlainButton(string verb, Action? onClick, string? icon = null) =>
        VerbButton(verb, Palette.Blue, onClick, icon);

    public static Widget VerbButton(
        string verb, Color color, Action? onClick, string? icon = null, float width = ButtonWidth)
    {
        const float IconSize = 28;
        const float Margin = 14;
        float iconRoom = icon == null ? 0 : IconSize + Margin / 2;
        return ButtonFace(verb, color, onClick).Sized(width, ButtonHeight).With(
            icon == null ? null : Icon(icon, IconSize).At(Align.Left, Margin + 2, Lip / 2),
            TextBox(verb, width - 2 * Margin - iconRoom, Align.Center, 24).At(Align.Right, -Margin, Lip / 2));
    }

    public static Widget PriceButton(out Label price, Action? onClick, string currency = "coin") =>
        VerbButton("0", Palette.Amber, onClick, currency).Named("Buy").Bind(out price)
            .With(Picture(Art.Disc, 42, 42, Palette.Navy).At(Align.Left, 10, Lip / 2).With(Icon(currency, 30)));

    /// <summary>
    /// Shows a rewarded ad and calls back if it was watched. It is named after its type, for analytics.
    /// </summary>
    public static Widget AdButton(ADTYPE type, Action onReward, string verb = "Free", float width = ButtonWidth)
    {
        var button = VerbButton(verb, Palette.Green, onClick: null, "ad", width).Named(type.ToString());
        var content = Layer("Content", [.. button.Rect.Children.ToArray().Select(child => child.Object)]);
        var loading = Icon("spinner").Named("Loading").At(Align.Center, 0, Lip / 2).With(new Wiggle { Spin = -360 });
        var gate = new ButtonReward { adType = type, Content = content, Loading = loading };
        gate.OnRewardSuccess.Add(onReward);
        return button.With(gate, content, loading);
    }

    public static Widget IconButton(string icon, Action? onClick, Color? color = null, float size = 56) =>
        ButtonFace(icon, color ?? Palette.Blue, onClick).Sized(size, size + Lip / 2).With(
            Icon(icon, size * 0.54f).At(Align.Center, 0, Lip / 2));

    /// <summary>Sits on a card's top right corner and answers to Escape.</summary>
    public static Widget CloseButton(Action onClick) =>
        IconButton("close", onClick, Palette.Red, 50).At(Align.TopRight, 14, 14)
            .With(new OutOfFlow()).OnKey(Key.Escape);

    /// <summary>A raised, coloured button with nothing on it yet.</summary>
    public static Widget ButtonFace(string name, Color color, Action? onClick) =>
        Clickable(name, new Image { Sprite = Art.Button(color) }, onClick);

    /// <summary>Any picture as a button. Every button of the game is made here.</summary>
    public static Widget Clickable(string name, Image face, Action? onClick)
    {
        var button = new Button();
        if (onClick != null)
            button.OnClick.Add(onClick);

        face.BlocksPointer = true;
        return new Widget(name, face, button, new ButtonClick());
    }

    /// <summary>Takes the click sound off a button whose screen plays a sound of its own for it.</summary>
    public static Widget WithoutClick(this Widget button)
    {
        button.Get<ButtonClick>()?.DestroyComponentNow();
        return button;
    }

    /// <summary>Lets keys press a control, and shows the first of them on its lower edge.</summary>
    public static Widget OnKey(this Widget control, params Key[] keys) =>
        control.WithKeys(new KeyFinger(keys), keys[0]);

    /// <summary>The same for a control that is held, such as a pedal.</summary>
    public static Widget OnHeldKey(this Widget control, params Key[] keys) =>
        control.WithKeys(new KeyFinger(keys) { TakesHeldKeys = true }, keys[0]);

    private static Widget WithKeys(this Widget control, KeyFinger finger, Key shown) =>
        control.With(finger, KeyCap(shown).At(Align.Bottom, 0, -13));
}
