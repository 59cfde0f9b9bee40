/*
 * Builds each note from a plucked string model, then filters it and closes it with a gate. Strings
 * and filters keep state between samples, so each call creates its own and the sound has to be
 * read in order.
 */
using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>Plucked instruments. Each method is an <see cref="Instrument"/>.</summary>
internal static class Guitars
{
    /// <summary>
    /// Seconds added to each note's length, so the gate can close after the held time without a
    /// click.
    /// </summary>
    private const float Release = 0.05f;

    public static Sound Clean(float hertz, float held)
    {
        var (wire, speaker) = (new PluckedString(hertz, 1.6f, 0.8f), new Resonator(4200, 0.9f));
        return new Sound(held + Release, t => speaker.LowPass(wire.Next()) * Gate(t, 0.002f, held, Release));
    }

    /// <summary>Through an amplifier that is turned well up.</summary>
    public static Sound Driven(float hertz, float held)
    {
        // The second string is 0.3% sharp: at 110 Hz it sounds 110.33, a slow beat of about one in
        // three seconds.
        var (wire, doubled) = (new PluckedString(hertz, 2.5f, 0.7f), new PluckedString(hertz * 1.003f, 2.5f, 0.5f));
        var (speaker, cabinet) = (new Resonator(3200, 1.2f), new Resonator(4800));
        return new Sound(held + Release, t =>
        {
            float driven = MathF.Tanh(2.2f * (wire.Next() + 0.5f * doubled.Next()));
            return cabinet.LowPass(speaker.LowPass(driven)) * Decay(t, 0.9f) * Gate(t, 0.002f, held, Release);
        });
    }

    public static Sound FingerBass(float hertz, float held) => Bass(hertz, held, brightness: 0.5f, toneHertz: 900);

    public static Sound PickedBass(float hertz, float held) => Bass(hertz, held, brightness: 0.85f, toneHertz: 1700);

    private static Sound Bass(float hertz, float held, float brightness, float toneHertz)
    {
        var (wire, body, tone) = (new PluckedString(hertz, 3, brightness), new Oscillator(), new Resonator());
        return new Sound(held + Release, t =>
        {
            // Retuned for each sample: the cutoff sinks towards half of toneHertz, 450 Hz for the
            // finger bass, so the pluck starts bright and darkens.
            float growl = tone.Tune(toneHertz * (0.5f + Decay(t, 0.09f)), 1).LowPass(wire.Next());
            return MathF.Tanh(growl + 0.4f * body.Sine(hertz) * Decay(t, 0.6f)) * Gate(t, 0.004f, held, Release);
        });
    }
}
