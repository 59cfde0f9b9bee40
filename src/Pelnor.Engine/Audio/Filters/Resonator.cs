namespace Pelnor.Engine;

/// <summary>
/// A two-pole state-variable filter for one channel, which stays stable however fast it is retuned. Each of the
/// three passes advances it, so call one of them, once, for each sample.
/// </summary>
public sealed class Resonator
{
    /// <summary>The highest quality factor that makes no peak.</summary>
    public const float Flat = 0.7071f;

    private const float LowestHertz = 5;
    private const float HighestHertz = 0.45f * AudioMixer.SampleRate;
    private const float LowestQuality = 0.1f;

    /// <summary>Keeps the state out of the slow subnormal numbers when the input falls silent.</summary>
    private const float Bias = 1e-15f;

    private float step;
    private float damping;
    private float scale;
    private float bandState;
    private float lowState;

    public Resonator(float hertz = 1000, float quality = Flat) => Tune(hertz, quality);

    /// <summary>Returns itself, so that a sweep reads <c>filter.Tune(hertz).LowPass(sample)</c>.</summary>
    public Resonator Tune(float hertz, float quality = Flat)
    {
        step = MathF.Tan(MathF.PI * Math.Clamp(hertz, LowestHertz, HighestHertz) / AudioMixer.SampleRate);
        damping = 1 / MathF.Max(quality, LowestQuality);
        scale = 1 / (1 + step * (step + damping));
        return this;
    }

    public float LowPass(float sample) => Advance(sample).Low;

    /// <summary>Passes its own frequency unchanged.</summary>
    public float BandPass(float sample) => Advance(sample).Band * damping;

    public float HighPass(float sample) => Advance(sample).High;

    private (float Low, float Band, float High) Advance(float sample)
    {
        float high = (sample + Bias - (damping + step) * bandState - lowState) * scale;
        float band = bandState + step * high;
        float low = lowState + step * band;
        bandState = band + step * high;
        lowState = low + step * band;
        return (low, band, high);
    }
}
