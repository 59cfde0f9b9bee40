namespace Pelnor.Engine;

/// <summary>
/// A repeating wave, -1..1. Every call gives the next sample, at a frequency that may change as it goes. The edges of
/// the saw and the pulse are rounded off, so that their highest harmonics do not fold back as false notes.
/// </summary>
/// <param name="phase">Where in its cycle it begins, 0..1.</param>
public sealed class Oscillator(double phase = 0)
{
    /// <param name="bend">Radians added to the phase: feed it another oscillator for FM.</param>
    public float Sine(float hertz, float bend = 0) => MathF.Sin(MathF.Tau * Advance(hertz) + bend);

    public float Saw(float hertz) => SawAt(Advance(hertz), hertz);

    /// <param name="width">The share of the cycle that is high; a half gives a square wave.</param>
    public float Pulse(float hertz, float width = 0.5f)
    {
        float at = Advance(hertz);
        return SawAt((at + 1 - width) % 1, hertz) - SawAt(at, hertz);
    }

    private static float SawAt(float at, float hertz)
    {
        float step = hertz / AudioMixer.SampleRate;
        float afterEdge = MathF.Max(0, 1 - at / step);
        float beforeEdge = MathF.Max(0, 1 - (1 - at) / step);
        return 2 * at - 1 + afterEdge * afterEdge - beforeEdge * beforeEdge;
    }

    private float Advance(float hertz)
    {
        float now = (float)phase;
        phase += (double)hertz / AudioMixer.SampleRate;
        phase -= Math.Floor(phase);
        return now;
    }
}
