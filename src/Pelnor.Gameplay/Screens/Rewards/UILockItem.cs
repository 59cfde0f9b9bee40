/// <summary>A point on the ladder's bar, shown as locked or as reached.</summary>
public sealed class UILockItem : Component
{
    public SceneObject lockIcon = null!, unlockIcon = null!;
}
