namespace Pelnor.Engine;

/// <summary>How far play has come in a state, in normalised time that counts on past 1.</summary>
internal struct Playhead(AnimatorState state, float start)
{
    public AnimatorState State { get; } = state;

    public ClipMix Mix { get; private set; }

    public float Time { get; private set; } = start;

    /// <summary>The time before the last advance.</summary>
    public float Previous { get; private set; } = start;

    public readonly StateInfo Info => new(State.Name, Time, Mix.Length / State.Speed, Mix.Leader.Loops);

    public void Advance(float seconds, AnimatorParameters parameters)
    {
        Mix = State.Motion.Mix(parameters);
        Previous = Time;
        Time += seconds * State.Speed / Mix.Length;
    }

    /// <summary>Whether the last advance went over this time.</summary>
    public readonly bool Passed(float time) => Previous <= time && time < Time;

    public readonly bool HasReached(float time) =>
        Mix.Leader.Loops ? Passed(time + MathF.Max(0, MathF.Ceiling(Previous - time))) : Time >= time;
}
