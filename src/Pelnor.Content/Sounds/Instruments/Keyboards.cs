/*
 * Makes pitched notes in two ways. ElectricPiano and Organ compute each sample from oscillators
 * and a gate, so they last for the held time plus a release; the others hand partials to
 * Sound.Struck and turn the held time into a ring within limits. Each note gets its own
 * oscillators, because these carry their phase from one sample to the next.
 */
using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>Instruments with keys or mallets. Each method is an <see cref="Instrument"/>.</summary>
internal static class Keyboards
{
    public static Sound ElectricPiano(float hertz, float held)
    {
        const float Release = 0.12f;
        var (tone, bark, tine, tremolo) = (new Oscillator(), new Oscillator(), new Oscillator(), new Oscillator());
        return new Sound(held + Release, t =>
        {
            // The bark runs at the note's own pitch and bends the tone's wave. Its depth is 2.2
            // when Decay is 1 and sinks towards 0.7, so the attack is the brightest part.
            float body = tone.Sine(hertz, bark.Sine(hertz) * (0.7f + 1.5f * Decay(t, 0.22f)));
            float ping = 0.12f * tine.Sine(hertz * 7) * Decay(t, 0.05f);
            return (body + ping) * Decay(t, 1.1f) * (1 + 0.12f * tremolo.Sine(4.6f)) * Gate(t, 0.003f, held, Release);
        });
    }

    public static Sound Organ(float hertz, float held)
    {
        const float Release = 0.04f;
        (float Ratio, float Level)[] drawbars = [(1, 1), (2, 0.8f), (3, 0.55f), (4, 0.35f), (6, 0.15f), (8, 0.12f)];
        var wheels = Array.ConvertAll(drawbars, _ => new Oscillator());
        // Starting from the fraction of the pitch lets the notes of a chord sway out of step,
        // while the same note always sways alike.
        var rotor = new Oscillator(hertz % 1);
        return new Sound(held + Release, t =>
        {
            float turn = rotor.Sine(6.3f);
            float sum = 0;
            for (int i = 0; i < wheels.Length; i++)
                sum += drawbars[i].Level * wheels[i].Sine(hertz * drawbars[i].Ratio * (1 + 0.003f * turn));

            // The levels add up to 2.97, so tanh rounds the peaks off below 1 before the sway adds
            // up to 15 percent.
            return MathF.Tanh(0.5f * sum) * (1 + 0.15f * turn) * Gate(t, 0.004f, held, Release);
        });
    }

    /// <summary>A steel pan, whose octave and twelfth ring as strongly as the note itself.</summary>
    public static Sound SteelPan(float hertz, float held)
    {
        // Held for 0.5 s, ring is 0.3; below about 0.27 s the floor of 0.16 applies, and above
        // about 0.67 s the ceiling of 0.4.
        float ring = Math.Clamp(held * 0.6f, 0.16f, 0.4f);
        return Sound.Struck(
            hertz, (1, 1, ring), (1.004f, 0.25f, ring), (2, 0.55f, ring * 0.8f), (3.01f, 0.22f, ring * 0.45f),
            (4.03f, 0.1f, 0.05f), (5.4f, 0.06f, 0.02f));
    }

    public static Sound Marimba(float hertz, float held) =>
        Sound.Struck(hertz, (1, 1, Math.Clamp(held, 0.04f, 0.16f)), (3.98f, 0.3f, 0.03f), (9.2f, 0.08f, 0.01f));

    /// <summary>A small, sweet bell.</summary>
    public static Sound Chime(float hertz, float held)
    {
        float ring = Math.Clamp(held * 0.5f, 0.07f, 0.5f);
        return Sound.Struck(
            hertz, (1, 1, ring), (2, 0.3f, ring * 0.6f), (3, 0.12f, ring * 0.35f), (4.2f, 0.08f, ring * 0.15f));
    }
}
