namespace Pelnor.Engine;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    KeyRepeat,
    KeyUp,
    Text,

    /// <summary>The window lost the keyboard: every key and pointer lets go.</summary>
    FocusLost,
}

/// <summary>One thing that the player did. Positions are in pixels from the bottom left of the picture.</summary>
/// <param name="Pointer"><see cref="Mouse"/>, or from 1 up a finger on a touch screen.</param>
/// <param name="Wheel">Notches, positive to the right and away from the player.</param>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position = default,
    int Pointer = InputEvent.Mouse,
    Key Key = Key.None,
    Vector2 Wheel = default,
    string Text = "")
{
    public const int Mouse = 0;
}
