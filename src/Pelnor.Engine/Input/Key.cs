namespace Pelnor.Engine;

/// <summary>The keys that the game uses, by their place on a US keyboard.</summary>
public enum Key
{
    None,
    W,
    A,
    S,
    D,
    E,
    F,
    J,
    P,
    Q,
    R,
    T,
    Z,
    Up,
    Down,
    Left,
    Right,
    Shift,
    Space,
    Tab,
    Escape,
    Enter,
    Backspace,
}
