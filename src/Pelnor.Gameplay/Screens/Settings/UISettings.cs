/// <summary>The pause and settings popup. Each change is saved at once.</summary>
public sealed class UISettings : PopupBase
{
    /// <summary>
    /// Seconds between showing Loading and switching the level, which leaves frames in which
    /// Loading can be drawn.
    /// </summary>
    private const float ApplyDelay = 0.25f;

    public List<string> lstQuality = ["Low", "Medium", "High"];
    /// <summary>
    /// The last usable index of lstQuality, 2 for three names. Raising it without adding a name
    /// makes the lookup in ShowQuality fail.
    /// </summary>
    public int maxQuality = 2;
    public Label txtQuality = null!;
    public Button btnNext = null!, btnPrev = null!;

    /// <summary>Shown while a new quality level is applied.</summary>
    public SceneObject Loading = null!;

    public Image imgSound = null!, imgMusic = null!, imgVibrate = null!;
    public required Sprite soundOn, soundOff, musicOn, musicOff, vibrateOn, vibrateOff;

    /// <summary>Takes the audio listener while the scene that has it is unloaded.</summary>
    public Transform? camUI;

    /// <summary>The controls that only make sense during play.</summary>
    public SceneObject btnNavigation = null!;

    /// <summary>
    /// The level on show. ApplyQuality reads it when the delay ends, so two quick presses from Low
    /// go straight to High.
    /// </summary>
    private int currentQuality;

    private static CarController? Bridge => CarController.Instance.OrNull();

    private static LevelController? RaceTrack => LevelController.Instance.OrNull();

    /// <summary>
    /// A car or a level controller is enough. This decides whether closing resumes the game and
    /// whether the navigation controls appear.
    /// </summary>
    private static bool IsInPlay => Bridge != null || RaceTrack != null;

    private static UIManager Popups => UIManager.Instance;

    public void SetCurrentData()
    {
        Loading.Active = false;
        currentQuality = _player.quality;
        ShowQuality();
        ShowSwitches();
    }

    public void ChangeQuality(int offset)
    {
        _player.quality = currentQuality += offset;
        DataManager.Instance.OrNull()?.Save();
        ShowQuality();

        // A delayed call, unlike a routine, still runs if the popup is closed in the meantime.
        Loading.Active = true;
        CallAfter(ApplyDelay, ApplyQuality);
    }

    public void ChangeSound()
    {
        // The number is both switch and volume: 1 becomes 0 and 0 becomes 1. Any other stored
        // value would not toggle cleanly between the two.
        _player.sound = 1 - _player.sound;
        AudioController.Instance.OrNull()?.SetSoundVolume(_player.sound);
        SaveSwitches();
    }

    public void ChangeMusic()
    {
        _player.music = 1 - _player.music;
        AudioController.Instance.OrNull()?.SetMusicVolume(_player.music);
        SaveSwitches();
    }

    public void ChangeVibrate()
    {
        _player.vibrate = !_player.vibrate;
        SaveSwitches();
    }

    public void OnContinue()
    {
        Hide(Popups.Ingame.SetShow);
        StateController.Ins.ChangeState(GameState.Ingame);
        FirebaseLogger.ClickButton("Setting_Continue", _player.currentQuest);
    }

    public void OnHome()
    {
        if (camUI.Exists())
            AudioListenerTarget.LookTarget(camUI);

        Popups.Ingame.playerIngameUI.Inventory.OrNull()?.Destroy();
        Popups.Ingame.timer?.Active = false;
        if (GameController.Instance.OrNull() is { } game)
        {
            StartRoutine(game.LoadGarageScene(false));
            game.runningGame = false;
        }

        QuestManager.Ins.OrNull()?.ClearLastQuest(clearStep: true);
        Bridge?.SaveFuel();
        StateController.Ins.ChangeState(GameState.Home);
        FirebaseLogger.ClickButton("Setting_Home", _player.currentQuest);
    }

    public void OnClose()
    {
        // In play, closing has to bring back the in-game screen and state as well, so it takes the
        // same path as the continue button.
        if (IsInPlay)
            OnContinue();
        else
            Hide();
    }

    /// <summary>
    /// Holds the car for as long as the popup is enabled. HandleDisabled undoes both calls, so a
    /// new hold added here needs its release there.
    /// </summary>
    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        Bridge?.StopCar(null, immediately: true);
        RaceTrack?.HoldCar(true);
    }

    protected override void ShowStart()
    {
        StateController.Ins.ChangeState(GameState.Pause);
        // Only shows what is stored; the graphics level itself is not applied again on opening.
        SetCurrentData();
        btnNavigation.Active = IsInPlay;
        if (IsInPlay)
        {
            Popups.Ingame.CancelInvokeRepair();
            if (Popups.Repair.IsRunning)
                Popups.Repair.Hide();
        }

        AdsController.Instance.OrNull()?.ShowMrec(MrecName.Mrec_Default, reload: true);
    }

    protected override void ShowCompleted() => Popups.ResetSideQuestBool();

    /// <summary>
    /// The release sits here rather than in the button handlers, so the car is freed and the ad
    /// panel hidden whichever button closed the popup.
    /// </summary>
    protected override void HandleDisabled()
    {
        Bridge?.ChangeEngine(true);
        RaceTrack?.HoldCar(false);
        AdsController.Instance.OrNull()?.HideMrec(MrecName.Mrec_Default);
    }

    private void ApplyQuality()
    {
        Graphics.QualityLevel = currentQuality;
        Loading.Active = false;
    }

    private void ShowQuality()
    {
        // Keeps the index inside lstQuality: a stored 5 is shown as High, with the next button
        // off.
        currentQuality = Math.Clamp(currentQuality, 0, maxQuality);
        txtQuality.Text = lstQuality[currentQuality];
        // With the button off at each end, a step of one from the buttons stays between 0 and
        // maxQuality.
        btnNext.Interactable = currentQuality != maxQuality;
        btnPrev.Interactable = currentQuality != 0;
    }

    /// <summary>
    /// Called after the player's value has changed, because the pictures are redrawn from it.
    /// Without a data manager the change still shows, but is not saved.
    /// </summary>
    private void SaveSwitches()
    {
        ShowSwitches();
        DataManager.Instance.OrNull()?.Save();
    }

    private void ShowSwitches()
    {
        imgSound.Sprite = _player.sound > 0 ? soundOn : soundOff;
        imgMusic.Sprite = _player.music > 0 ? musicOn : musicOff;
        imgVibrate.Sprite = _player.vibrate ? vibrateOn : vibrateOff;
    }
}
