namespace Pelnor.Engine;

/// <summary>
/// Raises a signal when clicked. It swells under the mouse, sinks when pressed and greys when disabled.
/// </summary>
public sealed class Button : Control
{
    private const float HoverScale = 1.04f;
    private const float PressedScale = 0.95f;

    /// <summary>The share of the way to its new look that it covers in a second of real time.</summary>
    private const float Briskness = 25;

    private static readonly Color PressedTint = new(0.85f, 0.85f, 0.88f);
    private static readonly Color DisabledTint = new(0.5f, 0.53f, 0.62f);

    private bool hovered;
    private int presses;

    public bool Interactable { get; set; } = true;

    public Signal OnClick { get; } = new();

    /// <summary>Off for a button that is only an area, such as a backdrop.</summary>
    public bool ShowsState { get; init; } = true;

    public override void OnPointerDown(PointerEvent pointer) => presses++;

    public override void OnPointerUp(PointerEvent pointer) => presses = Math.Max(0, presses - 1);

    public override void OnPointerEnter(PointerEvent pointer) => hovered = true;

    public override void OnPointerExit(PointerEvent pointer) => hovered = false;

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && IsRunning)
            OnClick.Invoke();
    }

    internal override void Arrange()
    {
        if (!ShowsState)
            return;

        float scale = !Interactable ? 1 : presses > 0 ? PressedScale : hovered ? HoverScale : 1;
        float eased = Maths.Lerp(Widget.DrawScale, scale, Briskness * Clock.RealDeltaTime);
        Widget.DrawScale = Maths.MoveTowards(eased, scale, 0.001f);
        Widget.DrawTint = !Interactable ? DisabledTint : presses > 0 ? PressedTint : Color.White;
    }
}
