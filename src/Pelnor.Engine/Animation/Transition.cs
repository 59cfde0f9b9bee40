namespace Pelnor.Engine;

/// <summary>A way into the named state, taken when all of its conditions hold.</summary>
public sealed class Transition(string target, params Condition[] conditions)
{
    public string Target { get; } = target;

    /// <summary>The length of the cross-fade.</summary>
    public float FadeSeconds { get; init; } = 0.15f;

    /// <summary>
    /// The normalised time before which it is not taken. A looping state offers it once in each round, as play
    /// passes that time.
    /// </summary>
    public float? ExitTime { get; init; }

    /// <summary>Uses up the triggers if, and only if, the transition is to be taken.</summary>
    internal bool TryTake(AnimatorParameters parameters, in Playhead playhead)
    {
        if (ExitTime is { } exit && !playhead.HasReached(exit))
            return false;

        foreach (var condition in conditions)
        {
            if (!condition.Holds(parameters))
                return false;
        }

        foreach (var condition in conditions)
            condition.Consume(parameters);

        return true;
    }
}
