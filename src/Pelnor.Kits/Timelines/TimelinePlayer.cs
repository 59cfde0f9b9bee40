namespace Pelnor.Kits;

/// <summary>
/// Plays a <see cref="Timeline"/> in game time, from when it is switched on or from <see cref="Play"/>, driving the
/// object bound to each track. Its first moment is played in the next frame, once every component has started. At the end the last moment is held: every track has had its final say, each lets go
/// of its object, and <see cref="Stopped"/> is raised. Switching the player off stops it too.
/// </summary>
public sealed class TimelinePlayer : Component
{
    /// <summary>Before the first evaluation, so that what stands at 0 s happens.</summary>
    private const float NotYet = -1;

    private readonly Dictionary<TimelineTrack, SceneObject?> bindings = [];
    private float previous = NotYet;

    public Timeline? Asset { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds into the timeline.</summary>
    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Raised when the playback ends or is stopped.</summary>
    public Signal Stopped { get; } = [];

    /// <summary>The asset's outputs, in order.</summary>
    public IEnumerable<TimelineOutput> Outputs => Asset?.Outputs ?? [];

    /// <summary>Makes <paramref name="target"/> what <paramref name="track"/> drives; null leaves it unbound.</summary>
    public void SetBinding(TimelineTrack track, SceneObject? target) => bindings[track] = target;

    public SceneObject? GetBinding(TimelineTrack track) => bindings.GetValueOrDefault(track);

    /// <summary>Starts again from the beginning.</summary>
    public void Play()
    {
        if (Asset != null)
            (Time, previous, IsPlaying) = (0, NotYet, true);
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;

        IsPlaying = false;
        foreach (var track in Asset?.Tracks ?? [])
            track.Release(GetBinding(track));

        Stopped.Invoke();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnFrame()
    {
        if (!IsPlaying || Asset == null)
            return;

        if (previous != NotYet)
            Time = MathF.Min(Time + Clock.DeltaTime, Asset.Duration);

        Evaluate();
        if (IsPlaying && Time >= Asset.Duration)
            Stop();
    }

    /// <summary>Every track at the present time. A signal may stop the playback or end the object meanwhile.</summary>
    private void Evaluate()
    {
        var (from, to) = (previous, Time);
        previous = Time;
        foreach (var track in Asset!.Tracks)
        {
            if (!IsPlaying || !this.Exists())
                return;

            track.Evaluate(GetBinding(track), from, to);
        }
    }
}
