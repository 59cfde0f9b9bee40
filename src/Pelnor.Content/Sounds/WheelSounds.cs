using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>
/// The weapon wheel's sounds: a soft swish up as it opens, a swish down and a latch as it closes on a weapon, and
/// a small wooden tick for each slot passed.
/// </summary>
public static class WheelSounds
{
    public static AudioClip Open { get; } = Tape.Once("Wheel open", 0.35f, SoundLevels.Touch, tape =>
    {
        var air = new Hiss(11);
        var tone = new Oscillator();
        tape.Add(0, new Sound(0.3f, t =>
            air.Around(900 + 5200 * t, 1.4f) * Gate(t, 0.09f, 0.08f, 0.12f)
            + 0.35f * tone.Sine(520 + 700 * t) * Gate(t, 0.05f, 0.1f, 0.1f)));
        tape.Reverberate(0.3f, -18);
    });

    public static AudioClip Close { get; } = Tape.Once("Wheel close", 0.4f, SoundLevels.Touch, tape =>
    {
        var air = new Hiss(12);
        tape.Add(0, new Sound(0.2f, t => air.Around(4800 - 6000 * t, 1.4f) * Gate(t, 0.04f, 0.06f, 0.1f)), -3);
        tape.Add(0.13f, Sound.Struck(340, (1, 1, 0.03f), (2.4f, 0.5f, 0.012f), (4.1f, 0.3f, 0.006f)), -2);
        tape.Add(0.13f, Sound.Struck(1900, (1, 1, 0.004f), (1.6f, 0.5f, 0.003f)), -10);
        tape.Reverberate(0.3f, -17);
    });

    public static AudioClip Tick { get; } = Tape.Once("Wheel tick", 0.12f, SoundLevels.Touch - 3, tape =>
        tape.Add(0, Sound.Struck(1250, (1, 1, 0.006f), (2.3f, 0.5f, 0.004f), (3.7f, 0.3f, 0.002f))));
}
