namespace Pelnor;

public sealed partial class AdsController
{
    private const string ironsrc = "ironsrc";
    private const float defaultDuration = 5;
    private const float DefaultTimeFirstInter = 1;
    private const float DefaultTimeLoadInter = 10;
    private const float DefaultTimeLoadInterDelay = 1000;

    /// <summary>A slot other than the opening one has loaded, or has run out of ad units.</summary>
    public readonly Signal OnInterLoaded = new(), OnInterFailed = new();

    public List<AdmobInter> InterAds = [];

    private string interPlacement = "start";
    private bool firstStart = true;
    private DateTime lastAdTime;

    public double DurationBetweenAds => Remote?.DurationBetweenAds ?? defaultDuration;

    public float TimeFirstInter => Remote?.TimeFirstInter ?? DefaultTimeFirstInter;

    public float TimeLoadInter => PositiveOr(Remote?.TimeLoadInter, DefaultTimeLoadInter);

    public float TimeLoadInterDelay => PositiveOr(Remote?.TimeLoadInterDelay, DefaultTimeLoadInterDelay);

    public bool PreloadInterDefault => Inter(InterName.Inter_Default) is { preload: true };

    private bool IntersAllowed => AdsAllowed && UseAdmobInter;

    public bool IsInterReady() => ReachesAdmob(UseAdmobInter) && AdmobInterReady(InterName.Inter_Default);

    public bool AdmobInterReady(InterName name) => Inter(name)?.IsReady() ?? false;

    /// <summary>Calls back when the ad has closed, or at once when the gates, the cap or the slot give none.</summary>
    public void ShowInter(string place, Action? onSuccess = null)
    {
        interPlacement = place;
        string? refusal = RemoveAds ? "Game controller not establish or removed ads"
            : DisabledAds ? "Remote config not show interstitial"
            : !IsDuration() ? "Time less than duration config"
            : null;

        if (refusal == null && Mediation == AD_MEDIATION.IRON)
        {
            FirebaseLogger.InterShow(ironsrc, place, CurrentLevel, CurrentMode);
            FirebaseLogger.InterShowNotReady(ironsrc, place, CurrentLevel, CurrentMode);
            refusal = UseAdmobInter ? null : "Don't have interstitial, don't use admob inter";
        }

        if (refusal != null)
            Trace(refusal);

        if (refusal == null && ReachesAdmob(UseAdmobInter))
            ShowAdmobInter(onSuccess, InterName.Inter_Default);
        else
            onSuccess?.Invoke();
    }

    /// <summary>The opening interstitial, which neither asks the frequency cap nor restarts it.</summary>
    public void ShowInterSplash(Action? onComplete)
    {
        if (IntersAllowed && UseAdmobInterSplash && Inter(InterName.Inter_Open) is { } slot)
            slot.ShowAdmobInter(onComplete, "");
        else
            onComplete?.Invoke();
    }

    public void ShowAdmobInter(Action? onSuccess, InterName name)
    {
        if (IntersAllowed && Inter(name) is { } slot)
            slot.ShowAdmobInter(RestartCap + onSuccess, interPlacement);
        else
            onSuccess?.Invoke();
    }

    public void LoadAdmobInter(InterName name)
    {
        if (!IntersAllowed)
            return;

        if (Inter(name) is not { } slot)
            LoadInterFail(name);
        else if (!slot.isLoading)
            slot.LoadAdmobInter(reset: true);
    }

    public void LoadInterSuccess(InterName name) => EndInterChain(name, OnInterLoaded);

    public void LoadInterFail(InterName name) => EndInterChain(name, OnInterFailed);

    /// <summary>
    /// The frequency cap: whether enough time has passed since the start, or since the last interstitial.
    /// </summary>
    public bool IsDuration()
    {
        double needed = firstStart ? TimeFirstInter : DurationBetweenAds;
        firstStart = false;
        return (Clock.UtcNow - lastAdTime).TotalSeconds > needed;
    }

    /// <summary>One network has ads of its own, and one more falls back on it when the format's switch is on.</summary>
    private bool ReachesAdmob(bool formatSwitch) =>
        Mediation == AD_MEDIATION.ADMOB || (Mediation == AD_MEDIATION.IRON && formatSwitch);

    private AdmobInter? Inter(InterName name) => Slot(InterAds, static slot => slot.interName, name);

    private void RestartCap() => lastAdTime = Clock.UtcNow;

    private void PreloadAdmobInter(InterName name)
    {
        if (Inter(name) is { preload: true })
            LoadAdmobInter(name);
    }

    private void EndInterChain(InterName name, Signal outcome)
    {
        if (name != InterName.Inter_Open)
        {
            outcome.Invoke();
            return;
        }

        CountFirstScreenAd();
        LoadAdmobAds();
    }
}
