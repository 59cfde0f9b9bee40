namespace Pelnor.Engine;

/// <summary>
/// Keeps a signal under full scale. It looks 1.5 ms ahead and turns down smoothly before a peak arrives.
/// </summary>
internal sealed class Limiter
{
    public const int Latency = 64;

    private const float Ceiling = 0.95f;

    /// <summary>Longer than a bass note's period, so that the gain does not ride the waveform.</summary>
    private const int HoldFrames = AudioMixer.SampleRate / 50;

    private static readonly float Attack = Glide.PerFrame(Latency / 6f / AudioMixer.SampleRate);
    private static readonly float Release = Glide.PerFrame(seconds: 0.08f);

    private readonly Vector2[] delayed = new Vector2[Latency];
    private int cursor;
    private float peak = Ceiling;
    private int holdLeft;
    private float gain = 1;

    public Vector2 Process(Vector2 frame)
    {
        FollowPeak(MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        gain += (Ceiling / peak - gain) * Attack;

        (frame, delayed[cursor]) = (delayed[cursor], frame);
        cursor = (cursor + 1) % Latency;
        return Vector2.Clamp(frame * gain, -Vector2.One, Vector2.One);
    }

    private void FollowPeak(float level)
    {
        if (level >= peak)
            (peak, holdLeft) = (level, HoldFrames);
        else if (holdLeft > 0)
            holdLeft--;
        else
            peak += (Ceiling - peak) * Release;
    }
}
