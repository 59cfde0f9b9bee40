/// <summary>
/// An arena's opponent: drives at the player's car and rams it, backs off after a standstill or a hit, and reports
/// its own wreck as quest progress.
/// </summary>
public sealed class PN_CarAI : Component
{
    /// <summary>Where the chaser was made, and where it goes back to when stuck.</summary>
    public SceneObject? startPoint;
}
