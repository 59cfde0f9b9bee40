/*
 * Synthesises the damage clips from layers on a tape: a low thud, filtered noise shaped by
 * envelopes, and scattered debris, with reverberation last on the one-shot clips so that it covers
 * every layer. Property initialisers make each clip once and keep it. Noise and debris take fixed
 * seeds.
 */
using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>What it sounds like when a car is hit, breaks or burns.</summary>
public static class DamageSounds
{
    /// <summary>From a knock to a smash.</summary>
    public static IReadOnlyList<AudioClip> Crashes { get; } =
        [Crash(1, 0.3f), Crash(2, 0.55f), Crash(3, 0.75f), Crash(4, 1)];

    public static AudioClip Glass { get; } = Tape.Once("Glass", 1.4f, SoundLevels.Notice, tape =>
    {
        var burst = new Hiss(5);
        tape.Add(0, Thud(hertz: 140, decay: 0.025f), -6);
        tape.Add(0, new Sound(0.5f, t => burst.Around(4500, 0.9f) * Hit(t, 0.06f)));
        // Because fall is above zero, progress is squared and half the shards tend to land in the
        // first quarter of the span. Levels run from -4 down to -20 decibels, less a random 0 to
        // 9.
        Debris.Scatter(tape, seed: 6, count: 70, from: 0, to: 1.05f, decibels: -4, Debris.Shard, fall: 16);
        tape.Reverberate(0.6f, -14);
    });

    public static AudioClip Fire { get; } = Tape.Loop("Fire", 4, -23, tape =>
    {
        var (roar, flicker, gas, breath) = (new Hiss(7), new Hiss(8), new Hiss(9), new Hiss(10));
        tape.Fill(_ => roar.Below(330) * (1 + 0.4f * flicker.Drift(7)));
        tape.Fill(_ => gas.Around(1800, 0.7f) * (1 + 0.4f * breath.Drift(3)), -11);
        // With no fall the grit is spread evenly and does not fade, which keeps the loop's end
        // like its start.
        Debris.Scatter(tape, seed: 11, count: 80, from: 0, to: tape.Seconds, decibels: -9, Debris.Grit);
    });

    public static AudioClip Explosion { get; } = Tape.Once("Explosion", 3, SoundLevels.Impact + 2, tape =>
    {
        var (blast, rumble, roll) = (new Hiss(12), new Hiss(13), new Hiss(14));
        tape.Add(0, Thud(hertz: 42, decay: 0.28f), -1);
        // The cutoff sinks towards 350 Hz, so the blast dulls as it fades. Hit multiplies after
        // Tanh, so the fade changes loudness and not the amount of distortion.
        tape.Add(0, new Sound(2, t => MathF.Tanh(5 * blast.Below(350 + 5000 * Decay(t, 0.09f))) * Hit(t, 0.28f)));
        tape.Add(0, new Sound(3, t =>
            rumble.Below(150) * (1 + 0.5f * roll.Drift(9)) * Rise(t, 0.08f) * Decay(t, 0.6f)), -3);
        Debris.Scatter(tape, seed: 15, count: 12, from: 0.25f, to: 1.8f, decibels: -15, Debris.Panel, fall: 12);
        Debris.Scatter(tape, seed: 16, count: 60, from: 0.1f, to: 2.2f, decibels: -19, Debris.Grit, fall: 14);
        tape.Reverberate(1.8f, -11);
    });

    /// <param name="force">0..1: how long the metal crumples, and how much falls off.</param>
    private static AudioClip Crash(int seed, float force) =>
        Tape.Once($"Crash {seed}", 0.6f + 0.6f * force, SoundLevels.Impact - 3 + 3 * force, tape =>
        {
            // The second seed is negative, -32 for seed 1, so the folds never share a seed with
            // the metal of any crash.
            var (metal, folds) = (new Hiss(seed), new Hiss(-1 - seed * 31));
            float crumple = 0.04f + 0.11f * force;
            tape.Add(0, Thud(hertz: 85 - 25 * force, decay: 0.06f + 0.04f * force));
            tape.Add(0, new Sound(6 * crumple, t =>
                metal.Around(700 + 1500 * Decay(t, 0.04f), 0.7f) * (1 + 0.8f * folds.Drift(70)) * Hit(t, crumple)), -2);

            // The casts round down: force 0.3 gives 3 panels and 1 shard, force 1 gives 12 and 18.
            // Squaring keeps glass rare in light knocks.
            var (panels, shards) = ((int)(12 * force), (int)(18 * force * force));
            Debris.Scatter(tape, seed, panels, 0, 0.45f * force, decibels: -6, Debris.Panel, fall: 12);
            Debris.Scatter(tape, seed, shards, 0.05f, 0.8f * force, decibels: -13, Debris.Shard, fall: 10);
            tape.Reverberate(0.6f, -15);
        });

    private static Sound Thud(float hertz, float decay)
    {
        // The oscillator carries its phase from sample to sample, so each thud needs its own.
        var body = new Oscillator();
        return new Sound(6 * decay, t =>
            MathF.Tanh(2 * body.Sine(hertz * (1 + 1.5f * Decay(t, decay / 3))) * Hit(t, decay)));
    }
}
