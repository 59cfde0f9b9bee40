/*
 * Wraps single properties of interface parts as calls to Tweens.To, giving it the part, a property
 * name, a getter, a setter, the end value and the seconds. World advances tweens before it lays
 * out the canvases, so their values count in the same frame's layout.
 */
namespace Pelnor.Engine;

/// <summary>Tweens of the parts of a widget. The part that is tweened is also the target for kills.</summary>
public static class UiTweens
{
    public static Tween TweenAnchoredPosition(this UiRect rect, Vector2 end, float seconds) =>
        Tweens.To(
            rect, nameof(rect.Position), () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, seconds);

    /// <summary>
    /// On a label that grows with its text, Arrange writes the size again after the tween.
    /// </summary>
    public static Tween TweenSize(this UiRect rect, Vector2 end, float seconds) =>
        Tweens.To(rect, nameof(rect.Size), () => rect.Size, v => rect.Size = v, end, seconds);

    public static Tween TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tweens.To(graphic, nameof(graphic.Color), () => graphic.Color, v => graphic.Color = v, end, seconds);

    /// <summary>
    /// Reads the colour afresh at each step and replaces its alpha alone, so red, green and blue
    /// may change meanwhile. It goes by the same name as TweenColor.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tweens.To(
            graphic, nameof(graphic.Color), () => graphic.Color.A, v => graphic.Color = graphic.Color with { A = v },
            end, seconds);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tweens.To(group, nameof(group.Alpha), () => group.Alpha, v => group.Alpha = v, end, seconds);

    public static Tween TweenFill(this Image image, float end, float seconds) =>
        Tweens.To(image, nameof(image.FillAmount), () => image.FillAmount, v => image.FillAmount = v, end, seconds);
}
