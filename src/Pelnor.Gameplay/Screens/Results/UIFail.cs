using PN.Parking;

/// <summary>
/// Offers two ways on after a lost quest or level: a revive for an ad, which goes on with it where it stopped, or a
/// replay, which gives a side quest up or starts the main quest again from the hospital.
/// </summary>
public sealed class UIFail : PopupBase
{
    /// <summary>Real seconds between the watched ad and the revive, while the ad's own screen closes.</summary>
    public const float ReviveDelay = 0.35f;

    /// <summary>Seconds that a revived city level or delivery gets on its clock.</summary>
    public const float ReviveSeconds = 30;

    public Button replayBtn = null!;

    /// <summary>Carries the ad gate, whose success runs <see cref="OnRevive"/>.</summary>
    public Button? reviveBtn;

    public Label? btnReplayText, btnReviceText;

    /// <summary>The pictures of the player in a car and on foot.</summary>
    public SceneObject? carCase, playerCase;

    private Tween? _delayTween;

    private static UIManager Popups => UIManager.Instance;

    private static CharacterIngameController? City => CharacterIngameController.Instance.OrNull();

    private static QuestManager? Quests => QuestManager.Ins.OrNull();

    private static PlayerSpawnController? Spawner => PlayerSpawnController.instance.OrNull();

    private static UIIngame? Screen => Popups.OrNull()?.Ingame.OrNull();

    private static AdsController? Ads => AdsController.Instance.OrNull();

    private static bool IsCityLevel => City is { isMinigame: true, isSideQuest: false };

    private static bool IsOnRoadLevel => City is { isSideQuest: true, isMinigame: false };

    public void SetText()
    {
        bool isLevel = City is { isMinigame: true };
        btnReplayText?.Text = isLevel ? "Continue" : "REPLAY";
        btnReviceText?.Text = isLevel ? "Try Again!" : "REVIVE";
    }

    /// <summary>On foot, unless the quest is one that is only played in a car.</summary>
    public void CheckCase()
    {
        bool onFoot = City is { isOnCar: false }
            && Quests?.currentQuestType is not (QuestType.Arena or QuestType.Deliver);
        playerCase?.Active = onFoot;
        carCase?.Active = !onFoot;
    }

    public void OnRevive() => OnRewardAdsSuccess();

    /// <summary>A second revive before the first has run takes its place.</summary>
    public void OnRewardAdsSuccess()
    {
        _delayTween?.Kill();
        _delayTween = Tweens.DelayedCall(ReviveDelay, Revive);
        if (Quests is { questStep: > 1 })
            StateController.Ins.OrNull()?.ChangeState(GameState.OnMainQuest);

        FirebaseLogger.ClickButton("Revive_button", _player?.currentQuest ?? 0);
    }

    /// <summary>A revive still waiting for its ad's screen to close is given up: the player cannot have both.</summary>
    public void OnReplay()
    {
        _delayTween?.Kill();
        _delayTween = null;
        if (IsCityLevel)
        {
            GetOffDrivenCar();
            LevelCityController.Ins.OrNull()?.RemoveLevel();
            Quests?.SetUpQuest();
        }
        else if (IsOnRoadLevel)
        {
            ReplayOnRoadLevel();
        }
        else
        {
            SpawnPlayer();
        }

        if (City is { } city)
            city.isMinigame = city.isSideQuest = false;

        Screen?.playerIngameUI.OrNull()?.OpenMark();
        FirebaseLogger.ClickButton("Fail_Replay", _player?.currentQuest ?? 0);
        CloseDeathZone.Instance.OrNull()?.CloseArea(false);
        Screen?.timer.OrNull()?.Active = false;
        Popups.HidePopup<UIFail>(static () =>
        {
            Popups.ResetSideQuestBool();
            ShowHud();
            Popups.isShowPopupChallenge = false;
            Popups.timeShowPopupChallengeCounter = 0;
        });
    }

    /// <summary>Starts the player again at the hospital.</summary>
    public void SpawnPlayer()
    {
        if (Spawner is { hospitalPoint: { } hospital } spawner)
            spawner.SpawnAtPoint(hospital.Position, isRevive: false, isReplay: true);

        if (City is { isOnCar: true } city)
        {
            city.camCarFollow.OrNull()?.Enabled = false;
            city.characterCamera.OrNull()?.Enabled = true;
            city.isOnCar = false;
            var door = city.carDrive.OrNull()?.Get<CarPlayerTrigger>();
            door?.minimapMarker.OrNull()?.Active = false;
            door?.minimapCamera.OrNull()?.Active = false;
        }

        // A fight is taken up again at its target; anything else starts over from its giver.
        if (Quests is { currentQuestType: QuestType.Combat } quests)
            quests.ContinuesQuest();
        else
            Quests?.SetUpQuest();
    }

    /// <summary>Loads the medium rectangle of the next level's end, a frame from now.</summary>
    public Steps DoLoadMrecEndLevel()
    {
        yield return Wait.NextFrame;
        Ads?.LoadMrec(MrecName.Mrec_End_Level);
    }

    public void DisableTut() => Screen?.tutorialUI.OrNull()?.DisableTutorial();

    protected override void HandleCreated()
    {
        base.HandleCreated();
        replayBtn.OnClick.Add(OnReplay);
    }

    protected override void ShowStart()
    {
        Ads?.ShowMrec(MrecName.Mrec_End_Level, reload: true);
        SetText();

        // The card slides in with its picture already on it.
        CheckCase();
    }

    protected override void ShowCompleted()
    {
        playerCase?.Active = false;
        carCase?.Active = false;
        CheckCase();
        StateController.Ins.OrNull()?.ChangeState(GameState.Fail);
    }

    protected override void HandleDisabled()
    {
        Ads?.HideMrec(MrecName.Mrec_End_Level);
        GameController.Instance.OrNull()?.runningGame = true;
        StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
    }

    private static void ShowHud()
    {
        if (Screen is { } screen)
        {
            screen.Object.Active = true;
            screen.Show();
        }
    }

    private static void ShowCarHud()
    {
        if (Screen is not { } screen)
            return;

        screen.carIngameUI.Active = true;
        screen.playerIngameUI.Object.Active = false;
        screen.Object.Active = true;
        screen.hudUI.OrNull()?.Object.Active = true;
    }

    private static void GetOffDrivenCar() =>
        City?.carDrive.OrNull()?.Get<CarPlayerTrigger>()?.OnGetOff();

    private void ReplayOnRoadLevel()
    {
        GetOffDrivenCar();
        var level = LevelOnRoadController.Ins.OrNull();
        level?.isInProgress = false;
        level?.RemoveLevel();
        if (level is { levelMode: LEVEL_MODE.COMBAT })
            SpawnPlayer();
        else if (City?.player is { } player && Spawner?.spawnPoint is { } start)
            player.LocalPosition = start.LocalPosition;

        Screen?.CarDoorButton(false);
        Quests?.SetUpQuest();
    }

    /// <summary>Goes on with the level or quest that was lost.</summary>
    private void Revive()
    {
        // A side quest lost by the player's death goes on too, and its next loss must be heard.
        if (IsCityLevel || IsOnRoadLevel)
            Quests?.isFailRunning = false;

        if (IsCityLevel)
            ReviveCityLevel();
        else if (IsOnRoadLevel)
            ReviveOnRoadLevel();
        else if (CarController.Instance.OrNull() is { _carController: { } car } && City is { isOnCar: true })
            ReviveInCar(car);
        else
            ReviveOnFoot();

        Popups.HidePopup<UIFail>(static () =>
        {
            ShowHud();
            CarController.Instance.OrNull()?.ChangeEngine(true);
            StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
        });
        StartRoutine(DoLoadMrecEndLevel());
    }

    private static void ReviveCityLevel()
    {
        var level = LevelCityController.Ins.OrNull();
        level?.isFail = false;
        ShowCarHud();
        level?.StartCounter(ReviveSeconds);
    }

    private static void ReviveOnRoadLevel()
    {
        var level = LevelOnRoadController.Ins.OrNull();
        level?.isFail = false;
        if (level is not { levelMode: LEVEL_MODE.COMBAT })
        {
            ShowCarHud();
            level?.StartCounter(ReviveSeconds);
            level?.isInProgress = true;
            return;
        }

        // A fight goes on on foot, with the walker's controls that the respawn brings up: where the player fell, or
        // at the fight's start when it was lost by straying, since the place of an earlier death means nothing now.
        level.canCheckDistance = level.isInProgress = true;
        if (!PlayerDied && level.startPoint is { } start && start.Exists())
            Spawner?.lastDeadPoint = start.Position;

        RespawnWhereDied();
    }

    private static bool PlayerDied => Spawner?.currentPlayer.OrNull()?.Get<CharacterHealth>() is { IsDead: true };

    private static void ReviveInCar(PN_CarController car)
    {
        RecordDeathPlace();
        car.ResetCarDamage(isAchievement: true);
        if (car.isCarBot)
        {
            Popups.SetDurabilityCarBot(LocalConfig.maxDurabilityCarBot, isForce: true);
        }
        else
        {
            Popups.SetDurability(LocalConfig.maxDurabilityCarPlayer, isForce: true);
            if (Spawner?.currentCar is { } own)
                CarController.Instance.OrNull()?.OnCarLoaded(own);
        }

        ShowHudBlock();
        Quests?.TimeLimitCounterHandle(isRevive: true);
        Quests?.ResumeAfterRevive();
    }

    private static void ReviveOnFoot()
    {
        RecordDeathPlace();
        Quests?.ResumeAfterRevive();
        RespawnWhereDied();
    }

    /// <summary>The body lies where the player died, unless it was never made.</summary>
    private static void RecordDeathPlace()
    {
        if (Spawner is { oldPlayer: { } body } spawner && body.Exists())
            spawner.lastDeadPoint = body.Transform.Position;
    }

    private static void RespawnWhereDied()
    {
        if (Spawner is { } spawner)
            spawner.SpawnAtPoint(spawner.lastDeadPoint, isRevive: true, isReplay: false);

        if (City is { isCombat: true })
            Quests?.HideMark();
    }

    private static void ShowHudBlock()
    {
        if (Screen is not { } screen)
            return;

        screen.Object.Active = true;
        screen.hudUI.OrNull()?.Object.Active = true;
    }
}
