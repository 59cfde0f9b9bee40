using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>The player's grunt when struck: a short voiced "oof" that falls in pitch, with a rush of breath.</summary>
public static class HitSounds
{
    public static AudioClip[] Grunts { get; } = [.. Enumerable.Range(0, 3).Select(Grunt)];

    private static AudioClip Grunt(int seed) => Tape.Once($"Grunt {seed + 1}", 0.4f, -16, tape =>
    {
        var breath = new Hiss(70 + seed);
        float pitch = 150 + 22 * seed;
        tape.Add(0, new Sound(0.32f, t => Voice(t, pitch) * Rise(t, 0.012f) * Decay(t, 0.08f)), -3);
        tape.Add(0, new Sound(0.22f, t => breath.Around(1100 + 150 * seed, 1.1f) * Rise(t, 0.006f) * Decay(t, 0.05f)), -15);
    });

    /// <summary>A few harmonics of a falling pitch, weighted as an open vowel.</summary>
    private static float Voice(float t, float pitch)
    {
        float phase = MathF.Tau * pitch * (t - 0.35f * t * t);
        return MathF.Sin(phase) + 0.7f * MathF.Sin(2 * phase) + 0.5f * MathF.Sin(3 * phase)
            + 0.3f * MathF.Sin(4 * phase) + 0.12f * MathF.Sin(6 * phase);
    }
}
