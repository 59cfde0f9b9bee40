namespace Pelnor.Kits;

/// <summary>
/// Lends a scene's <see cref="WalkArea"/> to everyone in it. It answers the one question that the rules ask of the
/// ground: the nearest walkable point to a point in space.
/// </summary>
public sealed class Walkway : Component
{
    private static Walkway? found;

    public required WalkArea Area { get; init; }

    /// <summary>The walkway of the loaded scenes, or null.</summary>
    public static Walkway? Current => found.Exists() ? found : found = Scenes.Find<Walkway>();

    /// <summary>
    /// The nearest walkable point to a point (which may lie below the ground), within a distance, or false when
    /// there is none or no walkway.
    /// </summary>
    public static bool TrySampleNearest(Vector3 point, out Vector3 nearest, float maxDistance = float.PositiveInfinity)
    {
        nearest = default;
        return Current?.Area.TrySampleNearest(point, out nearest, maxDistance) ?? false;
    }
}
