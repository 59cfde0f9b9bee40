/// <summary>The gate of the arena: open, a box that can be driven through; closed, a solid wall.</summary>
public sealed class CloseDeathZone : Component
{
    /// <summary>The first that was created.</summary>
    public static CloseDeathZone? Instance { get; private set; }

    public void CloseArea(bool isClose)
    {
        if (Get<BoxCollider>() is { } box)
            box.IsTrigger = !isClose;
    }

    protected override void OnCreated()
    {
        if (!Instance.Exists())
            Instance = this;
    }
}
