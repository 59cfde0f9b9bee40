namespace Pelnor.Kits;

public enum FullScreenFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
}

/// <summary>A source of advertisements. Every answer and event comes on the main thread, on a later frame.</summary>
public interface IAdNetwork
{
    /// <summary>Pixels in one layout point.</summary>
    float DeviceScale { get; }

    /// <summary>The usable width of the screen, in points.</summary>
    float SafeWidth { get; }

    /// <summary>The usable part of the screen, in pixels.</summary>
    Vector2 SafeArea { get; }

    /// <summary>Every load fails until this has called back.</summary>
    void Initialize(Action done);

    void Load(FullScreenFormat format, string unit, Action<IFullScreenAd> loaded, Action<AdError> failed);

    /// <param name="unit">The ad unit.</param>
    /// <param name="size">Which of the standard sizes.</param>
    /// <param name="anchor">The point of the screen that it sits against, as in <see cref="Align"/>.</param>
    IBannerView CreateBanner(string unit, BannerSize size, Vector2 anchor);

    void LoadNative(string unit, Action<INativeAd> loaded, Action<AdError> failed, Action clicked, Action impression);
}
