namespace Pelnor.Kits;

public enum BannerSize
{
    /// <summary>320 by 50 points.</summary>
    Standard,

    /// <summary>As wide as the screen.</summary>
    Adaptive,

    /// <summary>300 by 250 points.</summary>
    MediumRectangle,
}

/// <summary>A place on the screen, above the game's interface, for one ad. Once destroyed it raises nothing.</summary>
public interface IBannerView
{
    event Action? Loaded;

    event Action<AdError>? LoadFailed;

    /// <summary>Once, when the ad is first seen.</summary>
    event Action<AdValue>? Paid;

    Vector2 PixelSize { get; }

    void Load(params (string Name, string Value)[] extras);

    void Show();

    void Hide();

    void Destroy();

    /// <summary>Puts it against a point of the screen, as in <see cref="Align"/>.</summary>
    void SetAnchor(Vector2 anchor);

    /// <summary>Puts its top left corner so many points right of and below the screen's.</summary>
    void SetPosition(int x, int y);
}
