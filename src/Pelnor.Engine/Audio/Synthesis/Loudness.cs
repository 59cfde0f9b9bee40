namespace Pelnor.Engine;

/// <summary>Measures level roughly as the ear does: deep bass counts for less, and the highs for more.</summary>
public static class Loudness
{
    /// <summary>The ear sums a sound over about this many seconds.</summary>
    public const float Moment = 0.1f;

    private const float BassHertz = 50;
    private const float PresenceHertz = 1500;
    private const float PresenceLift = 0.6f;

    public static float ToGain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>The weighted root mean square of the loudest stretch of <paramref name="seconds"/>.</summary>
    public static float Of(IEnumerable<float> samples, float seconds = Moment)
    {
        const int Slices = 8;

        var bass = new Resonator(BassHertz, 0.5f);
        var presence = new Resonator(PresenceHertz, 0.5f);
        int sliceLength = AudioMixer.FramesIn(seconds / Slices);
        var energies = new double[Slices];
        double loudest = 0;
        int count = 0;
        foreach (float sample in samples)
        {
            ref double energy = ref energies[count / sliceLength % Slices];
            if (count++ % sliceLength == 0)
                (loudest, energy) = (Math.Max(loudest, energies.Sum()), 0);

            float heard = bass.HighPass(sample);
            heard += PresenceLift * presence.HighPass(heard);
            energy += heard * heard;
        }

        return (float)Math.Sqrt(Math.Max(loudest, energies.Sum()) / (sliceLength * Slices));
    }
}
