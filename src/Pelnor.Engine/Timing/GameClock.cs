namespace Pelnor.Engine;

/// <summary>Game time (scaled), real time and the UTC date. Times are in seconds since the world began.</summary>
public sealed class GameClock(TimeProvider calendar)
{
    /// <summary>
    /// A longer frame counts as this long, so that a stall neither jumps the game nor snowballs physics.
    /// </summary>
    public const float LongestFrame = 0.1f;

    public const float DefaultPhysicsStep = 0.02f;

    /// <summary>
    /// Absorbs the rounding of single-precision durations: thirty frames of 1/60 s do last half a second.
    /// </summary>
    internal const double Tolerance = 1e-5;

    private const float ShortestPhysicsStep = 0.0001f;

    /// <summary>How much of each new frame's length the smoothed one takes up.</summary>
    private const float SmoothingWeight = 0.2f;

    private float frameDelta;
    private double unstepped;

    /// <summary>How fast game time runs; 0 stops it. A change takes effect with the next frame.</summary>
    public float TimeScale { get; set => field = MathF.Max(0, value); } = 1;

    /// <summary>Game seconds in one physics step.</summary>
    public float PhysicsStep { get; set => field = MathF.Max(ShortestPhysicsStep, value); } = DefaultPhysicsStep;

    /// <summary>Game time since the last frame; inside a physics step, the length of the step.</summary>
    public float DeltaTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    /// <summary>
    /// Game time since the last frame, averaged over the recent frames, so that one long or short frame moves it
    /// only a little. It follows a change of the time scale within a few frames.
    /// </summary>
    public float SmoothDeltaTime { get; private set; }

    public float GameTime => (float)PreciseGameTime;

    public float RealTime => (float)PreciseRealTime;

    public long FrameCount { get; private set; }

    public DateTime UtcNow => calendar.GetUtcNow().UtcDateTime;

    internal double PreciseGameTime { get; private set; }

    internal double PreciseRealTime { get; private set; }

    /// <summary>How far game time has run past the last physics step, 0..1 of a step.</summary>
    internal float StepFraction => Maths.Clamp01((float)(unstepped / PhysicsStep));

    internal void BeginFrame(float realSeconds)
    {
        FrameCount++;
        RealDeltaTime = Math.Clamp(realSeconds, 0, LongestFrame);
        DeltaTime = frameDelta = RealDeltaTime * TimeScale;
        SmoothDeltaTime = FrameCount == 1 ? frameDelta : float.Lerp(SmoothDeltaTime, frameDelta, SmoothingWeight);
        PreciseRealTime += RealDeltaTime;
        PreciseGameTime += frameDelta;
        unstepped += frameDelta;
    }

    /// <summary>Takes one step's worth of game time if that much is due.</summary>
    internal bool BeginPhysicsStep()
    {
        bool due = unstepped + Tolerance >= PhysicsStep;
        if (due)
            unstepped -= PhysicsStep;

        DeltaTime = due ? PhysicsStep : frameDelta;
        return due;
    }
}
