namespace Pelnor.Engine;

/// <summary>Marks a child that its parent's layout leaves alone, such as a badge or a close button.</summary>
public sealed class OutOfFlow : UiComponent
{
    /// <summary>The rectangle of a child that a layout should place, otherwise null.</summary>
    internal static UiRect? Placed(Transform child) =>
        child is UiRect rect && child.Object.Active && child.Exists() && child.Get<OutOfFlow>() == null ? rect : null;

    /// <summary>Puts a rectangle's bottom left corner at an offset from its parent's.</summary>
    internal static void Place(UiRect rect, Vector2 corner)
    {
        var size = rect.Size;
        rect.AnchorMin = rect.AnchorMax = Align.BottomLeft;
        rect.ExtraSize = size;
        rect.AnchoredPosition = corner + size * rect.Pivot;
    }
}
