// The moves between the garage, the city, the race track and the character scene, and a main quest's result.
public sealed partial class GameController
{
    private const float CityMusicScale = 0.3f;
    private const int FirstCityTrack = 2;
    private const int LastCityTrack = 3;

    /// <summary>Real seconds for which the loading screen hides the city settling.</summary>
    private const float CitySettleSeconds = 1.5f;

    private const int StarsOfAQuest = 3;

    private static string GarageKey => LocalConfig.pathSceneName[LocalConfig.GarageKey];

    private static string CityKey => LocalConfig.pathSceneName[LocalConfig.CityKey];

    /// <param name="isForce">First ask whether the city must be downloaded, and if so offer that instead.</param>
    public Steps LoadSceneCity(bool isForce = false)
    {
        if (isForce)
            Popups.ShowPopup<UILoading>();

        yield return Wait.For(LoadOrOfferDownload(CityKey, isForce, LoadCity));
        _startTimeInter = Clock.GameTime;
    }

    /// <param name="isForce">First ask whether the garage must be downloaded, and if so offer that instead.</param>
    public Steps LoadGarageScene(bool isForce = false) => LoadOrOfferDownload(GarageKey, isForce, LoadGara);

    public void LoadCity() => LoadBehindScreen(LocalConfig.CityScene, CityKey, UIManager.AfterOthersHide, () =>
    {
        EnterCity();
        Tweens.DelayedCall(CitySettleSeconds, () => Popups.HidePopup<UILoading>(CheckAnyAchievementCompleted));
    });

    public void LoadGara() => LoadBehindScreen(LocalConfig.GarageScene, GarageKey, delay: 0, () =>
    {
        AudioController.Instance.OrNull()?.ScaleMusic(1);
        Popups.ShowPopup<UIGarage>();
    });

    /// <summary>The race scene lowers the loading screen itself.</summary>
    public void LoadSceneRace() =>
        Popups.ShowPopup<UILoading>(() => SceneHelper.LoadScene(LocalConfig.sceneName[LocalConfig.RaceScene]));

    public void LoadCharacterScene() => Popups.ShowPopup<UILoading>(() => SceneHelper.LoadScene(
        LocalConfig.sceneName[LocalConfig.CharacterScene],
        _ => Popups.HidePopup<UILoading>(() => Popups.ShowPopup<UICharacterCustomize>())));

    public static void PlayCityMusic() =>
        AudioController.Instance.OrNull()?.BackGround(Rng.Range(FirstCityTrack, LastCityTrack + 1));

    public void StartCity() => Popups.HidePopup<UILoading>(EnterCity);

    public void ShowInGame() => Popups.IngameCanvas?.Get<CanvasGroup>()?.Alpha = 1;

    public void CheckAnyAchievementCompleted() =>
        Popups.Ingame.NoticeHandle(Data.AnyAchievementComplete, Data.AnyAchievementComplete);

    /// <summary>A main quest has been won, and the chain has already moved on to the next.</summary>
    public void OnComplete(float timeToShow)
    {
        LoadingInter.Instance.ShowInter(
            "Win_Quest",
            () => Popups.ShowPopup<UIComplete>(OnShowComplete: Popups.ShowCompleted, delay: timeToShow),
            Data.IsInter);
        var player = Data._player;
        FirebaseLogger.LevelSuccess(player.currentMode, player.currentQuest - 1, player.currentCar, StarsOfAQuest, 0);
    }

    public void OnLose(float timeToShow)
    {
        LoadingInter.Instance.ShowInter("Lose_Quest", () => Popups.ShowPopup<UIFail>(timeToShow), Data.IsInter);
        var player = Data._player;
        FirebaseLogger.LevelFail(player.currentMode, player.currentQuest, player.currentCar, "crash");
    }

    private static Steps LoadOrOfferDownload(string key, bool checkFirst, Action load)
    {
        float megabytes = 0;
        if (checkFirst)
            yield return Wait.For(SceneHelper.GetDownloadSize(key, size => megabytes = size));

        if (megabytes > 0)
            Popups.ShowDownLoad(megabytes, key);
        else
            load();
    }

    /// <summary>After a failed load the loading screen stays up.</summary>
    private static void LoadBehindScreen(int scene, string key, float delay, Action onLoaded)
    {
        if (Popups.Loading.IsRunning)
            Load();
        else
            Popups.ShowPopup<UILoading>(Load, delay: delay);

        void Load()
        {
            if (Data.useAddressable)
                SceneHelper.LoadAddressableScene(key, Done);
            else
                SceneHelper.LoadScene(LocalConfig.sceneName[scene], Done);
        }

        void Done(bool loaded)
        {
            if (loaded)
                onLoaded();
        }
    }

    private static void EnterCity()
    {
        PlayCityMusic();
        AudioController.Instance.OrNull()?.ScaleMusic(CityMusicScale);
        CharacterIngameController.Instance.OrNull()?.SetUp();
    }
}
