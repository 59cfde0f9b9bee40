using System.Collections.Concurrent;

namespace Pelnor.Engine;

/// <summary>Takes work from any thread and runs it at the start of the next frame. A failure is logged.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Enqueue(Action action) => queue.Enqueue(action);

    /// <summary>Starts a routine that belongs to no object.</summary>
    public void Enqueue(Steps steps) => Enqueue(() => World.Current.Routines.Start(null, steps));

    internal void Drain()
    {
        for (int due = queue.Count; due > 0 && queue.TryDequeue(out var action); due--)
            Callback.Run(action);
    }
}
