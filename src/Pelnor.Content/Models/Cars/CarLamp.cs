namespace Pelnor.Content;

/// <summary>The lamps of a car that are switched together.</summary>
public enum CarLamp
{
    Head,
    Brake,
    Reverse,
    TurnLeft,
    TurnRight,
}
