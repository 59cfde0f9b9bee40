namespace Pelnor.Engine;

/// <summary>
/// One note or noise in mono, to be laid on a <see cref="Tape"/>. All are brought to the same loudness, so that a
/// level in decibels means the same for a bell as for a drum.
/// </summary>
public sealed class Sound
{
    private const float FadeSeconds = 0.004f;

    private readonly float[] samples;

    /// <param name="wave">Called for each sample in turn, with its time in seconds.</param>
    public Sound(float seconds, Func<float, float> wave)
    {
        samples = new float[AudioMixer.FramesIn(seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / AudioMixer.SampleRate;
            samples[i] = wave(t) * Envelope.Rise(seconds - t, FadeSeconds);
        }

        float gain = 1 / Loudness.Of(samples);
        foreach (ref float sample in samples.AsSpan())
            sample *= gain;
    }

    internal ReadOnlySpan<float> Samples => samples;

    /// <summary>
    /// Something struck, as the sum of its decaying overtones: a bell, a wooden bar, a pane, a panel.
    /// </summary>
    /// <param name="overtones">Each one's multiple of the frequency, its level and its decay in seconds.</param>
    public static Sound Struck(float hertz, params (float Ratio, float Level, float Decay)[] overtones)
    {
        const float DecaysToSilence = 6;
        const float HighestHertz = 16000;

        // Each overtone is a point that spirals in towards 0.
        var audible = Array.FindAll(overtones, overtone => overtone.Ratio * hertz < HighestHertz);
        var points = Array.ConvertAll(audible, overtone => new Complex(overtone.Level, 0));
        var turns = Array.ConvertAll(audible, overtone => Complex.Exp(
            new Complex(-1 / overtone.Decay, Math.Tau * hertz * overtone.Ratio) / AudioMixer.SampleRate));

        return new Sound(DecaysToSilence * audible.Max(overtone => overtone.Decay), t =>
        {
            double sum = 0;
            for (int i = 0; i < points.Length; i++)
                sum += (points[i] *= turns[i]).Imaginary;

            return (float)sum * Envelope.Rise(t, 0.0015f);
        });
    }
}
