namespace Pelnor.Engine;

/// <summary>One pointer, from going down on a widget to letting go.</summary>
internal sealed class Press
{
    /// <summary>Pixels that a press may wander before a list around the pressed widget takes it as a drag.</summary>
    private const float DragThreshold = 10;

    private readonly int pointer;
    private readonly Vector2 start;
    private readonly Widget? dragTarget;
    private Widget? pressed;
    private Vector2 position;
    private bool dragging;

    public Press(int pointer, Vector2 point, Widget? target)
    {
        this.pointer = pointer;
        start = position = point;
        pressed = target;
        dragTarget = Control.Nearest(target, static control => control.TakesDrags);
        Control.Send(pressed, Here, static (control, e) => control.OnPointerDown(e));
    }

    private PointerEvent Here => new(pointer, position);

    public void MoveTo(Vector2 point)
    {
        var move = new PointerEvent(pointer, point, point - position);
        position = point;
        if (dragTarget == null || move.Delta == Vector2.Zero)
            return;

        if (!dragging && dragTarget != pressed)
        {
            if (Vector2.Distance(start, point) < DragThreshold)
                return;

            LetGoOfPressed();
        }

        dragging = true;
        Control.Send(dragTarget, move, static (control, e) => control.OnDrag(e));
    }

    /// <param name="over">What a press would reach where this one ends; none for a press that is called off.</param>
    public void Release(Widget? over)
    {
        var clicked = over == pressed ? over : null;
        LetGoOfPressed();
        Control.Send(clicked, Here, static (control, e) => control.OnPointerClick(e));
        if (dragging)
            Control.Send(dragTarget, Here, static (control, e) => control.OnDragEnd(e));
    }

    private void LetGoOfPressed()
    {
        Control.Send(pressed, Here, static (control, e) => control.OnPointerUp(e));
        pressed = null;
    }
}
