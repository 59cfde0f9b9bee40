namespace Pelnor.Engine;

/// <summary>What the player is doing in this frame. Hosts post events; they take effect when the next frame begins.</summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> posted = new();

    public void Post(InputEvent inputEvent) => posted.Enqueue(inputEvent);

    internal void BeginFrame() => posted.Clear();
}
