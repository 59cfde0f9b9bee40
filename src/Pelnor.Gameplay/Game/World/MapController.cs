/// <summary>Holds the map's camera, which can be hung on whatever it should follow.</summary>
public sealed class MapController : Component
{
    /// <summary>The first one made that still exists: a holder that is gone, as after a new scene, gives way.</summary>
    public static MapController? Instance { get; private set; }

    /// <summary>Makes the instance a child of the target, turned as the target is within its own parent.</summary>
    public static void LookTarget(Transform target)
    {
        if (Instance.OrNull() is not { } holder)
            return;
        holder.Transform.SetParent(target);
        holder.Transform.LocalEuler = target.LocalEuler;
    }

    protected override void OnCreated()
    {
        if (!Instance.Exists())
            Instance = this;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
