namespace Pelnor.Engine;

/// <summary>The calls that components have put off, in game time.</summary>
internal sealed class DelayedCalls
{
    /// <summary>Sorted by due time; equal times keep the order of asking.</summary>
    private readonly List<Call> pending = [];

    public int Count => pending.Count;

    public void Add(Component owner, float seconds, Action action)
    {
        double due = Clock.PreciseGameTime + seconds - GameClock.Tolerance;
        int index = pending.Count;
        while (index > 0 && pending[index - 1].Due > due)
            index--;

        pending.Insert(index, new Call(owner, action, due, Clock.FrameCount));
    }

    public void Cancel(Component owner, Action? action) =>
        pending.RemoveAll(call => call.Owner == owner && (action == null || call.Action == action));

    public void RunDue()
    {
        while (NextDue() is var index and >= 0)
        {
            var call = pending[index];
            pending.RemoveAt(index);
            if (call.Owner.Exists())
                Callback.Run(call.Action);
        }
    }

    /// <summary>
    /// A call never runs in the frame that asked for it, so one that repeats itself cannot hang the loop.
    /// </summary>
    private int NextDue()
    {
        for (int i = 0; i < pending.Count && pending[i].Due <= Clock.PreciseGameTime; i++)
        {
            if (pending[i].Frame < Clock.FrameCount)
                return i;
        }

        return -1;
    }

    private readonly record struct Call(Component Owner, Action Action, double Due, long Frame);
}
