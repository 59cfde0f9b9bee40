/// <summary>Keeps the objective icon over the main quest's current goal, with the distance to it.</summary>
public sealed class MissionMarker : Component
{
    public static MissionMarker? Instance { get; private set; }

    /// <summary>The place marked.</summary>
    public Vector3 target;
}
