namespace Pelnor.Playtest;

/// <summary>A way of working the car's controls. Pedal and steering are each -1, 0 or 1, as a key is.</summary>
public abstract class Hands
{
    public abstract void Work(int pedal, int steer);

    public void LetGo() => Work(0, 0);
}

public sealed class KeyHands(GameDriver game) : Hands
{
    private readonly HashSet<Key> held = [];

    public override void Work(int pedal, int steer)
    {
        Set(Key.W, pedal > 0);
        Set(Key.S, pedal < 0);
        Set(Key.D, steer > 0);
        Set(Key.A, steer < 0);
    }

    private void Set(Key key, bool down)
    {
        if (down && held.Add(key))
            game.Press(key);
        else if (!down && held.Remove(key))
            game.Release(key);
    }
}

/// <summary>One mouse can hold one control, so steering takes it off the pedal.</summary>
public sealed class MouseHands(GameDriver game) : Hands
{
    private readonly Dictionary<string, Vector2> places =
        new[] { "Gas", "Brake", "Left", "Right" }.ToDictionary(name => name, name => game.PointOf(name));

    private string? held;

    public override void Work(int pedal, int steer)
    {
        string? wanted = steer > 0 ? "Right" : steer < 0 ? "Left" : pedal > 0 ? "Gas" : pedal < 0 ? "Brake" : null;
        if (wanted == held)
            return;

        if (held != null)
            game.ReleaseMouse(places[held]);
        if (wanted != null)
            game.PressMouse(places[wanted]);

        held = wanted;
    }
}
