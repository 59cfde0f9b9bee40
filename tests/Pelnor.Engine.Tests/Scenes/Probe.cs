/*
 * Records lifecycle hooks for tests: each override passes its name to Note, which adds it to the
 * caller's list and then calls Then. Probes that share a list show their order across objects.
 */
namespace Pelnor.Engine.Tests;

/// <summary>Writes each of its hooks into a shared trace as "name.hook", and may act on them.</summary>
internal sealed class Probe(string name, List<string> trace) : Component
{
    public Action<string>? Then { get; init; }

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnQuit() => Note("quit");

    private void Note(string hook)
    {
        trace.Add($"{name}.{hook}");
        // Called after the entry is written, so a callback that throws or sets off other hooks
        // still leaves its own hook recorded first.
        Then?.Invoke(hook);
    }
}
