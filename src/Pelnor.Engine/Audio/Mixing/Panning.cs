namespace Pelnor.Engine;

/// <summary>How loud a sound is in each ear.</summary>
internal static class Panning
{
    /// <summary>A sound from the side still reaches the far ear.</summary>
    private const float WidestPan = 0.75f;

    /// <summary>Metres within which a sound draws towards the middle, rather than flip from ear to ear.</summary>
    private const float NearField = 2;

    /// <summary>Gains of equal power for a pan from -1 (left) to 1 (right); both are 1 in the middle.</summary>
    public static Vector2 Gains(float pan) => Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan));

    /// <param name="offset">From the listener to the source.</param>
    public static Vector2 Gains(AudioSource source, Vector3 offset, Vector3 listenerRight)
    {
        float distance = offset.Length();
        float falloff = distance > source.MinDistance ? source.MinDistance / distance : 1;
        float reach = MathF.Max(source.MinDistance, source.MaxDistance);
        float fade = 1 - Maths.InverseLerp(reach, 2 * reach, distance);
        float side = Vector3.Dot(offset, listenerRight) / MathF.Max(distance, NearField);
        return Gains(side * WidestPan) * falloff * fade;
    }
}
