/*
 * Loads, places and shows the small banner. LoadSmallBanner replaces the current view with one for
 * the next ad unit, while ShowSmallBanner and HideSmallBanner record in showSmallBanner whether it
 * is wanted. A show request can therefore come before the load has finished: the loaded handler
 * reads that flag and sets the visibility. Failed loads move along the chain of units.
 */
namespace Pelnor;

public sealed partial class AdsController
{
    private const string small_banner = "small_banner";

    /// <summary>The banner at the bottom is the small banner, not the native one.</summary>
    public bool useSmallBanner;

    public bool adaptiveBanner;

    /// <summary>A collapsible banner is seen from its request on, without being asked for.</summary>
    public bool collapseBanner;

    public RectanglePosition small_banner_pos = RectanglePosition.Bottom;
    public List<string> small_banner_android = [], small_banner_ios = [];

    private readonly UnitChain smallBannerChain = new();
    private IBannerView? bannerSmall;
    private bool showSmallBanner;

    public static float ScreenRatio => Screen.Aspect;

    /// <summary>
    /// Width over the usable height, so it is larger than ScreenRatio when part of the height is
    /// lost.
    /// </summary>
    public static float ScreenSafeRatio => Screen.Width / Network.SafeArea.Y;

    public bool smallBannerLoading { get; private set; }

    /// <summary>Centres a banner on the lower edge of a screen whose usable part is shorter than the whole.</summary>
    public static void SetSmallBannerPos(IBannerView banner)
    {
        if (Network.SafeArea.Y == Screen.Height)
            return;

        var (scale, width) = ReadScreenMetrics();
        var size = Vector2.Truncate(banner.PixelSize / scale);
        // The screen's height in the units of width. Take a 1080 by 2400 screen with a safe area
        // of 1080 by 2160, a width of 360 and a scale of 3: the edge is 360 / 0.45 = 800. In
        // portrait it then moves halfway towards the usable height, 360 / 0.5 = 720, giving 760. A
        // banner of 960 by 150 pixels is 320 by 50 here and lands at about x 20, y 710.
        float edge = Screen.Width / Network.SafeArea.X * width / ScreenRatio;
        if (ScreenRatio < 1)
            edge += (width / ScreenSafeRatio - edge) * 0.5f;

        banner.SetPosition((int)((int)(width - size.X) * 0.5f), (int)(edge - size.Y));
    }

    public void LoadSmallBanner(bool reset)
    {
        if (!AdsAllowed)
            return;

        smallBannerLoading = true;
        if (smallBannerChain.Take(small_banner_android, reset) is not { } unit)
            return;

        // The old view is destroyed before its field is reused; afterwards nothing here could
        // reach it to hide it.
        bannerSmall?.Destroy();
        TraceSmallBanner(" request");
        FirebaseLogger.BannerCall(small_banner, unit);

        var size = adaptiveBanner ? BannerSize.Adaptive : BannerSize.Standard;
        bannerSmall = Network.CreateBanner(unit.Trim(), size, small_banner_pos.ToAnchor());
        // The handlers are attached before Load, so no result can be missed. They capture the
        // unit, so the analytics name the one that was requested.
        bannerSmall.Loaded += () => OnSmallBannerLoaded(unit);
        bannerSmall.LoadFailed += error => OnSmallBannerFailed(unit, error);
        bannerSmall.Paid += OnAdPaid;
        bannerSmall.Load(collapseBanner ? [("collapsible", "bottom")] : []);
        // An ordinary banner stays hidden until it has loaded and is wanted.
        bannerSmall.SetVisible(collapseBanner);
    }

    /// <summary>A banner that is still loading shows itself when it has loaded.</summary>
    public void ShowSmallBanner()
    {
        if (!AdsAllowed || !UseAdmobBanner)
        {
            bannerSmall?.Hide();
            return;
        }

        // Recorded even when no banner exists yet, because OnSmallBannerLoaded reads it. The
        // refusal above returns without recording anything.
        showSmallBanner = true;
        TraceSmallBanner(" show");
        bannerSmall?.Show();
    }

    public void HideSmallBanner()
    {
        showSmallBanner = false;
        TraceSmallBanner(" hide");
        bannerSmall?.Hide();
    }

    /// <summary>
    /// The switch for either state, which acts only where the mediation reaches Admob: with ADMOB,
    /// or with IRON while UseAdmobBanner is on. With NONE or MAX it does nothing.
    /// </summary>
    public void DisplayBanner(bool active)
    {
        if (!AdsAllowed)
            Trace("Remote config dont show add ads");
        else if (ReachesAdmob(UseAdmobBanner))
            (active ? ShowSmallBanner : (Action)HideSmallBanner)();
    }

    private void TraceSmallBanner(string ending) => Trace("Admob " + small_banner + ending);

    private void OnSmallBannerLoaded(string unit)
    {
        FirebaseLogger.BannerReady(small_banner, unit);
        TraceSmallBanner(" load success");
        // Applies a show or hide request made while the banner was loading.
        bannerSmall!.SetVisible(collapseBanner || showSmallBanner);
        smallBannerLoading = false;
    }

    private void OnSmallBannerFailed(string unit, AdError error)
    {
        // The retry passes false, so the chain goes on from the unit that Advance moved to and
        // does not start over.
        if (smallBannerChain.Advance())
            LoadSmallBanner(reset: false);

        FirebaseLogger.BannerCallFail(small_banner, error.Code, unit);
        TraceSmallBanner(" load fail, message: " + error.Message);
        smallBannerLoading = false;
    }
}
