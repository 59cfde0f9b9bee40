namespace Pelnor.Content;

/// <summary>
/// Keeps a widget as wide as its parent less a margin on each side, for a parent whose width is set after its
/// contents are made, such as a card's title, which then shrinks its type instead of running past the card.
/// </summary>
public sealed class SpansTheWidth : UiComponent
{
    /// <summary>Canvas units kept clear on the left and on the right.</summary>
    public float margin;

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        if (Rect.Parent is not UiRect parent)
            return;

        float width = MathF.Max(0, parent.Size.X - 2 * margin);
        if (Rect.Size.X != width)
            Rect.Size = Rect.Size with { X = width };
    }
}
