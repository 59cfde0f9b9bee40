namespace Pelnor.Kits;

/// <summary>The state machine that runs a character which the player does not control.</summary>
public sealed class BehaviourMachine : Component
{
    public bool IsStopped { get; private set; }

    public void Start() => IsStopped = false;

    public void Stop() => IsStopped = true;
}
