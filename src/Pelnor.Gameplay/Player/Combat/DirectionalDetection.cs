/// <summary>
/// Finds the player's melee target around the player. For now it holds the player whose targets it finds, which is
/// never a target itself.
/// </summary>
public sealed class DirectionalDetection : Component
{
    public SceneObject? Player;
}
