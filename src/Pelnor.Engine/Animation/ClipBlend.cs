namespace Pelnor.Engine;

/// <summary>
/// Clips laid along a float parameter. The two on either side of its value are mixed and play in step, so they must
/// put the same foot down at the same normalised time.
/// </summary>
public sealed class ClipBlend : Motion
{
    private readonly string parameter;
    private readonly (float Value, AnimationClip Clip)[] stops;

    public ClipBlend(string parameter, params (float Value, AnimationClip Clip)[] stops)
    {
        ArgumentOutOfRangeException.ThrowIfZero(stops.Length);
        this.parameter = parameter;
        this.stops = [.. stops.OrderBy(stop => stop.Value)];
    }

    internal override ClipMix Mix(AnimatorParameters parameters)
    {
        float value = parameters[parameter];
        int lower = 0;
        while (lower + 1 < stops.Length && stops[lower + 1].Value <= value)
            lower++;

        var (from, to) = (stops[lower], stops[Math.Min(lower + 1, stops.Length - 1)]);
        return new ClipMix(from.Clip, to.Clip, Maths.InverseLerp(from.Value, to.Value, value));
    }
}
