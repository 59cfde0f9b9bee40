namespace Pelnor.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Still,
    Ended,
}

/// <summary>A finger on the screen, or the mouse while its button is down.</summary>
public readonly record struct Touch(int Pointer, Vector2 Position, TouchPhase Phase);
