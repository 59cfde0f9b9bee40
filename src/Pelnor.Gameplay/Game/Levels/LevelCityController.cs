using PN.Parking;

/// <summary>
/// Runs the parking, mega-ramp, racing and time-trial side quests, one at a time: it places the level, puts the player
/// into a fresh car at its start, announces it, counts down, follows its checkpoints in order and ends in a win or a
/// loss with its popup. The start and the countdown are in files of their own.
/// </summary>
public sealed partial class LevelCityController : Component
{
    /// <summary>Seconds of a level whose catalogue entry gives none.</summary>
    public const int DefaultSeconds = 23;

    /// <summary>Game seconds of the win's steps: the car coming to rest, the banner, and the pause after it.</summary>
    private const float WinStopSeconds = 1, BannerSeconds = 2, AfterBannerSeconds = 2;

    /// <summary>Real seconds after which a route to the next goal is drawn on the minimap.</summary>
    private const float RouteDelay = 0.5f;

    /// <summary>An accept point may start a level.</summary>
    public bool canGetLevel = true;

    /// <summary>Where the level under way is put.</summary>
    public Transform? levelHolder;

    /// <summary>The kind of the last level started; it stays after the level has gone.</summary>
    public LEVEL_MODE levelMode;

    /// <summary>The mode of the level under way, whose current level is advanced after a win.</summary>
    public LevelMode? _mode;

    /// <summary>The level under way, or the one just ended; the complete popup pays its gold.</summary>
    public LevelModel? _level;

    /// <summary>The level under way, as placed.</summary>
    public LevelCity? level;

    public List<CheckPoint> checkpoints = [];

    public Transform? startPoint;

    public ParkingPoint? parkingPoint;

    /// <summary>Every accept point of the city, hidden while a level runs.</summary>
    public SceneObject? acceptPoint;

    public CharacterIngameController? characterControl;

    /// <summary>The level's checkpoints, and how many of them have been passed: the index of the next.</summary>
    public int checkpointCount, currentCheckpoint;

    /// <summary>The level has ended that way.</summary>
    public bool isWin, isFail;

    public static LevelCityController? Ins { get; private set; }

    private static UIManager? Popups => UIManager.Instance.OrNull();

    private static UIIngame? Screen => Popups?.Ingame.OrNull();

    private static CharacterIngameController? City => CharacterIngameController.Instance.OrNull();

    private static DataManager? Data => DataManager.Instance.OrNull();

    private int CarId => Data?._player.currentCar ?? 0;

    /// <summary>Places a level of this mode (the one that it has reached) and starts it.</summary>
    public void SpawnLevel(LEVEL_MODE mode)
    {
        QuestManager.Ins.OrNull()?.ClearLastQuest(true);
        levelMode = mode;
        _mode = Data?.GetMode(mode);
        _level = LevelToPlay(_mode, mode);
        if (_mode == null || _level?.Source is not { } source)
        {
            Log.Error($"[LevelCityController] The {mode} challenge has no level to place.");
            return;
        }

        level = source.Instantiate(levelHolder.OrNull()?.Position ?? Vector3.Zero, Quaternion.Identity).Get<LevelCity>();
        StateController.Ins.OrNull()?.ChangeState(GameState.Minigame);
        acceptPoint = City?.acceptPoint;
        acceptPoint.OrNull()?.Active = false;
        canGetLevel = false;
        SetUpLevel();
        Later(MrecPreloadDelay, static () => AdsController.Instance.OrNull()?.LoadMrec(MrecName.Mrec_End_Level));
        FirebaseLogger.LevelStart(_mode.ID, _level.ID, CarId);
    }

    /// <summary>Puts the placed level under the holder at the world's origin and arms its first checkpoint.</summary>
    public void SetUpLevel()
    {
        if (!level.Exists())
            return;

        level.Transform.SetParent(levelHolder);
        level.Transform.Position = Vector3.Zero;
        City?.isMinigame = true;
        checkpoints = level.checkpoints;
        DisableAllCheckPoint();
        checkpoints.FirstOrDefault().OrNull()?.Object.Active = true;
        parkingPoint = levelMode == LEVEL_MODE.PARKING ? level.parkingPoint : null;
        startPoint = level.startPoint;
        (checkpointCount, currentCheckpoint) = (checkpoints.Count, 0);
        canCounter = isWin = isFail = false;
        timeLimit = _level is { BaseTime: > 0 } timed ? timed.BaseTime : DefaultSeconds;
        Screen?.timer.OrNull()?.Active = false;
        Later(SpawnCarDelay, TransitionSpawnCar);
    }

    public void DisableAllCheckPoint()
    {
        foreach (var checkpoint in checkpoints)
            checkpoint.OrNull()?.Object.Active = false;
    }

    /// <summary>A checkpoint has just been passed: the next is armed, or the level is won or leads to its slot.</summary>
    public void UpdateLevel()
    {
        int next = currentCheckpoint;
        var car = City?.carDrive.OrNull()?.Transform;
        if (next < checkpointCount)
        {
            checkpoints[next].OrNull()?.Object.Active = true;
            SetMinimap(car, checkpoints[next].OrNull()?.Transform, RouteDelay);
            return;
        }

        if (next != checkpointCount || timeCounter <= 0)
            return;

        if (levelMode == LEVEL_MODE.PARKING)
            SetMinimap(car, parkingPoint.OrNull()?.Transform, RouteDelay);
        else
            OnComplete();
    }

    /// <summary>The level is won, unless it has been lost first.</summary>
    public void OnComplete()
    {
        if (isFail || isWin)
            return;

        isWin = true;
        canCounter = false;
        StopAllRoutines();
        GameController.Instance.OrNull()?.runningGame = false;
        StartRoutine(WinRoutine());
    }

    /// <summary>The level is lost, unless it has been won first. It stays placed, for a revive to go on with.</summary>
    public void OnFail()
    {
        if (isWin || isFail)
            return;

        isFail = true;
        canCounter = false;
        StopAllRoutines();
        GameController.Instance.OrNull()?.runningGame = false;
        StartRoutine(FailRoutine());
    }

    /// <summary>Moves the mode on to its next level, or back to its first after the last, and saves.</summary>
    public void CalculateLevel()
    {
        if (levelMode == LEVEL_MODE.NONE)
        {
            Log.Error("LEVEL_MODE = NONE. Can't Save!");
            return;
        }

        if ((_mode ?? Data?.GetMode(levelMode)) is not { } mode)
            return;

        mode.CurrentLevel = mode.CurrentLevel < mode.TotalLevel ? mode.CurrentLevel + 1 : 1;
        Data?.Save();
    }

    /// <summary>
    /// Ends the level under way, and lets the accept points offer another. A start that is still on its way is called
    /// off, and whatever it had already put up to hold the player is taken down.
    /// </summary>
    public void RemoveLevel()
    {
        if (CancelStart())
        {
            Popups?.missionStart.OrNull()?.Active = false;
            Screen?.blockClick.OrNull()?.Active = false;
        }

        level.OrNull()?.Object.Destroy();
        level = null;
        isWin = isFail = canCounter = false;
        canGetLevel = true;
        (acceptPoint ?? City?.acceptPoint).OrNull()?.Active = true;
    }

    public void SetMinimap(Transform? start, Transform? destination, float time) =>
        (characterControl ?? City)?.SetMinimap(start, destination, time);

    public void SetDestination(Transform? start, Transform? destination, float time) =>
        SetMinimap(start, destination, time);

    public void SetDestinationPoint(Transform? start, Transform? destination, float time) =>
        (characterControl ?? City)?.SetDestinationPoint(start, destination, time);

    /// <summary>
    /// The level that the mode has reached; a save that names none of its levels (a catalogue that has since shrunk)
    /// plays the first.
    /// </summary>
    internal static LevelModel? LevelToPlay(LevelMode? mode, LEVEL_MODE kind)
    {
        if (mode == null)
            return null;

        if (mode.GetLevel(mode.CurrentLevel) is { } reached && reached.Mode == kind)
            return reached;

        mode.CurrentLevel = 1;
        return mode.GetLevel(1) ?? mode.levels.FirstOrDefault();
    }

    protected override void OnCreated() => Ins = this;

    protected override void OnStart() => characterControl = City;

    protected override void OnDestroyed() => CancelStart();

    private Steps WinRoutine()
    {
        if (CarController.Instance.OrNull() is { } bridge)
            bridge.StopCar(null, immediately: levelMode == LEVEL_MODE.PARKING);

        yield return Wait.Seconds(WinStopSeconds);
        Screen?.UIControll(false);
        ShowBanner(Popups?.missionComplete);
        AudioController.Instance.OrNull()?.Mission();
        yield return Wait.Seconds(BannerSeconds);
        Popups?.missionComplete.OrNull()?.Active = false;
        yield return Wait.Seconds(AfterBannerSeconds);

        Screen?.btnGetOutCar.OrNull()?.Active = true;
        var (modeId, levelId) = (_mode?.ID ?? 0, _level?.ID ?? 0);
        ShowInter("Win_Quest", () =>
            Popups?.ShowPopup<UIComplete>(OnShowStart: null, OnShowComplete: CalculateLevel, delay: 0));
        RemoveLevel();
        FirebaseLogger.LevelSuccess(modeId, levelId, CarId, 3, 0);
    }

    private Steps FailRoutine()
    {
        if (CarController.Instance.OrNull() is { _carController: not null } bridge && bridge._carController.Exists())
            bridge.StopCar(null, immediately: false);

        Screen?.UIControll(false);
        ShowBanner(Popups?.missionFailed);
        AudioController.Instance.OrNull()?.Mission();
        yield return Wait.Seconds(BannerSeconds);
        Popups?.missionFailed.OrNull()?.Active = false;
        yield return Wait.Seconds(AfterBannerSeconds);

        Screen?.btnGetOutCar.OrNull()?.Active = true;
        ShowInter("Lose_Quest", static () => Popups?.ShowPopup<UIFail>(null, null, delay: 0));
        FirebaseLogger.LevelFail(_mode?.ID ?? 0, _level?.ID ?? 0, CarId, "crash");
    }

    private static void ShowInter(string placement, Action then)
    {
        if (LoadingInter.Instance.OrNull() is { } inter)
            inter.ShowInter(placement, then, Data?.IsInter ?? false);
        else
            then();
    }

    /// <summary>A banner in its side-quest face.</summary>
    private static void ShowBanner(SceneObject? banner)
    {
        if (!banner.Exists())
            return;

        banner.Active = true;
        banner.Get<FlashBanner>()?.Setup(isMode: true);
    }
}
