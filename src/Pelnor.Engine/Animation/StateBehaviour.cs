namespace Pelnor.Engine;

/// <summary>Rules that run with a state. Each animator has its own instance, which lasts from play to play.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(Animator animator, StateInfo state)
    {
    }

    /// <summary>In each frame after that of the entry.</summary>
    public virtual void OnUpdate(Animator animator, StateInfo state)
    {
    }

    /// <summary>
    /// Before the next state's entry, as its cross-fade begins, and when the animator is switched off or destroyed.
    /// </summary>
    public virtual void OnExit(Animator animator, StateInfo state)
    {
    }
}
