using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>The drum kit and the hand percussion.</summary>
internal static class Drums
{
    /// <summary>Six clashing tones, whose overtones make the shimmer of a cymbal.</summary>
    private static readonly float[] MetalHertz = [211, 317, 389, 523, 571, 823];

    /// <param name="decay">Seconds; longer booms.</param>
    public static Sound Kick(float decay)
    {
        var (head, beater) = (new Oscillator(), new Hiss(1));
        return new Sound(6 * decay, t =>
            MathF.Tanh(1.8f * head.Sine(52 + 130 * Decay(t, 0.022f)) * Hit(t, decay))
            + 0.5f * beater.Around(3200) * Hit(t, 0.004f));
    }

    /// <param name="decay">Seconds for which the wires rattle.</param>
    public static Sound Snare(float decay)
    {
        var (head, shell, wires) = (new Oscillator(), new Oscillator(), new Hiss(2));
        return new Sound(6 * decay, t => MathF.Tanh(
            0.9f * head.Sine(185 + 70 * Decay(t, 0.01f)) * Hit(t, 0.045f)
            + 0.4f * shell.Sine(332) * Hit(t, 0.03f)
            + 1.7f * wires.Around(3600, 0.55f) * Hit(t, decay)));
    }

    /// <summary>Several hands, not quite together.</summary>
    public static Sound Clap()
    {
        const float Gap = 0.009f;
        var hands = new Hiss(3);
        return new Sound(0.35f, t =>
            hands.Around(1400, 1.3f) * (t < 2 * Gap ? Hit(t % Gap, 0.004f) : Hit(t - 2 * Gap, 0.05f)));
    }

    public static Sound Rim() =>
        Sound.Struck(460, (1, 1, 0.018f), (2.3f, 0.7f, 0.012f), (3.7f, 0.9f, 0.009f), (6.1f, 0.5f, 0.005f));

    public static Sound ClosedHat() => Cymbal(decay: 0.022f, hertz: 8500);

    public static Sound OpenHat() => Cymbal(decay: 0.09f, hertz: 8000);

    public static Sound Crash() => Cymbal(decay: 0.55f, hertz: 5200);

    public static Sound Shaker()
    {
        var beads = new Hiss(4);
        return new Sound(0.14f, t => beads.Around(7000, 1.6f) * Rise(t, 0.014f) * Decay(t, 0.022f));
    }

    /// <summary>A drum with a pitch: a conga when high, a tom when low.</summary>
    public static Sound Tom(float hertz, float held)
    {
        var (head, overtone, stick) = (new Oscillator(), new Oscillator(), new Hiss(5));
        float decay = 16 / hertz;
        return new Sound(6 * decay, t =>
            head.Sine(hertz * (1 + 0.35f * Decay(t, 0.02f))) * Hit(t, decay)
            + 0.3f * overtone.Sine(hertz * 1.6f) * Hit(t, decay / 3)
            + 0.5f * stick.Around(2000) * Hit(t, 0.006f));
    }

    /// <summary>Noise that climbs for as long as it is held, to announce the next section.</summary>
    public static Sound Riser(float hertz, float held)
    {
        var air = new Hiss(6);
        return new Sound(held + 0.1f, t => air.Around(400 * MathF.Pow(16, t / held), 2) * Gate(t, held, held, 0.1f));
    }

    private static Sound Cymbal(float decay, float hertz)
    {
        var tones = Array.ConvertAll(MetalHertz, _ => new Oscillator());
        var (sizzle, lowCut, highCut) = (new Hiss(7), new Resonator(hertz), new Resonator(13000));
        return new Sound(6 * decay, t =>
        {
            float metal = 1.2f * sizzle.White();
            for (int i = 0; i < tones.Length; i++)
                metal += tones[i].Pulse(MetalHertz[i]);

            return highCut.LowPass(lowCut.HighPass(metal)) * Hit(t, decay);
        });
    }
}
