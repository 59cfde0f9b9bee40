using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>
/// A street fighter's voice and blows: a barked effort as a blow is thrown, a thud and slap as one lands, the swish
/// of one that misses, and a pained grunt, a few of each so that a brawl does not repeat itself.
/// </summary>
public static class BrawlSounds
{
    public static AudioClip[] Efforts { get; } = [.. Enumerable.Range(0, 3).Select(Effort)];

    public static AudioClip[] Impacts { get; } = [.. Enumerable.Range(0, 3).Select(Impact)];

    public static AudioClip[] Misses { get; } = [.. Enumerable.Range(0, 2).Select(Miss)];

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

    /// <summary>A low thump of the body with the slap of knuckles on top.</summary>
    private static AudioClip Impact(int seed) => Tape.Once($"Blow {seed + 1}", 0.35f, -11, tape =>
    {
        var (slap, thud) = (new Hiss(210 + seed), new Hiss(230 + seed));
        float body = 78 + 12 * seed;
        tape.Add(0, new Sound(0.3f, t => MathF.Sin(MathF.Tau * body * t * (1 - 0.8f * t)) * Hit(t, 0.07f)));
        tape.Add(0, new Sound(0.06f, t => slap.Around(2400 + 500 * seed, 0.8f) * Hit(t, 0.012f)), -4);
        tape.Add(0.004, new Sound(0.12f, t => thud.Below(600) * Hit(t, 0.03f)), -6);
    });

    /// <summary>Air cut by a fist: a band of noise that sweeps up and falls away.</summary>
    private static AudioClip Miss(int seed) => Tape.Once($"Swish {seed + 1}", 0.3f, -20, tape =>
    {
        var air = new Hiss(260 + seed);
        tape.Add(0, new Sound(0.26f, t => air.Around(700 + 3800 * t + 300 * seed, 2.2f) * Gate(t, 0.07f, 0.1f, 0.14f)));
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
