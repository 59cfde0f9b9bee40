namespace Pelnor.Engine;

/// <summary>Lets the direction keys drag a finger from the middle of this widget.</summary>
public sealed class KeyStick : KeyFinger
{
    /// <summary>A stick at its very limit would sprint.</summary>
    private const float ShareOfRange = 0.98f;

    public KeyStick()
        : base(Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right) => TakesHeldKeys = true;

    /// <summary>The stick's full travel, in canvas units.</summary>
    public required float Range { get; init; }

    internal override Vector2 FingerPosition =>
        Middle + Input.KeyDirection.Normalized * Range * ShareOfRange * Rect.Scale.X;
}
