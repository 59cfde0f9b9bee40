namespace Pelnor;

/// <summary>
/// For the managers of the base scene, which keep their own static reference rather than derive from a singleton base.
/// </summary>
public static class LongLived
{
    /// <summary>
    /// Keeps <paramref name="component"/>'s object across scene loads if no live <paramref name="current"/> is there,
    /// and destroys it otherwise. True when the caller is the one kept, and should publish itself.
    /// </summary>
    public static bool KeepFirst(this Component component, Component? current)
    {
        if (current.Exists())
        {
            component.Object.Destroy();
            return false;
        }

        component.Object.KeepAcrossScenes();
        return true;
    }
}
