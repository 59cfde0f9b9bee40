using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>What a moving car sounds like, apart from its engine.</summary>
public static class DrivingSounds
{
    /// <summary>Wind and brakes are played at a tenth of their volume at most.</summary>
    private const float FaintlyPlayed = -13;

    /// <summary>All four wheels may skid at once.</summary>
    private const float PerWheel = -21;

    public static IReadOnlyList<AudioClip> GearShifts { get; } =
        [GearShift(1, 150), GearShift(2, 175), GearShift(3, 130)];

    public static AudioClip Wind { get; } = Tape.Loop("Wind", 4, FaintlyPlayed, tape =>
    {
        var (rush, gusts, buffet) = (new Hiss(1), new Hiss(2), new Hiss(3));
        var cabin = new Resonator(2200);
        tape.Fill(_ => cabin.LowPass(rush.Around(750 + 180 * gusts.Drift(1.2f), 0.8f)));
        tape.Fill(_ => buffet.Below(220), -3);
    });

    /// <summary>Pads rubbing on the discs, with a thin squeal.</summary>
    public static AudioClip Brake { get; } = Tape.Loop("Brake", 2, FaintlyPlayed - 3, tape =>
    {
        var pads = new Hiss(4);
        tape.Fill(_ => pads.Around(1300, 1.5f));
        tape.Fill(Squeal(seed: 5, hertz: 2350, waver: 0.006f), -4);
    });

    /// <summary>A jet of gas over a fluttering flame.</summary>
    public static AudioClip Nitro { get; } = Tape.Loop("Nitro", 2.5f, -18, tape =>
    {
        var (jet, whistle, flame, flutter) = (new Hiss(6), new Hiss(7), new Hiss(8), new Hiss(9));
        tape.Fill(_ => flame.Below(320) * (1 + 0.4f * flutter.Drift(35)));
        tape.Fill(_ => jet.Around(2000, 0.9f), -3);
        tape.Fill(_ => whistle.Around(3900, 25), -13);
    });

    /// <summary>Rubber that sticks and slips at a few unsteady pitches.</summary>
    public static AudioClip SkidOnAsphalt { get; } = Tape.Loop("Skid on asphalt", 3, PerWheel, tape =>
    {
        var (scrub, rumble) = (new Hiss(10), new Hiss(11));
        tape.Fill(Squeal(seed: 12, hertz: 940, waver: 0.025f));
        tape.Fill(Squeal(seed: 14, hertz: 1180, waver: 0.03f), -5);
        tape.Fill(_ => scrub.Around(1400, 1.2f), -8);
        tape.Fill(_ => rumble.Below(260), -10);
    });

    /// <summary>Tearing turf, and grit thrown against the wheel arch.</summary>
    public static AudioClip SkidOnGrass { get; } = Tape.Loop("Skid on grass", 3, PerWheel - 2, tape =>
    {
        var (turf, tufts, soil) = (new Hiss(16), new Hiss(17), new Hiss(18));
        tape.Fill(_ => turf.Around(1100, 0.8f) * (1 + 0.5f * tufts.Drift(25)), -2);
        tape.Fill(_ => soil.Below(240));
        Debris.Scatter(tape, seed: 19, count: 130, from: 0, to: tape.Seconds, decibels: -15, Debris.Grit);
    });

    private static Func<float, float> Squeal(int seed, float hertz, float waver)
    {
        var (tone, edge, pitch, grip) = (new Oscillator(), new Oscillator(), new Hiss(seed), new Hiss(seed + 1));
        return _ =>
        {
            float now = hertz * (1 + waver * pitch.Drift(14));
            return tone.Sine(now, 0.7f * edge.Sine(now)) * (1 + 0.35f * grip.Drift(60));
        };
    }

    /// <summary>The lever's click, the gearbox's clunk and a puff from the intake.</summary>
    private static AudioClip GearShift(int seed, float hertz) => Tape.Once($"Gear shift {seed}", 0.35f, -23, tape =>
    {
        var puff = new Hiss(seed);
        tape.Add(0, Sound.Struck(7 * hertz, (1, 1, 0.006f), (1.9f, 0.6f, 0.004f)), -9);
        tape.Add(0.05f, Sound.Struck(hertz, (1, 1, 0.03f), (2.4f, 0.6f, 0.018f), (5.3f, 0.35f, 0.01f)));
        tape.Add(0.02f, new Sound(0.3f, t =>
            puff.Around(3000 - 4000 * t, 1.5f) * Rise(t, 0.02f) * Decay(t, 0.05f)), -8);
    });
}
