namespace Pelnor.Engine;

/// <summary>
/// Moves a larger child about by drag and wheel, and lets it coast. Pair it with a <see cref="ClipArea"/>.
/// </summary>
public sealed class ScrollView : Control
{
    private const float UnitsPerNotch = 70;

    /// <summary>The share of its speed that a flicked list has left after a second.</summary>
    private const float SpeedKept = 0.02f;

    private const float SlowestSpeed = 5;

    private Vector2 velocity;
    private Vector2 draggedThisFrame;
    private bool dragging;

    /// <summary>A child that is anchored and pivoted at the top left.</summary>
    public required UiRect Content { get; init; }

    /// <summary>0..1 on each axis: (0, 0) shows the content's bottom left and (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Maths.InverseLerp(0, Overhang.X, -Offset.X), 1 - Maths.InverseLerp(0, Overhang.Y, Offset.Y));
        set => Offset = new Vector2(-value.X, 1 - value.Y) * Overhang;
    }

    public override bool TakesDrags => true;

    private Vector2 Overhang => Vector2.Max(Content.Size - Rect.Size, Vector2.Zero);

    private Vector2 Offset
    {
        get => Content.AnchoredPosition;
        set => Content.AnchoredPosition = Vector2.Clamp(value, new Vector2(-Overhang.X, 0), new Vector2(0, Overhang.Y));
    }

    /// <summary>Scrolls, in real time, until a widget of the content is as near the middle as the ends allow.</summary>
    public Tween CenterOn(UiRect child, float seconds)
    {
        UI.UpdateLayout();
        velocity = Vector2.Zero;
        var middle = Rect.InverseTransformPoint(child.TransformPoint(new Vector3(child.Area.Center, 0))).XY;
        var end = Offset + Rect.Area.Center - middle;
        return Tweens.To(this, nameof(Offset), () => Offset, value => Offset = value, end, seconds).InRealTime();
    }

    public override void OnPointerDown(PointerEvent pointer) => velocity = Vector2.Zero;

    public override void OnDrag(PointerEvent pointer)
    {
        if (!dragging)
            Tweens.Kill(this);

        dragging = true;
        var travel = ToLocal(pointer.Position) - ToLocal(pointer.Position - pointer.Delta);
        draggedThisFrame += travel;
        Offset += travel;
    }

    public override void OnDragEnd(PointerEvent pointer) => dragging = false;

    /// <summary>A list that only scrolls sideways does so on the ordinary wheel too.</summary>
    internal void ScrollByWheel(Vector2 notches)
    {
        velocity = Vector2.Zero;
        Offset -= (Overhang.Y > 0 ? notches : new Vector2(notches.X - notches.Y, 0)) * UnitsPerNotch;
    }

    protected override void OnLateFrame()
    {
        float seconds = Clock.RealDeltaTime;
        if (dragging && seconds > 0)
            velocity = Vector2.Lerp(velocity, draggedThisFrame / seconds, 0.5f);
        else
            velocity *= velocity.Length() > SlowestSpeed ? MathF.Pow(SpeedKept, seconds) : 0;

        draggedThisFrame = Vector2.Zero;
        Offset += dragging ? Vector2.Zero : velocity * seconds;
    }

    private Vector2 ToLocal(Vector2 screenPoint) => Rect.TryScreenToLocal(screenPoint, out var local) ? local : default;
}
