using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>
/// The sounds of a fist fight: the rush of air past a swung fist, rising and falling as it passes, and the blow that
/// lands, a dull body thud under the slap of knuckles.
/// </summary>
public static class BlowSounds
{
    public static AudioClip[] Swings { get; } = [.. Enumerable.Range(0, 3).Select(Swing)];

    public static AudioClip[] Impacts { get; } = [.. Enumerable.Range(0, 3).Select(Impact)];

    private static AudioClip Swing(int seed) => Tape.Once($"Swing {seed + 1}", 0.3f, -18, tape =>
    {
        var air = new Hiss(200 + seed);
        float length = 0.24f + 0.02f * seed;
        tape.Add(0, new Sound(length, t =>
        {
            // The fist passes the ear halfway: the air is loudest and brightest there.
            float pass = MathF.Sin(MathF.PI * Maths.Clamp01(t / length));
            return air.Around(500 + 1500 * pass + 120 * seed, 1.6f) * pass * pass;
        }), -2);
    });

    private static AudioClip Impact(int seed) => Tape.Once($"Blow {seed + 1}", 0.35f, -14, tape =>
    {
        var (slap, body) = (new Hiss(300 + seed), new Hiss(310 + seed));
        float thud = 62 + 9 * seed;
        tape.Add(0, Sound.Struck(thud, (1, 1, 0.09f), (1.6f, 0.5f, 0.05f), (2.7f, 0.25f, 0.03f)), -2);
        tape.Add(0, new Sound(0.12f, t => body.Below(420) * Hit(t, 0.035f)), -4);
        tape.Add(0.002f, new Sound(0.06f, t => slap.Around(2400 + 300 * seed, 0.9f) * Hit(t, 0.012f)), -9);
    });
}
