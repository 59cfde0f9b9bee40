namespace Pelnor;

/// <summary>
/// The game's one way to ads. This file has its gates, its start-up and the pause around a full-screen ad; each
/// format's operations are in a file of their own.
/// </summary>
public sealed partial class AdsController : Component
{
    private const string logPrefix = "[AdsController] ";
    private const string VolumeFade = "SetVolumeFade";
    private const float MuteSeconds = 0.25f;
    private const float UnmuteSeconds = 1;

    /// <summary>How long after a full-screen ad a return to the game brings no app-open ad.</summary>
    private const float AfterglowSeconds = 1;

    private const float DefaultTimeShowPopup = 60;
    private const float DefaultScreenScale = 2.8125f;
    private const float DefaultScreenWidth = 384;

    public readonly Signal OnFirstAdsLoaded = new();

    public AD_MEDIATION Mediation;

    /// <summary>The language and age questions show a medium rectangle, not a native ad.</summary>
    public bool useMrecOpen = true;

    public bool logDebug;

    /// <summary>How many of the first screens' ads have loaded or failed. The loading screen waits for two.</summary>
    public int adCount;

    /// <summary>The first screens are over.</summary>
    public bool gameLoaded;

    private readonly HashSet<Enum> missingSlots = [];
    private bool loadAllAds;

    public static AdsController? Instance { get; private set; }

    /// <summary>An interstitial or rewarded ad is up, or has only just closed.</summary>
    public bool isShowingAds { get; private set; }

    public bool RemoveAds => Player?.removeAds ?? false;

    public bool DisabledAds => Remote is { ShowInter: false };

    public bool UseAdmobInter => Remote?.UseAdmobInter ?? false;

    public bool UseAdmobInterSplash => Remote?.UseAdmobInterSplash ?? false;

    public bool UseAdmobReward => Remote?.UseAdmobReward ?? false;

    public bool UseAdmobBanner => Remote?.UseAdmobBanner ?? false;

    public bool UseAdmobMrec => Remote?.UseAdmobMrec ?? false;

    public int CurrentLevel => Player?.currentLevel ?? 0;

    public int CurrentMode => Player?.currentMode ?? 1;

    /// <summary>Seconds of free play before a side quest is offered.</summary>
    public float TimeShowPopup => PositiveOr(Remote?.TimeShowPopup, DefaultTimeShowPopup);

    /// <summary>The player's copy of the remote values; none before the save is loaded.</summary>
    internal static RemoteConfig? Remote => Player?.remoteConfig;

    /// <summary>The two gates that every format passes.</summary>
    internal bool AdsAllowed => !RemoveAds && !DisabledAds;

    private static PlayerModel? Player => DataManager.Instance.OrNull()?._player;

    private static IAdNetwork Network => OutsideServices.Instance.Ads;

    /// <summary>Starts the network, then loads the first screens' ad, the opening interstitial and the rest.</summary>
    public void InitSplashInter() => Initialize("Admob first init", LoadFirstScreens);

    /// <summary>Starts the network and loads every format, for a game that started offline.</summary>
    public void InitGoogleAds() => Initialize("Admob init", LoadAdmobAds);

    /// <summary>Loads every format, once in a run.</summary>
    public void LoadAdmobAds()
    {
        if (loadAllAds)
            return;

        loadAllAds = true;
        if (useAppOpen && preloadAdOpen)
            LoadAdOpen(reset: true);

        PreloadAdmobInter(InterName.Inter_Default);
        if (UseAdmobMrec)
            LoadMrec(MrecName.Mrec_Default);
        if (UseAdmobBanner && useSmallBanner)
            LoadSmallBanner(reset: true);

        PreloadAdmobReward(RewardName.Reward_Default);
    }

    public void MuteGameSound()
    {
        SetVolumeFade(0, MuteSeconds);
        isShowingAds = true;
        Clock.TimeScale = 0;
    }

    /// <summary>Time goes on at its normal speed, whatever it was before the ad.</summary>
    public void OpenGameSound()
    {
        SetVolumeFade(1, UnmuteSeconds);
        CallAfter(AfterglowSeconds, OpenAdsListen);
        Clock.TimeScale = 1;
    }

    public void SetVolumeFade(float endValue, float duration)
    {
        Trace($"{VolumeFade}: {endValue}");
        Tweens.Kill(VolumeFade, complete: true);
        Action<float> setVolume = volume => Audio.ListenerVolume = volume;
        Tweens.To(VolumeFade, null, () => Audio.ListenerVolume, setVolume, endValue, duration).InRealTime();
    }

    public void OnAdPaid(AdValue adValue) => FirebaseLogger.OnImpressAds(adValue);

    /// <summary>
    /// Pixels in a layout point, and the screen's usable width in points. A window can change both at any time.
    /// </summary>
    internal static (float ScreenScale, float ScreenWidth) ReadScreenMetrics() =>
        (PositiveOr(Network.DeviceScale, DefaultScreenScale), PositiveOr(Network.SafeWidth, DefaultScreenWidth));

    internal void Trace(string line)
    {
        if (logDebug)
            Log.Info(logPrefix + line);
    }

    protected override void OnCreated()
    {
        if (this.KeepFirst(Instance))
            Instance = this;
    }

    protected override void OnStart()
    {
        lastAdTime = Clock.UtcNow;
        App.ForegroundChanged.Add(OnAppStateChanged);
    }

    protected override void OnDestroyed() => App.ForegroundChanged.Remove(OnAppStateChanged);

    private static float PositiveOr(float? value, float fallback) => value > 0 ? value.Value : fallback;

    /// <summary>A slot that the scene lacks acts as one without an ad.</summary>
    private static T? Slot<T, TName>(List<T> slots, Func<T, TName> nameOf, TName name)
        where T : AdSlot
        where TName : struct, Enum
    {
        foreach (var slot in slots)
        {
            if (EqualityComparer<TName>.Default.Equals(nameOf(slot), name))
                return slot;
        }

        Instance!.ReportMissingSlot(name);
        return null;
    }

    private void ReportMissingSlot(Enum name)
    {
        if (missingSlots.Add(name))
            Log.Error($"{logPrefix}There is no slot {name}.");
    }

    private void Initialize(string logLine, Action then)
    {
        Trace(logLine);
        Network.Initialize(() =>
        {
            Trace(logLine + " success");
            then();
        });
    }

    private void LoadFirstScreens()
    {
        LoadQuestionAd();
        if (UseAdmobInterSplash && AdsAllowed)
        {
            LoadAdmobInter(InterName.Inter_Open);
            return;
        }

        LoadAdmobAds();
        CountFirstScreenAd();
    }

    private void LoadQuestionAd()
    {
        if (Player is { chooseLang: true, chooseAge: true })
        {
            adCount++;
        }
        else if (useMrecOpen)
        {
            LoadMrec(MrecName.Mrec_Open);
        }
        else
        {
            bool asksLanguage = Player is { firstStart: true };
            Player?.firstStart = false;
            RequestNative(asksLanguage ? NativeName.Native_Language : NativeName.Native_Age);
        }
    }

    private void CountFirstScreenAd()
    {
        if (++adCount > 1)
            OnFirstAdsLoaded.Invoke();
    }

    private void OpenAdsListen() => isShowingAds = false;
}
