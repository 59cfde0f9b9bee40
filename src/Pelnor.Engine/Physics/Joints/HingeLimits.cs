namespace Pelnor.Engine;

/// <summary>Degrees from the pose in which a hinged part was built. The two may come in either order.</summary>
public readonly record struct HingeLimits(float Min, float Max)
{
    public static HingeLimits Shut => default;

    internal float Clamp(float angle) => Math.Clamp(angle, MathF.Min(Min, Max), MathF.Max(Min, Max));
}
