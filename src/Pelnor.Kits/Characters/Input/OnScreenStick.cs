namespace Pelnor.Kits;

/// <summary>
/// A stick that stands in one place on the screen. Its knob follows a press, within the ring, and springs back to
/// the middle when let go; <see cref="Horizontal"/> and <see cref="Vertical"/> read its place, each in -1..1.
/// </summary>
public sealed class OnScreenStick : Control
{
    /// <summary>The knob, which rests in the middle of this widget.</summary>
    public UiRect knob = null!;

    /// <summary>Canvas units from the middle at which the knob reads as full.</summary>
    public float Range = 60;

    /// <summary>Input this short or shorter, as a share of the range, reads as none.</summary>
    public float DeadZone = 0.2f;

    private Vector2 input;
    private bool beganOnKnob;

    public float Horizontal => input.X;

    public float Vertical => input.Y;

    /// <summary>Raised when a press ends, telling whether it began on the knob.</summary>
    public Signal<bool> Released { get; } = [];

    public override bool TakesDrags => true;

    public override void OnPointerDown(PointerEvent pointer)
    {
        beganOnKnob = knob.TryScreenToLocal(pointer.Position, out var local) && knob.Area.Contains(local);
        Follow(pointer.Position);
    }

    public override void OnDrag(PointerEvent pointer) => Follow(pointer.Position);

    public override void OnPointerUp(PointerEvent pointer)
    {
        input = Vector2.Zero;
        knob.AnchoredPosition = Vector2.Zero;
        Released.Invoke(beganOnKnob);
        beganOnKnob = false;
    }

    protected override void OnDisabled()
    {
        input = Vector2.Zero;
        knob.AnchoredPosition = Vector2.Zero;
    }

    private void Follow(Vector2 screenPoint)
    {
        if (!Rect.TryScreenToLocal(screenPoint, out var local))
            return;

        var offset = local - Rect.Area.Center;
        if (offset.Length() > Range)
            offset = offset.Normalized * Range;

        knob.AnchoredPosition = offset;
        input = offset.Length() <= DeadZone * Range ? Vector2.Zero : offset / Range;
    }
}
