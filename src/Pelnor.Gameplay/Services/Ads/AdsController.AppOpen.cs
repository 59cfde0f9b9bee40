/*
 * Shows an app-open ad when the player returns to the game, in one of two ways. With preloading,
 * OnAppStateChanged shows the ad held in openAd, and a new load begins once that ad is over.
 * Without it, the load starts only on the return, OnAppOpenLoad tells listeners to wait, and
 * ShowAdmobOpenAds has to be called once the ad is there, as loading alone does not show it. A
 * failed load moves along the chain of ad units.
 */
namespace Pelnor;

// The ad that greets a return to the game. It neither mutes nor pauses.
public sealed partial class AdsController
{
    /// <summary>
    /// True when the game begins to wait for an app-open ad, false when that ad is over. Not with preloading.
    /// </summary>
    public readonly Signal<bool> OnAppOpenLoad = new();

    public bool useAppOpen = true;
    public bool preloadAdOpen;
    public List<string> openad_android = [], openad_ios = [];

    /// <summary>The game is waiting, behind the loading screen, for an app-open ad.</summary>
    public bool loadOpenAd;

    private readonly UnitChain openAdsChain = new();
    private IFullScreenAd? openAd;
    private bool isShowingAppOpen;

    private bool IsAppOpenAvailable => openAd is { CanShow: true };

    public bool OpenAdsReady() => useAppOpen && IsAppOpenAvailable;

    public void OnAppStateChanged(bool inForeground)
    {
        // A pending load blocks a new request only without preloading, where the game is waiting
        // for it. An ad already on screen, app-open or other, blocks both ways.
        bool busy = (loadOpenAd && !preloadAdOpen) || isShowingAppOpen || isShowingAds;
        if (!inForeground || !gameLoaded || !AdsAllowed || busy || !useAppOpen)
            return;

        if (preloadAdOpen)
        {
            ShowAdmobOpenAds();
            return;
        }

        // Set before the signal, so that a listener reading the flag already finds the game
        // waiting.
        loadOpenAd = true;
        OnAppOpenLoad.Invoke(true);
        LoadAdOpen(reset: true);
    }

    /// <summary>
    /// Requests an ad from the current unit of the chain. Pass reset as true to begin a new round,
    /// and false to go on after a failure.
    /// </summary>
    public void LoadAdOpen(bool reset)
    {
        if (!AdsAllowed)
            return;

        string? unit = openAdsChain.Take(openad_android, reset);
        // Can only clear the flag, never set it: a load asked for before the game has loaded ends
        // the wait, and otherwise the flag keeps its value.
        loadOpenAd &= gameLoaded;
        if (!gameLoaded || unit == null)
            return;

        openAd?.Destroy();
        Trace("Admob openads load");
        FirebaseLogger.OpenadsCall();
        Network.Load(FullScreenFormat.AppOpen, unit.Trim(), OnOpenAdLoaded, OnOpenAdFailed);
    }

    public void ShowAdmobOpenAds()
    {
        Trace($"Admob show open ads: {!isShowingAds}");
        FirebaseLogger.OpenadsShow();
        if (!AdsAllowed)
            return;

        if (IsAppOpenAvailable)
        {
            openAd!.Show();
            return;
        }

        FirebaseLogger.OpenadsNotReady();
        // With preloading a missing ad is requested now, for a later return. Without it nothing is
        // requested here.
        if (preloadAdOpen)
            LoadAdOpen(reset: true);
    }

    private void OnOpenAdLoaded(IFullScreenAd ad)
    {
        Trace("Admob load openads success");
        FirebaseLogger.OpenadsReady();
        openAd = ad;
        ad.Paid += OnAdPaid;
        ad.Opened += () =>
        {
            Trace("Admob show openads success");
            isShowingAppOpen = true;
            FirebaseLogger.OpenadsShowSuccess();
        };
        ad.Closed += () =>
        {
            Trace("Admob openads close");
            isShowingAppOpen = false;
            FinishOpenAd();
        };
        ad.ShowFailed += error =>
        {
            FirebaseLogger.OpenadsShowFail(error.Code);
            Trace("Admob show openads fail, reason: " + error.Message);
            FinishOpenAd();
        };
    }

    private void OnOpenAdFailed(AdError error)
    {
        Trace("Admob load openads fail, reason: " + error.Message);
        FirebaseLogger.OpenadsFail(error.Code);
        // Passing false keeps the place in the chain that Advance has just moved to; true would
        // ask the first unit again. The wait ends here when no unit is left.
        if (openAdsChain.Advance())
            LoadAdOpen(reset: false);
        else
            loadOpenAd = false;
    }

    /// <summary>
    /// Reached after a close and after a failed show alike. The used ad is dropped, then either its
    /// successor is loaded or the waiting listeners are released.
    /// </summary>
    private void FinishOpenAd()
    {
        openAd = null;
        if (preloadAdOpen)
            LoadAdOpen(reset: true);
        else
            OnAppOpenLoad.Invoke(false);
    }
}
