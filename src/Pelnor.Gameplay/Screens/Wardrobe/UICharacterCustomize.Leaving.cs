// To the city, and back to the car view.
public sealed partial class UICharacterCustomize
{
    /// <summary>
    /// Multiplied with the player's own music setting on entering the city, so a setting of 0.5
    /// plays at 0.3 and a muted one stays at 0.
    /// </summary>
    private const float CityMusicScale = 0.6f;

    private static UIManager Popups => UIManager.Instance;

    private static string GarageKey => LocalConfig.pathSceneName[LocalConfig.GarageKey];

    public void OnPlay()
    {
        string city = LocalConfig.sceneName[LocalConfig.CityScene];
        Popups.ShowPopup<UILoading>(() => SceneHelper.LoadScene(city, EnterCity));

        // Going home cleared it, and without it there is no damage, fuel use, nitro or gift.
        GameController.Instance.OrNull()?.runningGame = true;
        // Only this view's own state is dropped here; the city itself is loaded from the callback
        // handed to the loading popup.
        Leave();
        FirebaseLogger.ClickButton("Play_Customize", _player.currentQuest);
    }

    public void OnGarage()
    {
        if (IsInView)
            LoadGarage(Data.useAddressable);
    }

    /// <param name="isForce">First ask whether the garage must be downloaded, and if so offer that instead.</param>
    public void LoadGarage(bool isForce) => Popups.ShowPopup<UILoading>(
        isForce ? () => Popups.StartRoutine(DoLoadGarage()) : LoadSceneGarage, hideAll: false);

    private static void EnterCity(bool loaded)
    {
        if (!loaded)
            return;

        // The character controller is set up from the popup's hide callback, and only if one
        // exists by then.
        Popups.HidePopup<UILoading>(() => CharacterIngameController.Instance.OrNull()?.SetUp());
        if (AudioController.Instance.OrNull() is not { } audio)
            return;

        GameController.PlayCityMusic();
        audio.SetAudioVolume(audio.PlayerSound, audio.PlayerMusic * CityMusicScale);
    }

    /// <summary>
    /// Either of these two assignments alone makes OnSale null, so neither purchase path can charge
    /// for a garment once the view has been left.
    /// </summary>
    private void Leave()
    {
        currentCustomCharacter = null;
        state = CHARACTER_STATE.None;
    }

    /// <summary>
    /// A size above zero means that there is something to fetch, so the download popup is offered
    /// in place of the load. At zero the garage scene loads directly.
    /// </summary>
    private Steps DoLoadGarage() => SceneHelper.GetDownloadSize(GarageKey, megabytes =>
    {
        if (megabytes > 0)
            Popups.ShowDownLoad(megabytes, GarageKey);
        else
            LoadSceneGarage();
    });

    private void LoadSceneGarage()
    {
        Object.Active = false;
        _uiGarage.listCarModel.Active = true;
        if (Data.useAddressable)
            SceneHelper.LoadAddressableScene(GarageKey, ShowCarView);
        else
            SceneHelper.LoadScene(LocalConfig.sceneName[LocalConfig.GarageScene], ShowCarView);

        Leave();
    }

    /// <summary>
    /// Runs when the garage scene has reported back. The car panels are refreshed only from the
    /// hide callback of the loading popup, and a failed load skips them.
    /// </summary>
    private void ShowCarView(bool loaded)
    {
        if (!loaded)
            return;

        Popups.HidePopup<UILoading>(() =>
        {
            _uiGarage._uiGarageCustomize.Loaded();
            _uiGarage._uiGarageButton.Loaded();
            _uiGarage.LoadCarData();
            _uiGarage.InvokeShowRepair(isClear: false);
        });
    }
}
