/// <summary>
/// The player's side of a fist fight: blows in the direction of the stick, counters and dodges. For now it holds the
/// settings that the player is made with and the target that its finder has chosen.
/// </summary>
public sealed class DirectionalCombat : Component
{
    /// <summary>The melee target, as the finder last chose it.</summary>
    public SceneObject? CurrentTarget;

    /// <summary>The player's target finder; the one on the player or below it, once started.</summary>
    public DirectionalDetection? EnemyDetectionSphere;

    /// <summary>Dodges are allowed.</summary>
    public bool UseDodge;

    protected override void OnStart() =>
        EnemyDetectionSphere = Get<DirectionalDetection>() ?? Object.GetInChildren<DirectionalDetection>();
}
