namespace Pelnor.Engine;

/// <summary>
/// One line that the player types into after clicking it. Enter, Escape or a click elsewhere ends that.
/// </summary>
public sealed class TextInput : Control
{
    private const float BlinkSeconds = 1;

    /// <summary>Shows the text, left-aligned and verbatim.</summary>
    public required Label Label { get; init; }

    public Widget? Placeholder { get; init; }

    /// <summary>A child of the label, anchored at its left edge.</summary>
    public Widget? Caret { get; init; }

    public int MaxLength { get; init; } = 24;

    public string Text { get => Label.Text; set => Label.Text = value; }

    public Signal<string> OnSubmit { get; } = new();

    public bool HasFocus => UI.Focus == this;

    public override void OnPointerClick(PointerEvent pointer) => UI.Focus = this;

    internal void Submit()
    {
        UI.Focus = null;
        OnSubmit.Invoke(Text);
    }

    internal void Receive(in InputEvent e)
    {
        if (e.Kind == InputEventKind.Text)
            Text += string.Concat(e.Text.Where(IsPrintable).Take(MaxLength - Text.Length));
        else if (e is { Kind: InputEventKind.KeyDown or InputEventKind.KeyRepeat, Key: Key.Backspace } && Text != "")
            Text = Text[..^1];
        else if (e is { Kind: InputEventKind.KeyUp, Key: Key.Enter or Key.Escape })
            Submit();
    }

    protected override void OnLateFrame()
    {
        Placeholder?.Active = Text == "" && !HasFocus;
        Caret?.Active = HasFocus && Clock.RealTime % BlinkSeconds < BlinkSeconds / 2;
        Caret?.Rect.AnchoredPosition = new Vector2(Label.TextSize.X, 0);
    }

    protected override void OnDisabled()
    {
        if (HasFocus)
            UI.Focus = null;
    }

    private static bool IsPrintable(char letter) => !char.IsControl(letter) && !char.IsSurrogate(letter);
}
