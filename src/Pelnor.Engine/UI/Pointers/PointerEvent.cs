namespace Pelnor.Engine;

/// <param name="Pointer">The mouse, a finger, or below 0 a key that acts as one.</param>
/// <param name="Position">In screen pixels.</param>
/// <param name="Delta">The travel since the last event of this pointer.</param>
public readonly record struct PointerEvent(int Pointer, Vector2 Position, Vector2 Delta = default);
