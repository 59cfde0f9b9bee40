/*
 * Follows the mouse and fingers by pointer number, keeping a Press for those that are down and the
 * widget that each hovers over. Route handles one input event at a time, and UpdateHover runs
 * after the frame's events. Both find widgets through UI.PressTarget, so hovering and pressing
 * agree on what is on top.
 */
namespace Pelnor.Engine;

/// <summary>Takes the mouse and the fingers to the controls under them.</summary>
internal sealed class PointerRouter
{
    private readonly Dictionary<int, Press> presses = [];
    private readonly Dictionary<int, Widget?> hovered = [];
    private Vector2? mouse;

    public void Route(in InputEvent e)
    {
        switch (e.Kind)
        {
            // A second down of a pointer that already has a press is ignored.
            case InputEventKind.PointerDown when !presses.ContainsKey(e.Pointer):
                BeginPress(e);
                break;
            case InputEventKind.PointerMove:
                Track(e);
                presses.GetValueOrDefault(e.Pointer)?.MoveTo(e.Position);
                break;
            case InputEventKind.PointerUp when presses.Remove(e.Pointer, out var press):
                press.Release(UI.PressTarget(e.Position));
                // A lifted finger is nowhere, so its widget gets an exit; the mouse goes on
                // hovering.
                if (e.Pointer != InputEvent.Mouse)
                    Hover(new PointerEvent(e.Pointer, e.Position), over: null);
                break;
            case InputEventKind.Wheel:
                Control.Nearest(UI.HitTest(e.Position), static control => control is ScrollView)
                    ?.Require<ScrollView>().ScrollByWheel(e.Wheel);
                break;
            case InputEventKind.FocusLost:
                CallOffPresses();
                break;
        }
    }

    /// <summary>Every frame, because widgets move under a mouse that stands still.</summary>
    public void UpdateHover()
    {
        if (mouse is { } position)
            Hover(new PointerEvent(InputEvent.Mouse, position), UI.PressTarget(position));
    }

    private void Track(in InputEvent e)
    {
        // The mouse's place is just noted here, and UpdateHover compares widgets once for the
        // whole frame.
        if (e.Pointer == InputEvent.Mouse)
            mouse = e.Position;
        else
            Hover(new PointerEvent(e.Pointer, e.Position), UI.PressTarget(e.Position));
    }

    private void Hover(PointerEvent pointer, Widget? over)
    {
        // A pointer not seen before counts as over nothing, so its first widget gets an enter
        // without any exit.
        var before = hovered.GetValueOrDefault(pointer.Pointer);
        if (over == before)
            return;

        hovered[pointer.Pointer] = over;
        Control.Send(before, pointer, static (control, e) => control.OnPointerExit(e));
        Control.Send(over, pointer, static (control, e) => control.OnPointerEnter(e));
    }

    private void BeginPress(in InputEvent e)
    {
        // A finger may arrive without a move, so this sends its enter ahead of the press.
        Track(e);
        var target = UI.PressTarget(e.Position);
        // The text input submits before the new Press sends OnPointerDown, so the pressed control
        // already finds the submitted text.
        if (UI.Focus is { } focus && focus.Widget != target)
            focus.Submit();

        presses[e.Pointer] = new Press(e.Pointer, e.Position, target);
    }

    private void CallOffPresses()
    {
        foreach (var press in presses.Values)
            press.Release(over: null);

        presses.Clear();
    }
}
