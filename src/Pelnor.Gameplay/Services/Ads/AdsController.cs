namespace Pelnor;

/// <summary>The game's one ads manager.</summary>
public sealed class AdsController : Component
{
    /// <summary>The banner at the bottom is the small banner, not the native one.</summary>
    public bool useSmallBanner;

    public static AdsController? Instance { get; private set; }

    protected override void OnCreated()
    {
        if (Instance.Exists())
        {
            Object.Destroy();
            return;
        }

        Instance = this;
        Object.KeepAcrossScenes();
    }
}
