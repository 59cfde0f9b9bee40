using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>
/// Soles on the ground, a little different each time: on paving a soft heel thud and the scuff of the sole, in sand
/// a dull push and the crunch of grains, on grass a hushed brush of blades.
/// </summary>
public static class FootstepSounds
{
    public static AudioClip[] OnPaving { get; } = [.. Enumerable.Range(0, 4).Select(Paving)];

    public static AudioClip[] InSand { get; } = [.. Enumerable.Range(0, 4).Select(Sand)];

    public static AudioClip[] OnGrass { get; } = [.. Enumerable.Range(0, 4).Select(Grass)];

    /// <summary>The soles heard on each kind of ground that the colliders name; anything else is paving.</summary>
    public static Dictionary<PhysicsMaterial, AudioClip[]> ByGround() => new()
    {
        [Grounds.Sand] = InSand,
        [Grounds.Grass] = OnGrass,
    };

    private static AudioClip Paving(int seed) => Tape.Once($"Footstep {seed + 1}", 0.22f, -20, tape =>
    {
        var (grit, sole) = (new Hiss(40 + seed), new Hiss(50 + seed));
        float heel = 95 + 12 * seed;
        tape.Add(0, Sound.Struck(heel, (1, 1, 0.035f), (2.3f, 0.4f, 0.02f)), -4);
        tape.Add(0.004f, new Sound(0.06f, t => sole.Below(900) * Rise(t, 0.002f) * Decay(t, 0.018f)), -6);
        tape.Add(0.03f + 0.008f * seed, new Sound(0.12f, t =>
            grit.Around(2600 + 300 * seed, 1.2f) * Rise(t, 0.01f) * Decay(t, 0.035f)), -16);
    });

    /// <summary>No heel to speak of: the foot sinks, and the grains give way in a short rough burst.</summary>
    private static AudioClip Sand(int seed) => Tape.Once($"Footstep in sand {seed + 1}", 0.26f, -20, tape =>
    {
        var (push, grains, grain) = (new Hiss(60 + seed), new Hiss(70 + seed), new Hiss(80 + seed));
        tape.Add(0, new Sound(0.09f, t => push.Below(320) * Rise(t, 0.012f) * Decay(t, 0.03f)), -3);
        tape.Add(0.01f, new Sound(0.2f, t =>
        {
            // Grains crunch in small uneven bursts rather than as an even hiss.
            float bursts = MathF.Max(0, grain.Below(180) * 6);
            return grains.Around(1500 + 200 * seed, 0.8f) * bursts * Rise(t, 0.02f) * Decay(t, 0.05f);
        }), -9);
    });

    /// <summary>A soft thud under a brush of leaves, brighter and breathier than paving.</summary>
    private static AudioClip Grass(int seed) => Tape.Once($"Footstep on grass {seed + 1}", 0.24f, -20, tape =>
    {
        var (thud, blades) = (new Hiss(90 + seed), new Hiss(100 + seed));
        tape.Add(0, new Sound(0.07f, t => thud.Below(220) * Rise(t, 0.006f) * Decay(t, 0.022f)), -5);
        tape.Add(0.008f, new Sound(0.2f, t =>
            blades.Around(4200 + 400 * seed, 0.6f) * Rise(t, 0.025f) * Decay(t, 0.045f)), -13);
    });
}
