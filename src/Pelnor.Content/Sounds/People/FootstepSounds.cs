using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>Soles on paving: a soft heel thud and the scuff of the sole, a little different each time.</summary>
public static class FootstepSounds
{
    public static AudioClip[] OnPaving { get; } = [.. Enumerable.Range(0, 4).Select(Step)];

    private static AudioClip Step(int seed) => Tape.Once($"Footstep {seed + 1}", 0.22f, -20, tape =>
    {
        var (grit, sole) = (new Hiss(40 + seed), new Hiss(50 + seed));
        float heel = 95 + 12 * seed;
        tape.Add(0, Sound.Struck(heel, (1, 1, 0.035f), (2.3f, 0.4f, 0.02f)), -4);
        tape.Add(0.004f, new Sound(0.06f, t => sole.Below(900) * Rise(t, 0.002f) * Decay(t, 0.018f)), -6);
        tape.Add(0.03f + 0.008f * seed, new Sound(0.12f, t =>
            grit.Around(2600 + 300 * seed, 1.2f) * Rise(t, 0.01f) * Decay(t, 0.035f)), -16);
    });
}
