using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>The police coming: a siren heard from a few streets away, wailing up and down.</summary>
public static class PoliceSounds
{
    private const float Low = 620, High = 1280;

    /// <summary>Seconds of one rise and fall of the wail.</summary>
    private const float Wail = 1.2f;

    public static AudioClip Siren { get; } = Tape.Once("Siren", 3.2f, SoundLevels.Notice, tape =>
    {
        tape.Add(0, Wailing(2.9f, 0), pan: -0.1f);
        tape.Add(0.012f, Wailing(2.9f, 0.5f), decibels: -9, pan: 0.2f);
        tape.Reverberate(0.9f, -12);
    });

    /// <summary>A horn's buzz swept between two pitches, softened as a distant street softens it.</summary>
    private static Sound Wailing(float seconds, float detune)
    {
        var (horn, tone, street) = (new Oscillator(), new Resonator(1500, 1.4f), new Resonator(3200));
        return new Sound(seconds, t =>
        {
            float sweep = 0.5f - 0.5f * MathF.Cos(MathF.Tau * t / Wail);
            float hertz = Low + (High - Low) * sweep + detune;
            float buzz = horn.Pulse(hertz, 0.35f) + 0.4f * horn.Sine(hertz * 0.5f);
            return street.LowPass(0.6f * buzz + tone.BandPass(buzz)) * Gate(t, 0.08f, seconds - 0.6f, 0.5f);
        });
    }
}
