namespace Pelnor.Engine;

/// <summary>Lets keys act as one more finger on this widget, for as long as a finger could reach its middle.</summary>
public class KeyFinger(params Key[] keys) : UiComponent
{
    /// <summary>
    /// For pedals and sticks: a key that is already down takes hold as soon as the control can be reached.
    /// Otherwise it takes a fresh press, so that one stroke never works two buttons.
    /// </summary>
    public bool TakesHeldKeys { get; init; }

    /// <summary>The widget is on, and nothing covers its middle.</summary>
    public bool IsReachable => IsRunning && UI.PressTarget(Middle) == Widget;

    internal Key[] Keys { get; } = keys;

    internal Press? Press { get; set; }

    internal Vector2 Middle => Rect.WorldArea.Center;

    internal virtual Vector2 FingerPosition => Middle;

    protected override void OnEnabled() => UI.Keys.Add(this);
}
