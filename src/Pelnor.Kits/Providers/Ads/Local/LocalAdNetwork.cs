/*
 * Answers ad requests by building local ads around the supplied artwork. Loads of all three kinds,
 * banners through their own view, end in Request, which answers late and either fails with a code
 * or hands out the next serial number for the artwork to be drawn from. Banners share one canvas,
 * and native ads share one watcher. Initialize must have answered before a request is made, or
 * that request fails.
 */
namespace Pelnor.Kits;

/// <summary>An ad network that needs no network: it shows drawn advertisements for invented goods.</summary>
public sealed class LocalAdNetwork(IAdArtwork artwork, ProviderSwitches switches) : IAdNetwork
{
    internal const float ScreenPoints = 1280;

    /// <summary>Above all of the game's interface, and below the full-screen ads.</summary>
    private const int BannerOrder = 900;

    private readonly NativeAdWatcher watcher = new();
    /// <summary>
    /// Made on first use, and made again if the old one has been destroyed.
    /// </summary>
    private Widget? bannerCanvas;
    private bool initialised;
    private int serial;

    /// <summary>
    /// The screen is 1280 points wide whatever its pixels, so one of 2560 pixels has 2 pixels to a
    /// point.
    /// </summary>
    public float DeviceScale => Screen.Width / ScreenPoints;

    public float SafeWidth => ScreenPoints;

    public Vector2 SafeArea => Screen.Size;

    internal static AdValue Earnings => new(1500, "USD");

    internal IAdArtwork Artwork => artwork;

    internal ProviderSwitches Switches => switches;

    /// <summary>A canvas whose units are layout points.</summary>
    internal Widget BannerCanvas => bannerCanvas.OrNull() ?? (bannerCanvas = NewBannerCanvas());

    public void Initialize(Action done) => Latency.Answer(() =>
    {
        initialised = true;
        done();
    });

    public void Load(FullScreenFormat format, string unit, Action<IFullScreenAd> loaded, Action<AdError> failed) =>
        Request(unit, number => loaded(new LocalFullScreenAd(this, format, number)), failed);

    public IBannerView CreateBanner(string unit, BannerSize size, Vector2 anchor) =>
        new LocalBannerView(this, unit, size, anchor);

    public void LoadNative(
        string unit, Action<INativeAd> loaded, Action<AdError> failed, Action clicked, Action impression) =>
        Request(
            unit, number => loaded(new LocalNativeAd(watcher, artwork.Native(number), clicked, impression)), failed);

    internal void Request(string unit, Action<int> filled, Action<AdError> failed)
    {
        // Initialising waits for consent, so a request made before it must never be filled.
        bool allowed = initialised;
        // The switches and the network's state are read when the answer falls due, whereas allowed
        // was fixed at the call. The serial number moves on only when a request is filled.
        Latency.Answer(() =>
        {
            if (!allowed)
                failed(new AdError(1, "The ad network has not been initialised."));
            else if (!App.NetworkReachable)
                failed(new AdError(2, "The ad network cannot be reached."));
            else if (switches.NoFill.Contains(unit) || switches.NoFill.Contains("*"))
                failed(new AdError(3, "No fill."));
            else
                filled(serial++);
        });
    }

    private static Widget NewBannerCanvas()
    {
        var canvas = new Widget(
            "Banners", new Canvas { Order = BannerOrder, MatchHeight = 0, ReferenceSize = new(ScreenPoints) });
        canvas.KeepAcrossScenes();
        return canvas;
    }
}
