using PN.Parking;

/// <summary>
/// Runs the parking, mega-ramp, racing and time-trial side quests, one at a time: it places the level, puts the player
/// into a fresh car at its start, announces it, counts down, follows its checkpoints in order and ends in a win or a
/// loss with its popup. The start and the countdown are in files of their own.
/// </summary>
public sealed partial class LevelCityController : Component
{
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

    /// <summary>The start's steps and the route still to be shown, which a level removed takes along.</summary>
    private readonly LevelCalls calls = new();

    private static UIManager? Popups => UIManager.Instance.OrNull();

    private static UIIngame? Screen => Popups?.Ingame.OrNull();

    private static CharacterIngameController? City => CharacterIngameController.Instance.OrNull();

    private static DataManager? Data => DataManager.Instance.OrNull();

    /// <summary>
    /// Places a level of this mode (the one that it has reached) and starts it. Without a level to place, the
    /// challenge is given up at once.
    /// </summary>
    /// <returns>Whether a level was placed.</returns>
    public bool SpawnLevel(LEVEL_MODE mode)
    {
        QuestManager.Ins.OrNull()?.ClearLastQuest(true);
        levelMode = mode;
        _mode = Data?.GetMode(mode);
        _level = _mode is { } known ? SideQuestStage.LevelToPlay(known, mode) : null;
        level = _level is { } chosen ? SideQuestStage.Place(chosen, levelHolder) : null;
        if (level == null)
        {
            SideQuestStage.CallOff(mode);
            return false;
        }

        StateController.Ins.OrNull()?.ChangeState(GameState.Minigame);
        acceptPoint = City?.acceptPoint;
        acceptPoint.OrNull()?.Active = false;
        canGetLevel = false;
        SetUpLevel();
        Later(MrecPreloadDelay, static () => AdsController.Instance.OrNull()?.LoadMrec(MrecName.Mrec_End_Level));
        FirebaseLogger.LevelStart(_mode!.ID, _level!.ID, Data?._player.currentCar ?? 0);
        return true;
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
        timeLimit = _level is { } playing ? SideQuestStage.TimeLimit(playing) : SideQuestStage.DefaultSeconds;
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
    public void CalculateLevel() => SideQuestStage.Advance(levelMode);

    /// <summary>
    /// Ends the level under way, and lets the accept points offer another. A start that is still on its way is called
    /// off, and whatever it had already put up to hold the player is taken down.
    /// </summary>
    public void RemoveLevel()
    {
        calls.KeepRoute(null);
        if (CancelStart())
            SideQuestStage.TakeDownStart();

        level.OrNull()?.Object.Destroy();
        level = null;
        isWin = isFail = canCounter = false;
        canGetLevel = true;
        (acceptPoint ?? City?.acceptPoint).OrNull()?.Active = true;
    }

    /// <summary>
    /// Points the minimap's route from one place to another, shown after <paramref name="time"/> s unless the level
    /// has gone by then.
    /// </summary>
    public void SetMinimap(Transform? start, Transform? destination, float time) =>
        calls.KeepRoute((characterControl ?? City)?.SetMinimap(start, destination, time));

    public void SetDestination(Transform? start, Transform? destination, float time) =>
        SetMinimap(start, destination, time);

    public void SetDestinationPoint(Transform? start, Transform? destination, float time) =>
        calls.KeepRoute((characterControl ?? City)?.SetDestinationPoint(start, destination, time));

    protected override void OnCreated() => Ins = this;

    protected override void OnStart() => characterControl = City;

    protected override void OnDestroyed()
    {
        CancelStart();
        calls.KeepRoute(null);
        if (Ins == this)
            Ins = null;
    }

    private Steps WinRoutine()
    {
        CarController.Instance.OrNull()?.StopCar(null, immediately: levelMode == LEVEL_MODE.PARKING);
        return SideQuestStage.Won(_mode, _level, RemoveLevel, CalculateLevel);
    }

    private Steps FailRoutine()
    {
        if (CarController.Instance.OrNull() is { _carController: not null } bridge && bridge._carController.Exists())
            bridge.StopCar(null, immediately: false);

        return SideQuestStage.Lost(_mode, _level);
    }
}
