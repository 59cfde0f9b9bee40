/*
 * Builds notes by subtraction: bright saws or pulses pass through a resonator whose cutoff moves
 * during the note, and a gate or hit shapes the loudness. Flute instead mixes sines with filtered
 * noise. Unison and Vibrato return functions that own their oscillators, which step on with each
 * call, so a note must make its own pair and call each once per sample.
 */
using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>Electronic and blown instruments. Each method is an <see cref="Instrument"/>.</summary>
internal static class Synths
{
    public static Sound Pad(float hertz, float held)
    {
        const float Release = 0.35f;
        var (saws, tone) = (Unison(detune: 0.006f), new Resonator());
        return new Sound(held + Release, t =>
            tone.Tune(1300 + 1300 * Rise(t, held)).LowPass(saws(hertz)) * Gate(t, 0.12f, held, Release));
    }

    public static Sound Bass(float hertz, float held)
    {
        const float Release = 0.03f;
        var (saw, sub, tone) = (new Oscillator(0.5), new Oscillator(), new Resonator());
        return new Sound(held + Release, t =>
        {
            // The cutoff falls from 1780 towards 280 whatever the note, so low and high notes get
            // the same thump. The sine added below bypasses the filter and keeps the fundamental
            // strong.
            float buzz = tone.Tune(280 + 1500 * Decay(t, 0.06f), 1.4f).LowPass(saw.Saw(hertz));
            return (buzz + 0.5f * sub.Sine(hertz)) * Gate(t, 0.003f, held, Release);
        });
    }

    /// <summary>
    /// Lasts 0.4 s however long the note is held; held is there to fit Instrument. The cutoff
    /// follows the pitch, from 8.5 down towards 1.5 times it: 3740 to 660 for a note of 440.
    /// </summary>
    public static Sound Pluck(float hertz, float held)
    {
        var (pulse, tone) = (new Oscillator(), new Resonator());
        return new Sound(0.4f, t =>
            tone.Tune(hertz * (1.5f + 7 * Decay(t, 0.045f)), 1.5f).LowPass(pulse.Pulse(hertz, 0.3f)) * Hit(t, 0.07f));
    }

    public static Sound Lead(float hertz, float held)
    {
        const float Release = 0.09f;
        var (saws, pulse, vibrato, tone) = (Unison(detune: 0.003f), new Oscillator(), Vibrato(), new Resonator());
        return new Sound(held + Release, t =>
        {
            // Worked out once and shared, so that saws and pulse waver together; a second call in
            // the same sample would run the vibrato at double speed.
            float sung = hertz * vibrato(t);
            float raw = saws(sung) + 1.2f * pulse.Pulse(sung);
            return tone.Tune(2600 + 2600 * Decay(t, 0.15f), 1).LowPass(raw) * Gate(t, 0.008f, held, Release);
        });
    }

    /// <summary>A horn section, which scoops up to the note and brightens as it blows.</summary>
    public static Sound Brass(float hertz, float held)
    {
        const float Release = 0.08f;
        var (saws, vibrato, bell) = (Unison(detune: 0.0035f), Vibrato(), new Resonator());
        return new Sound(held + Release, t =>
        {
            // Starts 3 percent flat, about half a semitone, and slides up within a few hundredths
            // of a second.
            float blown = saws(hertz * vibrato(t) * (1 - 0.03f * Decay(t, 0.018f)));
            float opening = Rise(t, 0.045f) * (0.6f + 0.4f * Decay(t, 0.2f));
            return bell.Tune(hertz + 4200 * opening, 0.9f).LowPass(blown) * Gate(t, 0.015f, held, Release);
        });
    }

    public static Sound Flute(float hertz, float held)
    {
        const float Release = 0.1f;
        var (pipe, edge, breath, vibrato) = (new Oscillator(), new Oscillator(), new Hiss(8), Vibrato());
        return new Sound(held + Release, t =>
        {
            float sung = hertz * vibrato(t);
            // Noise centred on the octave above gives the breath. Its level drops from 0.72
            // towards 0.12, which makes a puff at the start.
            float air = breath.Around(2 * hertz, 3) * (0.12f + 0.6f * Decay(t, 0.04f));
            return (pipe.Sine(sung, 0.6f * edge.Sine(sung)) + air) * Gate(t, 0.04f, held, Release);
        });
    }

    /// <summary>Three saws, slightly apart; give it a frequency for each sample.</summary>
    private static Func<float, float> Unison(float detune)
    {
        var (flat, centre, sharp) = (new Oscillator(0.13), new Oscillator(0.5), new Oscillator(0.31));
        // The two outer saws lie unequally far from the centre, so they beat against it at
        // different rates: with a detune of 0.006 at 440 they run at about 437.4 and 442.1.
        return hertz =>
            centre.Saw(hertz) + 0.55f * (flat.Saw(hertz * (1 - detune)) + sharp.Saw(hertz * (1 + 0.8f * detune)));
    }

    /// <summary>A factor for the pitch over time, which only starts to waver on a long note.</summary>
    private static Func<float, float> Vibrato()
    {
        var waver = new Oscillator();
        // The time is negative for the first 0.15 s, and the code counts on Rise giving nothing
        // there, so short notes stay straight. The full swing is 0.6 percent either way.
        return t => 1 + 0.006f * waver.Sine(5.4f) * Rise(t - 0.15f, 0.3f);
    }
}
