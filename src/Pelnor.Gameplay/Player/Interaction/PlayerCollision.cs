/// <summary>Marks the player's body, which the character camera follows.</summary>
public sealed class PlayerCollision : Component
{
    public void ResetParent() => Transform.SetParent(null);
}
