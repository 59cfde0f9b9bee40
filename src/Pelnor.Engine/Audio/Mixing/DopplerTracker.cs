namespace Pelnor.Engine;

/// <summary>Turns the changing distance between a source and the listener into a shift of pitch.</summary>
internal sealed class DopplerTracker
{
    private const float SpeedOfSound = 343;

    /// <summary>Metres a second. Anything faster was placed, not moved.</summary>
    private const float FastestSpeed = 120;

    private const float SmoothingSeconds = 0.1f;

    private long lastFrame = long.MinValue;
    private float lastDistance;
    private float recedingSpeed;

    /// <summary>Takes this frame's distance and returns the factor for the pitch.</summary>
    public float Follow(float distance, float level)
    {
        float speed = (distance - lastDistance) / Clock.RealDeltaTime;
        if (Clock.FrameCount != lastFrame + 1)
            recedingSpeed = 0;
        else if (MathF.Abs(speed) < FastestSpeed)
            recedingSpeed = Maths.Lerp(recedingSpeed, speed, Clock.RealDeltaTime / SmoothingSeconds);

        (lastFrame, lastDistance) = (Clock.FrameCount, distance);
        return SpeedOfSound / (SpeedOfSound + recedingSpeed * Maths.Clamp01(level));
    }
}
