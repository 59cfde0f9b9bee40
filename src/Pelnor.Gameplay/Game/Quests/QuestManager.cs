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

    /// <summary>Takes up the player's current quest from its first step.</summary>
    public void SetUpQuest()
    {
        ClearLastQuest(clearStep: true);
        var player = DataManager.Instance._player;
        var quests = DataManager.Instance.questes;
        var quest = quests?.GetQuestById(player.currentQuest);
        if (quest == null && quests?.GetQuestById(QuestData.LoopStart) is { } loop)
        {
            quest = loop;
            player.currentQuest = loop.id;
        }

        currentQuest = quest;
        currentQuestType = quest?.type ?? QuestType.NONE;
        UIManager.Instance.OrNull()?.Ingame.OrNull()?.CarDoorButton(false);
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
        return string.Format(CultureInfo.InvariantCulture, text, quest.currentProcess);
    }

    /// <summary>The step-2 continuation: the point at the target, for the kinds that have one.</summary>
    public void ContinuesQuest()
    {
    }

    /// <summary>Adds progress: the value for a race, one for any other kind.</summary>
    public void CheckProcess(int value)
    {
    }

    /// <summary>Arms the point placed last at once.</summary>
    public void SetActionInteract()
    {
    }

    public bool CheckQuestType(QuestType t) => t == currentQuestType;

    /// <summary>False for a delivery or an arena that is under way, whose car must not be taken for a cut-scene.</summary>
    public bool CheckCanSpawnCutScene() =>
        currentQuestType is not (QuestType.Deliver or QuestType.Arena) || questStep < 2;

    /// <summary>Run a second after the progress reached its target.</summary>
    public void CheckComplete()
    {
    }

    /// <summary>
    /// After a revive of the main quest, once its failure is cleared: a new failure may start, and a target reached
    /// before the failure still wins.
    /// </summary>
    public void ResumeAfterRevive()
    {
        isFailRunning = false;
        if (targetProcess > 0 && currentProcess == targetProcess)
            CheckComplete();
    }

    public void CompleteQuest(Quest quest)
    {
    }

    public Quest? GetCurrentQuest() => currentQuest;

    public List<Quest> GetActiveQuests() => activeQuests;

    /// <summary>Puts the arrow to the objective away a moment later.</summary>
    public void HideMark() => CallAfter(MarkCloseDelay, static () =>
        UIManager.Instance.OrNull()?.Ingame.OrNull()?.playerIngameUI.OrNull()?.CloseMark());

    /// <summary>
    /// Starts the clock of a quest against it, from its own time or, after a revive, from a fixed grant; any other
    /// quest hides the timer.
    /// </summary>
    public void TimeLimitCounterHandle(bool isRevive)
    {
        var quest = DataManager.Instance.OrNull()?.questes?.GetQuestById(DataManager.Instance._player.currentQuest);
        var timer = UIManager.Instance.OrNull()?.Ingame.OrNull()?.timer;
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
        UIManager.Instance.OrNull()?.Ingame.OrNull()?.OpenTimeCounter(counter);
    }

    /// <summary>Gives up the quest or side quest under way.</summary>
    public void ClearLastQuest(bool clearStep)
    {
        if (City is { } city)
        {
            city.isDialog = city.isCombat = city.isMinigame = city.isSideQuest = false;
            city.acceptPoint.OrNull()?.Active = true;
        }

        currentQuest?.currentProcess = 0;
        questStep = clearStep ? 1 : questStep;
        foreach (var thing in questObject)
            thing.OrNull()?.Destroy();

        questObject.Clear();
        questTargetObject.OrNull()?.Object.Destroy();
        questTargetObject = null;
        disableCarDamage = isFail = isComplete = canCounter = false;
        UIManager.Instance.OrNull()?.isTriggerDialogue = false;
    }

    /// <summary>
    /// The player has arrived where the quest's step leads: a fight's enemies turn up, or a race's coins are laid out.
    /// </summary>
    public void CheckActionInteract(QuestType type)
    {
        CallAfter(MarkCloseDelay, static () =>
            UIManager.Instance.OrNull()?.Ingame.OrNull()?.playerIngameUI.OrNull()?.CloseMark());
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
            case QuestType.Race:
                if (quest.objectivePrefab?.Instantiate(Vector3.Zero, Quaternion.Identity) is { } coins)
                    questObject.Add(coins);
                break;
        }
    }

    /// <summary>
    /// Loses the main quest: the car stops, the failure is announced, and the lose flow follows. A routine that the
    /// caller runs on its own object.
    /// </summary>
    public Steps OnFailQuest(float timeToLose)
    {
        yield return Wait.Seconds(FailBannerDelay);
        isFail = true;
        CarController.Instance.OrNull()?.StopCar(null, immediately: true);
        var popups = UIManager.Instance.OrNull();
        popups?.Ingame.OrNull()?.UIControll(false);
        popups?.missionFailed.Active = true;
        AudioController.Instance.OrNull()?.Mission();

        yield return Wait.Seconds(FailBannerSeconds);
        popups?.missionFailed.Active = false;
        AudioController.Instance.OrNull()?.MissionFailed();
        GameController.Instance.OrNull()?.OnLose(timeToLose);
    }

    /// <summary>The clock runs only in free play, so a popup or a cut-scene holds it.</summary>
    protected override void OnFrame()
    {
        if (!canCounter || counter <= 0 || StateController.Ins.OrNull()?.IsState(GameState.Ingame) != true)
            return;

        counter = MathF.Max(0, counter - Clock.DeltaTime);
        UIManager.Instance.OrNull()?.Ingame.OrNull()?.OpenTimeCounter(counter);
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
}
