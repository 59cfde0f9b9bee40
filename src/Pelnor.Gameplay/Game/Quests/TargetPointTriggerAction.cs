using PN.Parking;

/// <summary>
/// A point of a main quest that the player walks or drives into: at the giver's place or at the target. It stops the
/// car and, after short waits, moves the quest on to its next step or runs the arrival of the quest's kind.
/// </summary>
public sealed class TargetPointTriggerAction : Component
{
    /// <summary>
    /// Seconds after which a point arms itself, unless the mission start arms it sooner, so that a point placed
    /// where the player stands does not fire at once.
    /// </summary>
    public const float ArmingSeconds = 5;

    /// <summary>Seconds of each wait of the arrival, and of the fade when leaving a car for a fight.</summary>
    private const float StepDelay = 0.5f, FadeSeconds = 0.5f;

    /// <summary>Real seconds from a race's arrival to its mission start.</summary>
    private const float RaceStartDelay = 0.5f;

    /// <summary>Who may arrive: the player on foot, in the own car, or in a car taken from the traffic.</summary>
    public static readonly string[] tagsAccess = [Tags.HumanPlayer, Tags.CarPlayer, Tags.CarBot];

    /// <summary>The kind of quest the point belongs to, taken each time it is switched on.</summary>
    public QuestType type;

    /// <summary>The point's trigger volume.</summary>
    public Collider? col;

    /// <summary>The point reacts to arrivals.</summary>
    public bool canTrigger;

    public QuestManager? _manager;

    /// <summary>Seconds since the point was switched on.</summary>
    public float counter;

    private QuestManager? Manager => _manager.OrNull() ?? QuestManager.Ins.OrNull();

    private static CharacterIngameController? City => CharacterIngameController.Instance.OrNull();

    private static UIIngame? Screen => UIManager.Instance.OrNull()?.Ingame.OrNull();

    /// <summary>The arrival: the point goes quiet, the driven car eases to a stop, and the quest moves on.</summary>
    public void CheckQuestAction()
    {
        if (!canTrigger)
            return;

        canTrigger = false;
        col?.Enabled = false;
        if (CarController.Instance.OrNull() is { } bridge)
            bridge.StopCar(() => StartRoutine(IEDelay()), immediately: false);
        else
            StartRoutine(IEDelay());
    }

    /// <summary>
    /// Moves the quest on a moment after the arrival, and a moment later hands the player back to free play. A point
    /// of another kind than the quest under way does only the latter.
    /// </summary>
    public Steps IEDelay()
    {
        if (City is { isOnCar: true } && type == QuestType.Combat)
            LeaveCarForFight();

        yield return Wait.Seconds(StepDelay);
        City?.targetRotation.OrNull()?.DisableFX();
        Screen?.playerIngameUI.OrNull()?.OnHideAction();
        if (Manager is { } manager && manager.CheckQuestType(type))
            Advance(manager);

        yield return Wait.Seconds(StepDelay);
        StateController.Ins.OrNull()?.ChangeState(GameState.OnMainQuest);
        Object.Active = false;
    }

    protected override void OnCreated() => _manager = QuestManager.Ins.OrNull();

    protected override void OnEnabled()
    {
        counter = 0;
        type = Manager?.currentQuestType ?? QuestType.NONE;
    }

    protected override void OnFrame()
    {
        counter += Clock.DeltaTime;
        if (counter >= ArmingSeconds)
            canTrigger = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.Object.Tag;
        if (!canTrigger || !tagsAccess.Contains(tag))
            return;

        // A traffic car counts only while the player drives it.
        if (tag == Tags.CarBot && other.Object.GetInParents<CarPlayerTrigger>() is not { isOnGetCar: true })
            return;

        CheckQuestAction();
    }

    private static void Advance(QuestManager manager)
    {
        var quest = manager.currentQuest;
        if (quest is { canTransition: true } && manager.questStep == 1)
        {
            manager.questStep = 2;
            GetIntoQuestCar(quest);
            manager.ContinuesQuest();
            return;
        }

        manager.questStep++;
        var type = manager.currentQuestType;
        if (type == QuestType.Race)
            Tweens.DelayedCall(RaceStartDelay, static () => Screen?.OnStartMission());

        if (manager.questStep == 2 && type == QuestType.Deliver && !IsTutorialRecord())
        {
            // A delivery without a giver begins here: the goal is placed, and its mission starts.
            manager.ContinuesQuest();
            Screen?.OnStartMission();
            return;
        }

        manager.CheckActionInteract(type);
    }

    /// <summary>The quest's cut-scene behind a fade, or straight into the quest's car.</summary>
    private static void GetIntoQuestCar(Quest quest)
    {
        if (quest.cutscene is not { } scene)
        {
            City?.TransitionOnCar();
            return;
        }

        Screen?.UIControll(false);
        void Play() => scene.Instantiate(Vector3.Zero, Quaternion.Identity);
        if (Singleton<UITransition>.Instance.OrNull() is { } fade)
            fade.ShowTransition(Play, FadeSeconds);
        else
            Play();
    }

    private static bool IsTutorialRecord() =>
        DataManager.Instance.OrNull() is { } data && data.GetQuest(data._player.currentQuest) is { IsTutorial: true };

    /// <summary>A fight is on foot: behind a fade the player gets out, and the car goes.</summary>
    private static void LeaveCarForFight()
    {
        void GetOut()
        {
            if (City?.carDrive.OrNull() is not { } car)
                return;

            var door = car.Get<CarPlayerTrigger>();
            door?.OnGetOff();
            Screen?.CarDoorButton(false);
            if (door is { isCarBot: true })
                door.RemoveCarBot();
            else
                car.Destroy();
        }

        if (Singleton<UITransition>.Instance.OrNull() is { } fade)
            fade.ShowTransition(GetOut, FadeSeconds);
        else
            GetOut();
    }
}
