/// <summary>
/// The loading screen. At boot it loads the first content scene and fills its bar by a timer, which hurries once the
/// first ads have settled. Afterwards it is an ordinary popup for scene changes and for awaiting an app-open ad.
/// </summary>
public sealed class UILoading : PopupBase
{
    private const float BootDelay = 0.25f;
    private const float TipSeconds = 0.4f;
    private const float FillSeconds = 4.5f;
    private const float DefaultTimeLoadOpenAds = 5;
    private const int Full = 100;

    /// <summary>Its parent is the bar.</summary>
    public Image imgFill = null!;

    public List<string> lstTip = [];
    public Label? txtTip, txtDownload;
    public Transform _mainIcon = null!;
    public Label txtPercent = null!;

    /// <summary>Holds the percentage.</summary>
    public SceneObject? precent;

    /// <summary>Loaded at boot when the garage has yet to be downloaded.</summary>
    public string startScene = "";

    /// <summary>
    /// Seconds between steps of the percentage and the icon, and the degrees that the icon turns in one.
    /// </summary>
    public float _timeStep = 0.05f, _oneStepAngle = -15;

    /// <summary>Seconds that the boot bar takes, and how many times faster it runs in a hurry.</summary>
    public float maxTimeLoad = 30, speedLoad = 50;

    private bool timerLoad = true;
    private bool loaded;
    private float targetLoad;
    private float currentTimeLoad;
    private float currentTime;
    private int currentTip;
    private float _startTime;
    private int precentLoading;
    private float totalSizeDownLoad = 79;

    private static AdsController? Ads => AdsController.Instance.OrNull();

    private static float TimeLoadOpenAds =>
        DataManager.Instance.OrNull()?._player?.remoteConfig.TimeLoadOpenAds ?? DefaultTimeLoadOpenAds;

    /// <param name="_value">Megabytes.</param>
    public void SetTotalSizeDownload(float _value) => totalSizeDownLoad = MathF.Round(_value, 2);

    /// <param name="_value">The share that has arrived.</param>
    public void SetPercentDownload(float _value)
    {
        imgFill.FillAmount = _value;
        SetActiveDownload(true);
        txtDownload?.Text =
            $"Downloading new content... ({MathF.Round(totalSizeDownLoad * _value, 2)}/{totalSizeDownLoad}Mb)";
    }

    public void SetActiveDownload(bool isActive) => txtDownload?.Object.Active = isActive;

    public void ShowLoading()
    {
        imgFill.FillAmount = 0;
        imgFill.TweenFill(SceneOperation.Ready, FillSeconds);
    }

    protected override void OnStart()
    {
        if (!App.NetworkReachable)
            targetLoad = 1;

        StartRoutine(LoadFirstScene());
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        PrepareAds();
        SetActiveDownload(false);
        StateController.Ins.OrNull()?.ChangeState(GameState.Loading);
    }

    protected override void HandleDisabled() => Tweens.Kill(imgFill);

    protected override void ShowStart()
    {
        currentTip = precentLoading = 0;
        imgFill.FillAmount = 0;
        ShowProgress(true);
    }

    protected override void ShowCompleted()
    {
        if (!timerLoad && !SceneHelper.isLoadAddressable)
            imgFill.TweenFill(SceneOperation.Ready, FillSeconds);

        PrepareAds();
    }

    protected override void OnFrame()
    {
        if (timerLoad)
            FollowBootTimer();
        else if (Ads is { loadOpenAd: true } && Ads.OpenAdsReady())
            ShowAwaitedAd();

        if (currentTimeLoad < maxTimeLoad)
            currentTimeLoad += Clock.DeltaTime * (targetLoad >= 1 ? speedLoad : 1);

        RotateTips();
        StepPercentage();
    }

    private Steps LoadFirstScene()
    {
        yield return Wait.Seconds(BootDelay);

        string garageKey = LocalConfig.pathSceneName[LocalConfig.GarageKey];
        bool downloadable = DataManager.Instance.OrNull()?.useAddressable ?? true;
        bool garageIsHere = true;
        if (downloadable)
            yield return Wait.For(SceneHelper.GetDownloadSize(garageKey, megabytes => garageIsHere = megabytes <= 0));

        GameController.Instance.OrNull()?.isDownloaded = garageIsHere;
        if (downloadable && garageIsHere)
            SceneHelper.LoadAddressableScene(garageKey, done => loaded = done);
        else
            SceneHelper.LoadScene(
                garageIsHere ? LocalConfig.sceneName[LocalConfig.GarageScene] : startScene, done => loaded = done);
    }

    private void FollowBootTimer()
    {
        if (precentLoading < Full || !loaded)
        {
            imgFill.FillAmount = currentTimeLoad / maxTimeLoad;
            if (Ads?.adCount > 1)
                targetLoad = 1;

            return;
        }

        timerLoad = false;
        ShowProgress(false);
        if (Ads != null)
            Ads.ShowInterSplash(GameController.Instance.GetUserInfo);
        else
            GameController.Instance.GetUserInfo();
    }

    private void ShowProgress(bool shown)
    {
        imgFill.Transform.Parent!.Object.Active = shown;
        precent?.Active = shown;
    }

    private void RotateTips()
    {
        currentTime += Clock.DeltaTime;
        if (txtTip == null || currentTime < TipSeconds || lstTip.Count == 0)
            return;

        currentTime = 0;
        currentTip %= lstTip.Count;
        txtTip.Text = lstTip[currentTip++];
    }

    private void StepPercentage()
    {
        if (precent == null || Clock.GameTime - _startTime < _timeStep)
            return;

        precentLoading = Math.Min((int)(imgFill.FillAmount * Full), Full);
        txtPercent.Text = $"{precentLoading}%";
        _mainIcon.Rotate(Vector3.Forward * _oneStepAngle);
        _startTime = Clock.GameTime;
    }

    private void PrepareAds()
    {
        Ads?.HideMrec(MrecName.Mrec_Default);
        if (Ads is { loadOpenAd: true })
            CallAfter(TimeLoadOpenAds, CancelLoadAd);
    }

    private void ShowAwaitedAd()
    {
        CancelLoadAd();
        Ads!.ShowAdmobOpenAds();
    }

    /// <summary>
    /// Ends the wait for an app-open ad. Any call still pending would lower a later, real loading screen.
    /// </summary>
    private void CancelLoadAd()
    {
        CancelCalls(CancelLoadAd);
        Ads!.loadOpenAd = false;
        UIInit.Instance.LoadingAds(false);
    }
}
