namespace Pelnor.Engine;

/// <summary>
/// Shapes for a level over the time <c>t</c>, in seconds, each within 0..1. Multiply them to combine them.
/// </summary>
public static class Envelope
{
    public static float Rise(float t, float seconds) => Maths.SmoothStep(t / seconds);

    /// <summary>Falls to about a third in each span of <paramref name="seconds"/>.</summary>
    public static float Decay(float t, float seconds) => MathF.Exp(-t / seconds);

    /// <summary>A strike: up within a millisecond, then a decay.</summary>
    public static float Hit(float t, float seconds) => Rise(t, 0.001f) * Decay(t, seconds);

    /// <summary>Rises, stays up until the note has been <paramref name="held"/>, and then falls to nothing.</summary>
    public static float Gate(float t, float attack, float held, float release)
    {
        float left = 1 - Maths.Clamp01((t - held) / release);
        return Rise(t, attack) * left * left;
    }
}
