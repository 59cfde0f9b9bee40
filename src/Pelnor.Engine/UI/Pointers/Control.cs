namespace Pelnor.Engine;

/// <summary>
/// A component that answers the pointer. A press goes to every control of the nearest widget that has one, at or
/// above the graphic that was hit; the release goes to the same widget, wherever the pointer is by then.
/// </summary>
public abstract class Control : UiComponent
{
    /// <summary>Receives drags, also those that begin on a control below it.</summary>
    public virtual bool TakesDrags => false;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>After a release over the widget that was pressed, unless something above it took the drag.</summary>
    public virtual void OnPointerClick(PointerEvent pointer)
    {
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
    }

    /// <summary>
    /// The nearest widget with a running control of the wanted sort; none if any above is not interactive.
    /// </summary>
    internal static Widget? Nearest(Widget? hit, Predicate<Control> wanted)
    {
        Widget? nearest = null;
        for (var widget = hit; widget != null; widget = widget.Rect.Parent?.Object as Widget)
        {
            if (!widget.Interactive)
                return null;

            for (int i = 0; nearest == null && i < widget.Components.Count; i++)
            {
                if (widget.Components[i] is Control { IsRunning: true } control && wanted(control))
                    nearest = widget;
            }
        }

        return nearest;
    }

    /// <summary>Also reaches a widget that has been switched off, which must still learn that it was let go.</summary>
    internal static void Send(Widget? widget, PointerEvent pointer, Action<Control, PointerEvent> message)
    {
        for (int i = 0; widget.Exists() && i < widget.Components.Count; i++)
        {
            if (widget.Components[i] is Control { Enabled: true } control)
                Callback.Run(static call => call.message(call.control, call.pointer), (message, control, pointer));
        }
    }
}
