using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>
/// A street fighter's voice: a barked effort as a blow is thrown and a pained grunt, a few of each so that a brawl does
/// not repeat itself. Its blows sound as the player's do.
/// </summary>
public static class BrawlSounds
{
    public static AudioClip[] Efforts { get; } = [.. Enumerable.Range(0, 3).Select(Effort)];

    /// <summary>A blow lands and a blow misses as the player's own do.</summary>
    public static AudioClip[] Impacts => BlowSounds.Impacts;

    public static AudioClip[] Misses => BlowSounds.Swings;

    public static AudioClip[] Pains { get; } = [.. Enumerable.Range(0, 3).Select(Pain)];

    /// <summary>A short "hah" from the chest, lower than the player's voice.</summary>
    private static AudioClip Effort(int seed) => Tape.Once($"Effort {seed + 1}", 0.3f, -17, tape =>
    {
        var breath = new Hiss(140 + seed);
        float pitch = 118 + 14 * seed;
        tape.Add(0, new Sound(0.22f, t => Voice(t, pitch, fall: 0.9f) * Rise(t, 0.008f) * Decay(t, 0.06f)), -3);
        tape.Add(0, new Sound(0.2f, t => breath.Around(1500 + 200 * seed, 1.3f) * Rise(t, 0.004f) * Decay(t, 0.05f)),
            -12);
    });

    /// <summary>The groan of one who is hit.</summary>
    private static AudioClip Pain(int seed) => Tape.Once($"Pain {seed + 1}", 0.5f, -16, tape =>
    {
        var breath = new Hiss(300 + seed);
        float pitch = 132 + 16 * seed;
        tape.Add(0, new Sound(0.42f, t => Voice(t, pitch, fall: 0.5f) * Rise(t, 0.015f) * Decay(t, 0.12f)), -3);
        tape.Add(0, new Sound(0.3f, t => breath.Around(900 + 120 * seed, 1) * Rise(t, 0.01f) * Decay(t, 0.08f)), -16);
    });

    /// <summary>A few harmonics of a falling pitch, weighted as an open vowel.</summary>
    private static float Voice(float t, float pitch, float fall)
    {
        float phase = MathF.Tau * pitch * (t - fall * t * t);
        return MathF.Sin(phase) + 0.8f * MathF.Sin(2 * phase) + 0.55f * MathF.Sin(3 * phase)
            + 0.35f * MathF.Sin(4 * phase) + 0.15f * MathF.Sin(5 * phase);
    }
}
