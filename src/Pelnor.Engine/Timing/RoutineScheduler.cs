namespace Pelnor.Engine;

/// <summary>Resumes routines in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];
    private readonly List<Routine> ended = [];

    public int Count => routines.Count;

    public Routine Start(Component? owner, Steps steps)
    {
        var routine = new Routine(owner, steps);
        if (owner != null && (owner.IsMissing || !owner.Object.ActiveInHierarchy))
        {
            Log.Warning($"A routine was not started: {owner} is switched off or destroyed.");
            routine.Stop();
            routine.Release();
            return routine;
        }

        routines.Add(routine);
        routine.Begin();
        return routine;
    }

    /// <summary>Stops the routines of one component, or of every component of one object.</summary>
    public void StopAll(Entity owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner || routine.Owner?.Object == owner)
                routine.Stop();
        }
    }

    public void ResumeDue() => Resume(endOfFrame: false);

    public void ResumeAtEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue(endOfFrame);

        foreach (var routine in routines)
        {
            if (!routine.IsRunning)
                ended.Add(routine);
        }

        if (ended.Count == 0)
            return;

        // Let go only once the list is settled: a finally block may start another routine.
        routines.RemoveAll(static routine => !routine.IsRunning);
        foreach (var routine in ended)
            routine.Release();

        ended.Clear();
    }
}
