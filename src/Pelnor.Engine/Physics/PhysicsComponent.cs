namespace Pelnor.Engine;

/// <summary>
/// A component with a counterpart in the solver, which is brought up to date before a step or a query.
/// </summary>
public abstract class PhysicsComponent : Component
{
    private bool queued;

    private protected PhysicsComponent()
    {
    }

    private protected abstract Queue<PhysicsComponent> ChangeQueue { get; }

    internal void Invalidate()
    {
        if (queued || !IsRunning)
            return;

        queued = true;
        ChangeQueue.Enqueue(this);
    }

    internal void Flush()
    {
        try
        {
            if (IsRunning)
                Sync();
        }
        catch (ArgumentException exception)
        {
            // One object with an impossible pose or shape must not stop the game.
            Log.Exception(exception, this);
        }

        queued = false;
    }

    private protected abstract void Sync();
}
