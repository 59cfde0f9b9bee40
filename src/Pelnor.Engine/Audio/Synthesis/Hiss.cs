namespace Pelnor.Engine;

/// <summary>
/// Noise, and a filter to colour it. Every call gives the next sample; the same seed gives the same noise.
/// </summary>
public sealed class Hiss(int seed)
{
    private readonly RandomSource random = new(seed);
    private readonly Resonator filter = new();

    public float White() => random.Range(-1f, 1f);

    public float Below(float hertz) => filter.Tune(hertz).LowPass(White());

    public float Above(float hertz) => filter.Tune(hertz).HighPass(White());

    /// <param name="quality">The higher, the narrower the band and the more it whistles.</param>
    public float Around(float hertz, float quality = 1) => filter.Tune(hertz, quality).BandPass(White());

    /// <summary>
    /// A slow random drift of about -1..1, which changes course some <paramref name="hertz"/> times a second.
    /// </summary>
    public float Drift(float hertz) => Below(hertz) * 0.6f * MathF.Sqrt(AudioMixer.SampleRate / hertz);
}
