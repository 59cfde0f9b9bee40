/// <summary>
/// Runs the game from launch to game entry: the save, the quality, the music, the outside services and the first-run
/// questions. Afterwards it watches the network and two clocks of the ads. Its scene changes are in a file of their
/// own.
/// </summary>
public sealed partial class GameController : Component
{
    private const int FrameRate = 45;
    private const int LastDailyRewardDay = 18;
    private const float Beat = 0.1f;
    private const float BeforeServices = 0.25f;

    /// <summary>How long consent waits for the remote values.</summary>
    private const float RemoteValuesPatience = 2.5f;

    private const int SlowestMegahertz = 2400;
    private const int LowMemoryUnits = 3;
    private const int MediumMemoryUnits = 8;

    public bool logDebug;

    /// <summary>Megabytes in the unit by which a first start judges the device's memory.</summary>
    public float sizeRam = 1024;

    /// <summary>The native banner's view.</summary>
    public AdmobNativeUI? bannerAd;

    /// <summary>A gift has been granted since the garage last said so.</summary>
    public bool isGetNewItem;

    /// <summary>Damage, fuel use, nitro and gifts act only while this is set.</summary>
    public bool runningGame = true;

    /// <summary>The boot brought up the garage scene.</summary>
    public bool isDownloaded;

    private bool isNetWork = true;
    private float _startTime;
    private float _startTimeInter;
    private bool isLoadInterDelay = true;
    private bool checkingUpdate;

    /// <summary>A first-run question has been asked in this run.</summary>
    private bool firstLoad;

    private bool _nativebannerShowing;

    public static GameController Instance { get; private set; } = null!;

    public bool ShowNativeBanner
    {
        get => _nativebannerShowing;
        set
        {
            _nativebannerShowing = value;
            bannerAd?.Object.Active = value;
        }
    }

    private static AdsController? Ads => AdsController.Instance.OrNull();

    private static DataManager Data => DataManager.Instance;

    private static UIManager Popups => UIManager.Instance;

    public static void StartGarage() => Popups.ShowPopup<UIGarage>();

    /// <summary>The garage screen itself shows the character when the garage scene is not loaded.</summary>
    public static void StartCharacter() => Popups.ShowPopup<UIGarage>();

    public void SetGameRunning(bool isActive) => runningGame = isActive;

    /// <summary>The quality level that suits this device.</summary>
    public int SetQualityLevel() =>
        Device.MemoryMegabytes <= sizeRam * LowMemoryUnits || Device.ProcessorMegahertz < SlowestMegahertz ? 0
        : Device.MemoryMegabytes <= sizeRam * MediumMemoryUnits ? 1
        : 2;

    /// <summary>Asks the language, or at a later launch the age, or else enters the game.</summary>
    public void GetUserInfo()
    {
        if (Data._player.chooseLang && (firstLoad || Data._player.chooseAge))
        {
            InitGame();
            return;
        }

        firstLoad = true;
        if (Data._player.chooseLang)
            Popups.ShowPopup<UIAge>();
        else
            Popups.ShowPopup<UISelectLanguage>();
    }

    /// <summary>Game entry: starts the banner, and opens the daily reward or the garage.</summary>
    public void InitGame()
    {
        if (Ads is { gameLoaded: false })
            StartBanner(Ads);

        var player = Data._player;
        if (!player.dailyReward && !player.dailyRewardShow && player.dayLogin <= LastDailyRewardDay)
            Popups.ShowPopup<UIDaily>();
        else if (isDownloaded)
            StartGarage();
        else
            StartCharacter();
    }

    /// <summary>Asks for a fresh native banner, and restarts its clock in any case.</summary>
    public void ShowNativeDefault()
    {
        _startTime = Clock.GameTime;
        if (!Data.RemoveAds && !Data.DisabledAds && Data.UseAdmobBanner)
            Ads?.RequestNative(NativeName.Native_Banner, bannerAd);
    }

    /// <summary>Arms the late load of the default interstitial, unless it is armed already.</summary>
    public void ResetTimeLoadInterDelay()
    {
        if (!isLoadInterDelay)
            (isLoadInterDelay, _startTimeInter) = (true, Clock.GameTime);
    }

    protected override void OnCreated()
    {
        if (this.KeepFirst(Instance))
            Instance = this;
    }

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnFrame()
    {
        if (!isNetWork && App.NetworkReachable)
        {
            isNetWork = true;
            GatherConsent(InitGoogleAds());
        }

        if (Ads is { gameLoaded: true } && Data.UseNativeBanner && App.NetworkReachable
            && Clock.GameTime - _startTime >= Data._player.remoteConfig.TimeLoadNativeAds)
        {
            ShowNativeDefault();
        }

        if (isLoadInterDelay && Ads != null && !Ads.IsInterReady()
            && Clock.GameTime - _startTimeInter >= Ads.TimeLoadInterDelay)
        {
            isLoadInterDelay = false;
            Ads.LoadAdmobInter(InterName.Inter_Default);
        }
    }

    private static Steps InitAdmob()
    {
        yield return Wait.Seconds(Beat);
        Ads?.InitSplashInter();
    }

    private static Steps InitGoogleAds()
    {
        yield return Wait.Seconds(Beat);
        Ads?.InitGoogleAds();
    }

    private Steps StartUp()
    {
        App.TargetFrameRate = FrameRate;
        yield return Wait.For(Data.DoLoadData(() =>
        {
            SetQuality();
            AudioController.Instance.OrNull()?.ScaleMusic(1);
            AudioController.Instance.OrNull()?.BackGround(1);
        }));

        InitFacebook();
        yield return Wait.Seconds(Beat);
        yield return Wait.For(ATTHelper.DOCheckATT());
        yield return Wait.For(DoInitSDK());
        isNetWork = App.NetworkReachable;
    }

    private void SetQuality()
    {
        if (Data._player.firstStart)
            Data._player.quality = SetQualityLevel();

        Graphics.QualityLevel = Data._player.quality;
    }

    private void InitFacebook()
    {
        var social = OutsideServices.Instance.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            return;
        }

        social.Init(() =>
        {
            if (logDebug)
                Log.Info("[Facebook] Init facebook Completed");
        });
    }

    private Steps DoInitSDK()
    {
        yield return Wait.Seconds(BeforeServices);
        FirebaseManager.Instance.InitFirebase(CheckUpdate);
        yield return Wait.Seconds(RemoteValuesPatience);
        CheckUpdate();
    }

    /// <summary>
    /// Called when the remote values have come and when the wait for them is over; the first call acts.
    /// </summary>
    private void CheckUpdate()
    {
        if (checkingUpdate)
            return;

        checkingUpdate = true;
        GatherConsent(InitAdmob());
    }

    private void GatherConsent(Steps thenStartAds)
    {
        if (UMP.Instance.Exists())
            StartRoutine(UMP.DOGatherConsent(thenStartAds));
    }

    private void StartBanner(AdsController ads)
    {
        ads.gameLoaded = true;
        _nativebannerShowing = Data.UseNativeBanner;
        if (Data.UseNativeBanner)
            ShowNativeDefault();
        else
            ads.ShowSmallBanner();
    }
}
