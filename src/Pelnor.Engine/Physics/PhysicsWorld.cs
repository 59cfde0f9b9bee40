namespace Pelnor.Engine;

/// <summary>Rigid bodies, contacts, triggers and queries.</summary>
public sealed class PhysicsWorld : IDisposable
{
    public void Dispose()
    {
    }

    internal void BeginSteps()
    {
    }

    internal void Step(float seconds)
    {
    }

    internal void EndSteps(float stepFraction)
    {
    }
}
