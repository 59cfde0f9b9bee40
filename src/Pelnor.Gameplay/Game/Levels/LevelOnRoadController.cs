/// <summary>
/// Runs the fight and delivery side quests. A fight is won by felling the level's enemies without straying 50 m
/// from where it began; a delivery by driving to its finish points before the clock runs out. The flow is that of the
/// city levels: the level placed behind a fade, a start banner, then a win or a loss with its banner, interstitial
/// and popup.
/// </summary>
public sealed class LevelOnRoadController : Component
{
    /// <summary>Whole metres from the fight's start at which it is lost.</summary>
    public const int LeashMetres = 50;

    /// <summary>Seconds of the fade behind which the player is put at the start.</summary>
    public const float TransitionSeconds = 0.5f;

    /// <summary>Real seconds of the start: to free play, to the banner, and from it to the level's start.</summary>
    public const float StateDelay = 0.25f, BannerDelay = 0.25f, BannerSeconds = 1.25f;

    /// <summary>An accept point may start a level.</summary>
    public bool canGetLevel = true;

    /// <summary>Where the level under way is put.</summary>
    public Transform? levelHolder;

    /// <summary>The level under way, as placed.</summary>
    public LevelCity? level;

    /// <summary>The kind of the last level started: a fight or a delivery. It stays after the level has gone.</summary>
    public LEVEL_MODE levelMode;

    public LevelMode? _mode;

    /// <summary>The level under way, or the one just ended; the complete popup pays its gold.</summary>
    public LevelModel? _level;

    /// <summary>Where the fight takes place, or where the delivery's car stands; and the delivery's destination.</summary>
    public Transform? startPoint, finishPoint;

    /// <summary>The group of the city's accept points, hidden while a level runs.</summary>
    public SceneObject? acceptPoint;

    public CharacterIngameController? _character;

    /// <summary>The level's checks run each frame.</summary>
    public bool isInProgress;

    public bool isComplete, isFail;

    /// <summary>A fight fails once the player strays too far from where it began.</summary>
    public bool canCheckDistance;

    /// <summary>Enemies to fell or arrivals needed, and those counted.</summary>
    public int targetProgress, currentProgress;

    /// <summary>A fight's enemies, and whether each one's fall has been counted.</summary>
    public List<SceneObject> _botList = [];

    public bool[]? _botDeath;

    /// <summary>The enemy looked at last; one is looked at each frame, in turn.</summary>
    public int indexToRemove;

    /// <summary>Where the fight's leash is tied, and the last distance from it in whole metres.</summary>
    public Vector3 target;

    public int meter;

    /// <summary>The player's camera, whose subject is where the player is.</summary>
    public ThirdPersonCamera? thirdPersonCamera;

    /// <summary>A delivery's time, the seconds left, and whether they are counting down.</summary>
    public float timeLimit, timeCounter;

    public bool canCounter;

    /// <summary>A warning pulse of the timer is under way.</summary>
    public bool isScaling, isColorChanging;

    /// <summary>The first step of the start banner, while it waits.</summary>
    public Tween? _tween;

    /// <summary>The start's steps and the route still to be shown, which a level given up takes along.</summary>
    private readonly LevelCalls calls = new();

    public static LevelOnRoadController? Ins { get; private set; }

    private static UIManager? Popups => UIManager.Instance.OrNull();

    private static UIIngame? Screen => Popups?.Ingame.OrNull();

    private static bool IsPlaying => StateController.Ins.OrNull()?.IsState(GameState.Ingame) == true;

    private CharacterIngameController? City => _character = _character.OrNull() ?? CharacterIngameController.Instance.OrNull();

    /// <summary>
    /// Starts the mode's current level: the player is taken to its start behind a fade. Without a level to place, the
    /// challenge is given up at once.
    /// </summary>
    /// <returns>Whether a level was placed.</returns>
    public bool OnEnter(LEVEL_MODE mode)
    {
        QuestManager.Ins.OrNull()?.ClearLastQuest(true);
        if (!GetDataLevel(mode))
        {
            SideQuestStage.CallOff(mode);
            return false;
        }

        City?.isSideQuest = true;
        TransitionOnLevel();
        if (_mode != null && _level != null)
            FirebaseLogger.LevelStart(_mode.ID, _level.ID, DataManager.Instance.OrNull()?._player.currentCar ?? 0);

        return true;
    }

    /// <summary>One arrival at a finish point; it counts only while the delivery runs.</summary>
    /// <returns>Whether it was counted.</returns>
    public bool OnUpdateDeliveryProgress()
    {
        if (levelMode != LEVEL_MODE.DELIVERY || !isInProgress || isComplete || isFail)
            return false;

        currentProgress++;
        if (currentProgress >= targetProgress)
        {
            isComplete = true;
            OnComplete();
        }

        return true;
    }

    /// <summary>With a drop-off still to reach, the minimap's route leads on to it.</summary>
    public void PointToNextFinish()
    {
        if (!isInProgress || level.OrNull()?.Object.GetInChildren<OnRoadFinishPoint>() == null)
            return;

        var next = level!.Object.Subtree().Select(part => part.Get<OnRoadFinishPoint>())
            .FirstOrDefault(point => point is { canTrigger: true });
        if (next == null)
            return;

        finishPoint = next.Transform;
        var from = City is { isOnCar: true, carDrive: { } car } ? car.Transform : City?.player;
        SetMinimap(from, finishPoint, 0);
    }

    /// <summary>Looks at the next enemy, and counts its fall once.</summary>
    public void OnCheckAlive()
    {
        if (_botList.Count == 0)
            return;

        indexToRemove = (indexToRemove + 1) % _botList.Count;
        var bot = _botList[indexToRemove];
        if (bot.OrNull()?.Get<CharacterHealth>() is not { IsDead: true } || _botDeath is not { } deaths
            || indexToRemove >= deaths.Length || deaths[indexToRemove])
            return;

        deaths[indexToRemove] = true;
        currentProgress++;
        if (currentProgress >= targetProgress)
        {
            isComplete = true;
            OnComplete();
        }
    }

    public void OnUpdateCombatProgress()
    {
        if (levelMode == LEVEL_MODE.COMBAT)
            OnCheckAlive();
    }

    public void OnCheckComplete()
    {
        if (currentProgress >= targetProgress)
        {
            isComplete = true;
            OnComplete();
        }
    }

    public void OnExit() => ClearRun();

    /// <summary>The level is won: the car comes to rest, the win is announced, and the complete popup follows.</summary>
    public void OnComplete()
    {
        if (isFail)
            return;

        isInProgress = false;
        GameController.Instance.OrNull()?.runningGame = false;
        StartRoutine(WinRoutine());
        ClearRun();
    }

    /// <summary>The level is lost, by the clock or the leash; it stays placed, so that a revive can go on with it.</summary>
    public void OnFail()
    {
        if (isComplete)
            return;

        isInProgress = false;
        if (isFail)
            return;

        isFail = true;
        GameController.Instance.OrNull()?.runningGame = false;
        StartRoutine(FailRoutine());
        ClearRun();
    }

    /// <summary>Sets a delivery's countdown going again from <paramref name="seconds"/>.</summary>
    public void StartCounter(float seconds)
    {
        timeCounter = seconds;
        canCounter = true;
        SideQuestStage.ResetTimerText();
        Screen?.OpenTimeCounter(timeCounter);
    }

    public void CalculateLevel() => SideQuestStage.Advance(levelMode);

    /// <summary>
    /// Points the minimap's route from one place to another, shown after <paramref name="time"/> s unless the level
    /// has gone by then.
    /// </summary>
    public void SetMinimap(Transform? start, Transform? destination, float time) =>
        calls.KeepRoute(City?.SetMinimap(start, destination, time));

    public void SetDestination(Transform? start, Transform? destination, float time) =>
        SetMinimap(start, destination, time);

    public void SetDestinationPoint(Transform? start, Transform? destination, float time) =>
        calls.KeepRoute(City?.SetDestinationPoint(start, destination, time));

    /// <summary>
    /// Ends the level under way, with everything it counted, and lets the accept points offer another. A start still
    /// under way is called off, with its banner and its click blocker.
    /// </summary>
    public void RemoveLevel()
    {
        calls.KeepRoute(null);
        if (CancelStart())
            SideQuestStage.TakeDownStart();

        level.OrNull()?.Object.Destroy();
        level = null;
        (_botDeath, _botList) = (null, []);
        indexToRemove = meter = 0;
        ClearRun();
        canGetLevel = true;
        (acceptPoint ?? City?.acceptPoint).OrNull()?.Active = true;
    }

    protected override void OnCreated() => Ins = this;

    protected override void OnStart() => _ = City;

    protected override void OnFrame()
    {
        if (!isInProgress || !IsPlaying)
            return;

        if (levelMode == LEVEL_MODE.DELIVERY)
            CountDown();

        OnUpdateLevel();
        OnUpdateDistance();
    }

    protected override void OnDestroyed()
    {
        _botDeath = null;
        CancelStart();
        calls.KeepRoute(null);
        if (Ins == this)
            Ins = null;
    }

    private bool GetDataLevel(LEVEL_MODE mode)
    {
        levelMode = mode;
        var data = DataManager.Instance.OrNull();
        _mode = data?.GetMode(mode);
        _level = _mode is { } known ? SideQuestStage.LevelToPlay(known, mode) : null;
        level = _level is { } chosen ? SideQuestStage.Place(chosen, levelHolder) : null;
        if (level == null)
            return false;

        startPoint = level.startPoint;
        finishPoint = mode == LEVEL_MODE.DELIVERY ? level.finishPoint : null;
        acceptPoint = City?.acceptPoint;
        acceptPoint.OrNull()?.Active = false;
        targetProgress = level.targetProgress;
        currentProgress = 0;
        canGetLevel = false;
        timeLimit = SideQuestStage.TimeLimit(_level!);
        if (mode == LEVEL_MODE.COMBAT)
        {
            _botList = [.. level._botList];
            _botDeath = new bool[_botList.Count];
            indexToRemove = 0;
        }

        return true;
    }

    private void TransitionOnLevel()
    {
        void Place()
        {
            CheckTransitionType();
            Screen?.hudUI.OrNull()?.mainQuest.OrNull()?.Active = false;
            Screen?.playerIngameUI.OrNull()?.CloseMark();
        }

        if (Singleton<UITransition>.Instance.OrNull() is { } fade)
            fade.ShowTransition(Place, TransitionSeconds);
        else
            Place();
    }

    /// <summary>Behind the fade: into a car at a delivery's start, or on foot at a fight's.</summary>
    private void CheckTransitionType()
    {
        if (City is not { } city || startPoint is not { } start || !start.Exists())
            return;

        var levelId = _level?.ID ?? 0;
        if (levelMode == LEVEL_MODE.DELIVERY)
        {
            if (city is { isOnCar: true, carDrive: { } driven } && driven.Exists())
            {
                driven.Transform.SetParent(start);
                driven.Transform.LocalPosition = Vector3.Zero;
                driven.Transform.LocalRotation = Quaternion.Identity;
                driven.Transform.SetParent(null);
                driven.Get<RigidBody>()?.Velocity = Vector3.Zero;
            }
            else
            {
                SideQuestStage.SeatInNewCar(city, start);
            }

            Screen?.btnGetOutCar.OrNull()?.Active = false;
            FirebaseLogger.RegularEvent("Level_Spawn_Car_Delivery_", levelId);
            OnStartLevel();
        }
        else if (levelMode == LEVEL_MODE.COMBAT)
        {
            if (city is { isOnCar: true, carDrive: { } driven } && driven.Exists())
            {
                driven.Get<CarPlayerTrigger>()?.OnGetOff();
                var spawner = city.spawnController.OrNull() ?? PlayerSpawnController.instance.OrNull();
                if (spawner?.oldCar.OrNull() is { } old)
                {
                    // With the own car gone, the player may call another, as after leaving one far behind.
                    old.Destroy();
                    (spawner.oldCar, city.playerCar) = (null, null);
                    Screen?.playerIngameUI.OrNull()?.recallCarBtn.OrNull()?.Object.Active = true;
                }
            }

            if (city.player.OrNull() is { } player)
                (player.Position, player.Rotation) = (start.Position, start.Rotation);

            // The crew is at hand: no route leads anywhere.
            city.minimapRoute.OrNull()?.Object.Active = false;
            thirdPersonCamera = city.characterCamera;
            thirdPersonCamera.OrNull()?.Snap();
            (target, meter) = (start.Position, 0);
            Screen?.CarDoorButton(false);
            city.isCombat = true;
            FirebaseLogger.RegularEvent("Level_Spawn_Enemy_Delivery_", levelId);
            OnStartLevel();
        }
    }

    /// <summary>Free play, then the banner, then the level's clock or leash.</summary>
    private void OnStartLevel()
    {
        CancelStart();
        _tween = Later(StateDelay, () =>
        {
            StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
            Later(BannerDelay, () =>
            {
                SideQuestStage.ShowModeBanner(Popups?.missionStart);
                Later(BannerSeconds, BeginLevel);
            });
        });
    }

    private void BeginLevel()
    {
        calls.ForgetStart();
        _tween = null;
        Popups?.missionStart.OrNull()?.Active = false;
        Screen?.blockClick.OrNull()?.Active = false;
        if (levelMode == LEVEL_MODE.DELIVERY)
        {
            Screen?.timer.OrNull()?.Active = true;
            StartCounter(timeLimit);
        }

        CarController.Instance.OrNull()?._carController.OrNull()?.ChangeEngine(true);
        isInProgress = true;
        if (levelMode == LEVEL_MODE.DELIVERY)
            SetMinimap(City?.carDrive.OrNull()?.Transform, finishPoint, 0);
        else if (levelMode == LEVEL_MODE.COMBAT)
            canCheckDistance = true;
    }

    private Tween Later(float seconds, Action step) => calls.Later(seconds, step);

    /// <returns>Whether a step of the start was still waiting.</returns>
    private bool CancelStart()
    {
        _tween?.Kill();
        _tween = null;
        return calls.CancelStart();
    }

    private void CountDown()
    {
        if (!canCounter || timeCounter <= 0)
            return;

        timeCounter -= Clock.DeltaTime;
        if (timeCounter <= SideQuestStage.WarningSeconds && !isScaling && !isColorChanging)
        {
            isScaling = isColorChanging = true;
            SideQuestStage.PulseTimer(() => isScaling = false, () => isColorChanging = false);
        }

        Screen?.OpenTimeCounter(MathF.Max(timeCounter, 0));
        if (timeCounter > 0)
            return;

        canCounter = false;
        OnFail();
    }

    private void OnUpdateLevel()
    {
        if (isInProgress && !isComplete && !isFail && !canGetLevel && levelMode == LEVEL_MODE.COMBAT)
            OnCheckAlive();
    }

    /// <summary>The fight is lost as soon as the player is 50 whole metres or more from where it began.</summary>
    private void OnUpdateDistance()
    {
        if (!canCheckDistance || !isInProgress)
            return;

        if (thirdPersonCamera.OrNull()?.MainTarget is not { } followed || !followed.Exists())
            return;

        meter = (int)Vector3.Distance(target, followed.Position);
        if (meter < LeashMetres)
            return;

        canCheckDistance = false;
        OnFail();
    }

    private void ClearRun()
    {
        isComplete = isFail = isInProgress = canCounter = canCheckDistance = false;
        targetProgress = currentProgress = 0;
    }

    private bool InCar => City is { isOnCar: true, carDrive: { } car } && car.Exists();

    private void StopCarIfDriving()
    {
        if (levelMode != LEVEL_MODE.DELIVERY && !InCar)
            return;

        var bridge = CarController.Instance.OrNull();
        bridge?.ChangeEngine(false);
        bridge?.StopCar(null, immediately: false);
    }

    private Steps WinRoutine()
    {
        StopCarIfDriving();
        return SideQuestStage.Won(_mode, _level, RemoveLevel, static () => Ins.OrNull()?.CalculateLevel());
    }

    private Steps FailRoutine()
    {
        StopCarIfDriving();
        return SideQuestStage.Lost(_mode, _level);
    }
}
