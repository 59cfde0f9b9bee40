/// <summary>
/// What a side quest still has to do later: the steps of its start, which count real seconds, and the showing of the
/// route to its next goal. A level given up or a controller destroyed takes them with it.
/// </summary>
public sealed class LevelCalls
{
    private readonly List<Tween> start = [];

    private Tween? route;

    /// <summary>A real-time delayed step of the start, which <see cref="CancelStart"/> can call off.</summary>
    public Tween Later(float seconds, Action step)
    {
        start.RemoveAll(static call => !call.IsActive);
        var call = Tweens.DelayedCall(seconds, step);
        start.Add(call);
        return call;
    }

    /// <summary>Calls off the start's steps; true when one of them was still to come.</summary>
    public bool CancelStart()
    {
        bool any = false;
        foreach (var call in start)
        {
            any |= call.IsActive;
            call.Kill();
        }

        start.Clear();
        return any;
    }

    /// <summary>The start has run its course: nothing of it is left to call off.</summary>
    public void ForgetStart() => start.Clear();

    /// <summary>The last route's showing still to come goes with the level, or makes way for a newer route.</summary>
    public void KeepRoute(Tween? call)
    {
        route?.Kill();
        route = call;
    }
}
