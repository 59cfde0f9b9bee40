namespace Pelnor.Engine;

/// <summary>Takes the mouse and the fingers to the controls under them.</summary>
internal sealed class PointerRouter
{
    private readonly Dictionary<int, Press> presses = [];
    private Widget? hovered;
    private bool fingerLifted;

    public void Route(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown when !presses.ContainsKey(e.Pointer):
                BeginPress(e);
                break;
            case InputEventKind.PointerMove:
                fingerLifted = false;
                presses.GetValueOrDefault(e.Pointer)?.MoveTo(e.Position);
                break;
            case InputEventKind.PointerUp when presses.Remove(e.Pointer, out var press):
                fingerLifted = e.Pointer != InputEvent.Mouse;
                press.Release(UI.PressTarget(e.Position));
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
        var over = fingerLifted ? null : UI.PressTarget(Input.PointerPosition);
        if (over == hovered)
            return;

        var pointer = new PointerEvent(InputEvent.Mouse, Input.PointerPosition);
        Control.Send(hovered, pointer, static (control, e) => control.OnPointerExit(e));
        hovered = over;
        Control.Send(hovered, pointer, static (control, e) => control.OnPointerEnter(e));
    }

    private void BeginPress(in InputEvent e)
    {
        var target = UI.PressTarget(e.Position);
        if (UI.Focus is { } focus && focus.Widget != target)
            focus.Submit();

        fingerLifted = false;
        presses[e.Pointer] = new Press(e.Pointer, e.Position, target);
    }

    private void CallOffPresses()
    {
        foreach (var press in presses.Values)
            press.Release(over: null);

        presses.Clear();
    }
}
