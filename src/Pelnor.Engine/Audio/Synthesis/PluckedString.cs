namespace Pelnor.Engine;

/// <summary>A string: a pluck that runs round a delay of one period, losing its highs on each lap.</summary>
public sealed class PluckedString
{
    private const float RingFloorDecibels = -60;

    /// <summary>How far along the string it is picked. A fifth leaves a hollow, guitar-like tone.</summary>
    private const float PickPosition = 0.18f;

    private readonly float[] lap;
    private readonly float loss;
    private readonly float tuning;
    private int cursor;
    private float lastSample;
    private float lastDamped;
    private float lastTuned;

    /// <param name="ringSeconds">How long it takes to die away.</param>
    /// <param name="brightness">0 for a thumb, 1 for a hard pick.</param>
    public PluckedString(float hertz, float ringSeconds, float brightness)
    {
        // The damping delays by half a sample, and an all-pass makes up the fraction that the lap lacks.
        float period = AudioMixer.SampleRate / hertz - 0.5f;
        lap = new float[(int)(period - 0.5f)];
        float fraction = period - lap.Length;
        tuning = (1 - fraction) / (1 + fraction);
        loss = Loudness.ToGain(RingFloorDecibels / (ringSeconds * hertz));
        Pluck(brightness);
    }

    public float Next()
    {
        float sample = lap[cursor];
        float damped = loss * (sample + lastSample) / 2;
        lastTuned = tuning * (damped - lastTuned) + lastDamped;
        (lastSample, lastDamped) = (sample, damped);
        lap[cursor] = lastTuned;
        cursor = (cursor + 1) % lap.Length;
        return sample;
    }

    private void Pluck(float brightness)
    {
        float slope = 2 - 1.2f * brightness;
        for (int harmonic = 1; harmonic <= Math.Min(40, lap.Length / 4); harmonic++)
        {
            float level = MathF.Sin(MathF.PI * harmonic * PickPosition) / MathF.Pow(harmonic, slope);
            for (int i = 0; i < lap.Length; i++)
                lap[i] += level * MathF.Sin(MathF.Tau * harmonic * i / lap.Length);
        }
    }
}
