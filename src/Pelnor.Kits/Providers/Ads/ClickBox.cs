namespace Pelnor.Kits;

/// <summary>
/// The area around a widget in which a press counts as a click on its native ad. It stops no pointer.
/// </summary>
public sealed class ClickBox : UiComponent
{
    /// <summary>In canvas units, about the widget's middle.</summary>
    public Vector2 Size { get; set; }

    public Rect WorldArea =>
        new(Rect.WorldArea.Center - Size * Rect.Scale.XY / 2, Rect.WorldArea.Center + Size * Rect.Scale.XY / 2);
}
