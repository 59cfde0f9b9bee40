using System.Globalization;

/// <summary>Holds the chain of main quests. It has to exist before the save is loaded.</summary>
public sealed class QuestManager : Component
{
    /// <summary>Seconds from a failure to its banner, and from the banner to the lose flow.</summary>
    private const float FailBannerDelay = 0.5f, FailBannerSeconds = 2;

    /// <summary>Seconds after an arrival before the arrow to the objective goes.</summary>
    private const float MarkCloseDelay = 0.2f;

    /// <summary>Seconds that a revive grants a quest against the clock, and the delay of the failure it runs into.</summary>
    private const float ReviveSeconds = 31, TimeUpFailDelay = 1.5f;

    /// <summary>Seconds from the progress reaching its target to the win, in which a failure still counts.</summary>
    private const float CompleteDelay = 1;

    /// <summary>Seconds of the win's sequence: to clearing the quest, to the banner, and the banner itself.</summary>
    private const float CompleteClearDelay = 0.5f, CompleteBannerDelay = 1, CompleteBannerSeconds = 2.5f;

    /// <summary>Seconds in which a second arrival at the arena is ignored.</summary>
    private const float ArenaGuardSeconds = 1;

    /// <summary>Seconds left at which the clock starts to pulse, and the pulse's half-beat and size.</summary>
    private const float WarningSeconds = 5, PulseHalf = 0.5f, PulseScale = 1.5f;

    private static readonly Color WarningColor = new(1, 0, 0);

    /// <summary>Seconds after which a route to the quest's target is asked for, when a quest is chosen directly.</summary>
    private const float RouteDelay = 0.5f;

    /// <summary>
    /// The quests as authored. What the save restores goes into the data manager's copy, never into these.
    /// </summary>
    public QuestData? questList;

    /// <summary>1 while the player is on the way to the quest's giver; each later step raises it.</summary>
    public int questStep = 1;

    /// <summary>The id of the quest set up last.</summary>
    public int currentQuestID;

    /// <summary>The progress of the quest under way, and the progress that wins it.</summary>
    public int currentProcess, targetProcess;

    /// <summary>The gold of the quest under way, which the complete popup pays.</summary>
    public int currentReward;

    /// <summary>The quest under way.</summary>
    public Quest? currentQuest;

    /// <summary>Every quest set up since the start, each once.</summary>
    public List<Quest> activeQuests = [];

    /// <summary>The point that the player walks or drives into.</summary>
    public Template? questInteractPrefab;

    /// <summary>The point placed last.</summary>
    public SceneObject? questInteractObject;

    /// <summary>Written by the side-quest levels; nothing reads it.</summary>
    public bool canGetCheckPoint;

    /// <summary>The countdown's warning pulse and colour flash are running.</summary>
    public bool isScaling, isColorChanging;

    /// <summary>Guards the closing of an arena against a second arrival within a second.</summary>
    public bool isSetData;

    public QuestType currentQuestType;

    /// <summary>Where the player is to go next, if anywhere.</summary>
    public Transform? questTargetObject;

    /// <summary>The minimap's route may lead to <see cref="questTargetObject"/>.</summary>
    public bool canGetDestination = true;

    /// <summary>What the quest has put into the city; it goes with the quest.</summary>
    public List<SceneObject> questObject = [];

    public bool isComplete, isFail;

    /// <summary>
    /// A failure sequence is under way, so that a second start is ignored. Clearing the quest and a revive lift it,
    /// since the routine dies with whoever started it.
    /// </summary>
    public bool isFailRunning;

    /// <summary>Seconds left of a quest against the clock, and whether they are counting down.</summary>
    public float counter;

    public bool canCounter;

    /// <summary>While an arena is closed, crashes cost the player's car nothing.</summary>
    public bool disableCarDamage;

    public static QuestManager Ins { get; private set; } = null!;

    private static CharacterIngameController? City => CharacterIngameController.Instance.OrNull();

    private static UIIngame? Screen => UIManager.Instance.OrNull()?.Ingame.OrNull();

    /// <summary>Takes up the player's current quest from its first step.</summary>
    public void SetUpQuest()
    {
        ClearLastQuest(clearStep: true);
        questStep = 1;
        var player = DataManager.Instance._player;
        currentQuestID = player.currentQuest;
        var quest = questList?.GetQuestById(currentQuestID);
        if (quest == null)
        {
            // An id that the catalogue does not know, from an old or a damaged save, joins the chain's loop.
            player.currentQuest = currentQuestID = QuestData.LoopStart;
            quest = questList?.GetQuestById(QuestData.LoopStart);
        }

        if (quest == null)
            return;

        MakeCurrent(quest);
        PlaceGiver(quest);
        if (Screen?.hudUI.OrNull() is { } hud)
        {
            hud.Object.Active = true;
            hud.SetQuestNotice();
        }

        Screen?.CarDoorButton(false);
    }

    /// <summary>
    /// The objective of the step under way, with the progress put in for <c>{0}</c>: on the way to the giver its
    /// lead, later the task. Before the first step, or without a quest, the text given comes back as it was.
    /// </summary>
    public string SetQuestDetail(string detail)
    {
        if (currentQuest is not { } quest || questStep < 1)
            return detail;

        string text = questStep == 1 ? quest.questRecieveName : quest.questName;
        return string.Format(CultureInfo.InvariantCulture, text, currentProcess);
    }

    /// <summary>The step-2 continuation: the point at the target, for the kinds that have one.</summary>
    public void ContinuesQuest()
    {
        if (currentQuest is not { } quest)
            return;

        targetProcess = quest.targetProcess;
        if (quest.type is not (QuestType.Combat or QuestType.Deliver or QuestType.Arena))
            return;

        MissionMarker.Instance.OrNull()?.target = quest.questTargetLocation;
        PlacePoint(quest.questTargetLocation);
    }

    /// <summary>
    /// Adds progress: the value for a race, one for any other kind. The target has to be met exactly; once it is, the
    /// clock stops and the win follows a second later, unless the quest fails first.
    /// </summary>
    public void CheckProcess(int value)
    {
        if (currentProcess > targetProcess || currentQuestType == QuestType.NONE)
            return;

        currentProcess += currentQuestType == QuestType.Race ? value : 1;
        Screen?.hudUI.OrNull()?.SetQuestProcessText();
        if (currentProcess != targetProcess)
            return;

        StartRoutine(LoadEndOfLevelPanel());
        canCounter = false;
        CallAfter(CompleteDelay, CheckComplete);
    }

    /// <summary>Arms the point placed last at once. A talk or a race has none.</summary>
    public void SetActionInteract()
    {
        if (questInteractObject.OrNull()?.Get<TargetPointTriggerAction>() is { } point)
            point.canTrigger = true;
    }

    public bool CheckQuestType(QuestType t) => t == currentQuestType;

    /// <summary>False for a delivery or an arena that is under way, whose car must not be taken for a cut-scene.</summary>
    public bool CheckCanSpawnCutScene() =>
        currentQuestType is not (QuestType.Deliver or QuestType.Arena) || questStep < 2;

    /// <summary>Run a second after the progress reached its target. A failure in that second has the last word.</summary>
    public void CheckComplete()
    {
        if (isFail)
            return;

        isComplete = true;
        if (questList?.GetQuestById(currentQuestID) is { } quest)
            CompleteQuest(quest);
    }

    /// <summary>
    /// Moves the player on along the chain and saves, then announces the win. After the last quest the chain goes
    /// round again from its loop.
    /// </summary>
    public void CompleteQuest(Quest quest)
    {
        if (quest != currentQuest)
            return;

        var player = DataManager.Instance._player;
        int count = questList?.quests.Count ?? 0;
        player.currentQuest = player.currentQuest < count ? player.currentQuest + 1 : QuestData.LoopStart;
        DataManager.Instance.Save();
        StartRoutine(OnCompleteQuest());
    }

    /// <summary>
    /// The win's banner and the hand-over to the result. The reward stays in <see cref="currentReward"/> for the
    /// popup that pays it.
    /// </summary>
    public Steps OnCompleteQuest()
    {
        yield return Wait.Seconds(CompleteClearDelay);
        currentQuest = null;
        currentQuestType = QuestType.NONE;

        yield return Wait.Seconds(CompleteBannerDelay);
        var popups = UIManager.Instance.OrNull();
        ShowBanner(popups?.missionComplete);
        AudioController.Instance.OrNull()?.Mission();

        yield return Wait.Seconds(CompleteBannerSeconds);
        popups?.missionComplete.Active = false;
        Screen?.UIControll(false);
        GameController.Instance.OrNull()?.OnComplete(0);
    }

    /// <summary>
    /// Goes on with a main quest after a revive: the failure is forgotten, and a target that was reached before it
    /// is won now, since nothing would count towards it again.
    /// </summary>
    public void ResumeAfterRevive()
    {
        isComplete = isFail = isFailRunning = false;
        if (targetProcess <= 0 || currentProcess != targetProcess)
            return;

        // The clock that the revive may have granted has nothing left to time.
        canCounter = false;
        Screen?.timer.OrNull()?.Active = false;
        CheckComplete();
    }

    public Quest? GetCurrentQuest() => currentQuest;

    public List<Quest> GetActiveQuests() => activeQuests;

    public void SetQuestIndex(int index) => currentQuestID = index;

    /// <summary>Starts a quest of the chain by its id, with the route to it shown a moment later.</summary>
    public void SetQuest(int id)
    {
        DataManager.Instance._player.currentQuest = id;
        SetUpQuest();
        City?.SetDirectionRoutes(RouteDelay);
    }

    public void SetContinuesQuest() => ClearLastQuest(clearStep: true);

    public void SetDeliver() => CheckProcess(0);

    public void SetConversation()
    {
    }

    // The quest's places and talk, as the marker and the dialogue ask for them; the arguments are not used.
    public Vector3 SetGiverLocation(Vector3 _) => currentQuest?.questGiverLocation ?? default;

    public Vector3 SetTargetLocation(Vector3 _) => currentQuest?.questTargetLocation ?? default;

    public List<string> SetDialogue(List<string> _) => currentQuest?.dialogueContent ?? [];

    public bool SetFirstConversation(bool _) => currentQuest?.isPlayerFirst ?? false;

    /// <summary>Switches off everything that the quest has put into the city.</summary>
    public void DisableObject()
    {
        foreach (var thing in questObject)
            thing.OrNull()?.Active = false;

        questTargetObject.OrNull()?.Object.Active = false;
    }

    /// <summary>Puts the arrow to the objective away a moment later.</summary>
    public void HideMark() => CallAfter(MarkCloseDelay, static () => Screen?.playerIngameUI.OrNull()?.CloseMark());

    /// <summary>
    /// Starts the clock of a quest against it, from its own time or, after a revive, from a fixed grant; any other
    /// quest hides the timer.
    /// </summary>
    public void TimeLimitCounterHandle(bool isRevive)
    {
        var quest = questList?.GetQuestById(DataManager.Instance._player.currentQuest);
        var timer = Screen?.timer;
        if (quest is not { isTimeLimited: true })
        {
            timer?.Active = false;
            return;
        }

        timer?.Active = true;
        StartCounter(isRevive ? ReviveSeconds : quest.timeLimited);
        City?.acceptPoint.OrNull()?.Active = false;
    }

    public void StartCounter(float seconds)
    {
        counter = seconds;
        canCounter = true;
        Screen?.OpenTimeCounter(counter);
    }

    /// <summary>
    /// Gives up the quest or side quest under way: its progress, its clock, its arena and everything it placed. The
    /// quest itself stays current, and with <paramref name="clearStep"/> false so does its step, for a replay.
    /// </summary>
    public void ClearLastQuest(bool clearStep)
    {
        if (City is { } city)
            city.isDialog = city.isCombat = city.isMinigame = city.isSideQuest = false;

        LevelCityController.Ins.OrNull()?.RemoveLevel();
        LevelOnRoadController.Ins.OrNull()?.RemoveLevel();
        currentProcess = targetProcess = 0;
        if (clearStep)
            questStep = 1;

        // A win still pending would otherwise be paid for a quest that has been given up.
        CancelCalls(CheckComplete);
        questTargetObject = null;
        foreach (var thing in questObject)
            thing.OrNull()?.Destroy();

        questObject.Clear();
        City?.acceptPoint.OrNull()?.Active = true;
        disableCarDamage = isComplete = isFail = isFailRunning = canCounter = false;
        CloseDeathZone.Instance.OrNull()?.CloseArea(false);
        UIManager.Instance.OrNull()?.isTriggerDialogue = false;
    }

    /// <summary>
    /// The player has arrived where the quest's step leads: a fight's enemies turn up, a delivery counts, a race's
    /// coins are laid out, or an arena closes on its opponents.
    /// </summary>
    public void CheckActionInteract(QuestType type)
    {
        StartRoutine(CloseMarkSoon());
        if (currentQuest is not { } quest)
            return;

        switch (type)
        {
            case QuestType.Combat:
                questTargetObject = null;
                var at = quest.isTutorialQuest ? quest.questTargetLocation : quest.questGiverLocation;
                if (quest.enemyAreaPrefab?.Instantiate(at, Transform.Rotation) is { } enemies)
                    questObject.Add(enemies);

                City?.isCombat = true;
                City?.CheckTutorial();
                break;
            case QuestType.Deliver:
                CheckProcess(0);
                break;
            case QuestType.Race:
                if (quest.objectivePrefab?.Instantiate(Vector3.Zero, Quaternion.Identity) is { } coins)
                    questObject.Add(coins);
                break;
            case QuestType.Arena:
                CloseArena(quest);
                break;
        }
    }

    /// <summary>
    /// Loses the main quest: the car stops, the failure is announced, and the lose flow follows. A routine that the
    /// caller runs on its own object; a second start while one runs is ignored, so that one loss shows one banner
    /// and one popup. Should the routine die with its owner, clearing the quest or a revive lifts the guard.
    /// </summary>
    public Steps OnFailQuest(float timeToLose)
    {
        if (isFailRunning)
            yield break;

        isFailRunning = true;
        yield return Wait.Seconds(FailBannerDelay);
        isFail = true;
        StartRoutine(LoadEndOfLevelPanel());
        CarController.Instance.OrNull()?.StopCar(null, immediately: true);
        var popups = UIManager.Instance.OrNull();
        Screen?.UIControll(false);
        ShowBanner(popups?.missionFailed);
        AudioController.Instance.OrNull()?.Mission();

        yield return Wait.Seconds(FailBannerSeconds);
        popups?.missionFailed.Active = false;
        AudioController.Instance.OrNull()?.MissionFailed();
        GameController.Instance.OrNull()?.OnLose(timeToLose);
    }

    /// <summary>The clock runs only in free play, so a popup, a talk or a cut-scene holds it.</summary>
    protected override void OnFrame()
    {
        if (!canCounter || counter <= 0 || StateController.Ins.OrNull()?.IsState(GameState.Ingame) != true)
            return;

        counter = MathF.Max(0, counter - Clock.DeltaTime);
        if (counter <= WarningSeconds && !isScaling && !isColorChanging)
            PulseTimer();

        Screen?.OpenTimeCounter(counter);
        if (counter > 0)
            return;

        canCounter = false;
        if (!isComplete)
            StartRoutine(OnFailQuest(TimeUpFailDelay));
    }

    protected override void OnCreated()
    {
        if (Ins.Exists())
        {
            Object.Destroy();
            return;
        }

        Ins = this;
        Object.KeepAcrossScenes();
    }

    private static void ShowBanner(SceneObject? banner)
    {
        if (banner == null)
            return;

        banner.Active = true;
        banner.Get<FlashBanner>()?.Setup(isMode: false);
    }

    private void MakeCurrent(Quest quest)
    {
        currentQuest = quest;
        if (!activeQuests.Contains(quest))
            activeQuests.Add(quest);

        currentQuestType = quest.type;
        targetProcess = quest.targetProcess;
        currentReward = quest.reward;
        MissionMarker.Instance.OrNull()?.target = quest.questGiverLocation;
        Screen?.playerIngameUI.OrNull()?.OpenMark();
    }

    /// <summary>The giver, or for a fight or a delivery without one, a point at the giver's place.</summary>
    private void PlaceGiver(Quest quest)
    {
        if (quest.npcPrefab is { } giver)
        {
            var placed = giver.Instantiate(quest.questGiverLocation, giver.Prototype.Transform.LocalRotation);
            questObject.Add(placed);
            questTargetObject = placed.Transform;
        }
        else if (quest.type is QuestType.Combat or QuestType.Deliver)
        {
            PlacePoint(quest.questGiverLocation);
        }
    }

    private void PlacePoint(Vector3 at)
    {
        if (questInteractPrefab == null)
            return;

        var point = questInteractPrefab.Instantiate(at, Quaternion.Identity);
        questObject.Add(point);
        questTargetObject = point.Transform;
        questInteractObject = point;
    }

    /// <summary>Shuts the arena's gate and lets its opponents loose, once for arrivals within a second.</summary>
    private void CloseArena(Quest quest)
    {
        if (isSetData)
            return;

        disableCarDamage = isSetData = true;
        CloseDeathZone.Instance.OrNull()?.CloseArea(true);
        foreach (var bot in quest.carBots)
        {
            var start = bot.startPoint.Transform;
            var car = bot.carBot.Instantiate(start.Position, start.LocalRotation);
            if (car.Get<PN_CarAI>() is { } chaser)
            {
                chaser.Enabled = true;
                chaser.startPoint = bot.startPoint;
            }

            car.Get<CarPlayerTrigger>()?.minimapArenaItem.OrNull()?.Active = true;
            questObject.Add(car);
        }

        CallAfter(ArenaGuardSeconds, ClearArenaGuard);
    }

    private void ClearArenaGuard() => isSetData = false;

    /// <summary>One beat of the warning in the last seconds: the clock swells and flushes red, with an alert.</summary>
    private void PulseTimer()
    {
        isScaling = isColorChanging = true;
        AudioController.Instance.OrNull()?.AlertWarning();
        if (Screen?.timeTxt is not { } text)
        {
            CallAfter(PulseHalf * 2, () => isScaling = isColorChanging = false);
            return;
        }

        text.Transform.TweenScale(PulseScale, PulseHalf).OnComplete(() =>
            text.Transform.TweenScale(1, PulseHalf).OnComplete(() => isScaling = false));
        text.TweenColor(WarningColor, PulseHalf).OnComplete(() =>
            text.TweenColor(Color.White, PulseHalf).OnComplete(() => isColorChanging = false));
    }

    private Steps CloseMarkSoon()
    {
        yield return Wait.Seconds(MarkCloseDelay);
        Screen?.playerIngameUI.OrNull()?.CloseMark();
    }

    private static Steps LoadEndOfLevelPanel()
    {
        yield return Wait.NextFrame;
        AdsController.Instance.OrNull()?.LoadMrec(MrecName.Mrec_End_Level);
    }
}
