/*
 * Drives the quest manager through whole quests on a booted game, from setup through points and
 * progress to win or loss. Most tests replace the chain with Play, report progress directly or by
 * moving a Mover into a trigger, then run game time and read the manager's public state. Time
 * matters throughout: a win lands about a second after the target is reached, a point arms itself
 * after five seconds, and a loss takes effect after a delay. The run times are therefore chosen to
 * fall just before or after those moments, and changing one can alter what a test proves.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>The main quest chain: setting a quest up, its points and coins, its progress, its win, its loss and clock.</summary>
public sealed class QuestFlowTests : GameTest
{
    /// <summary>
    /// Far enough apart that a mover standing at one point cannot touch the other.
    /// </summary>
    private static readonly Vector3 Giver = new(30, 0, 0), Target = new(-30, 0, 40);

    /// <summary>
    /// The in-game panel is activated and the state set to Ingame because the popup and clock tests
    /// need both; the clock, for one, stands still in the OnMainQuest state.
    /// </summary>
    public QuestFlowTests()
    {
        Boot();
        Popups.Ingame.Object.Active = true;
        StateController.Ins.ChangeState(GameState.Ingame);
        RunFrames();
    }

    /// <summary>
    /// Looked up again at each use instead of being stored, so a test that relaunches the game does
    /// not hold on to an old instance.
    /// </summary>
    private static QuestManager Quests => QuestManager.Ins;

    /// <summary>A quest of the given kind without a giver, at <see cref="Giver"/> and <see cref="Target"/>.</summary>
    private static Quest Make(int id, QuestType type, int target = 1) => new()
    {
        id = id,
        type = type,
        targetProcess = target,
        reward = 100 * id,
        questGiverLocation = Giver,
        questTargetLocation = Target,
        questRecieveName = "Go",
        questName = "Done {0}",
    };

    /// <summary>Replaces the chain with these quests and sets up the first of them.</summary>
    private static void Play(params Quest[] chain)
    {
        // At least one quest is required, as the first one's id becomes the current quest. List
        // and id must both be in place before SetUpQuest, which finds the quest by that id.
        Quests.questList = new QuestData { quests = [.. chain] };
        Player.currentQuest = chain[0].id;
        Quests.SetUpQuest();
    }

    /// <summary>Someone that triggers see, tagged as the player on foot or a car, with one or more colliders.</summary>
    private static SceneObject Mover(Vector3 at, string tag, int colliders = 1)
    {
        // Kinematic and without gravity, so it stays exactly where a test puts it and still sets
        // off triggers.
        var mover = new SceneObject("Mover", new RigidBody { IsKinematic = true, UseGravity = false })
        {
            LocalPosition = at,
            Tag = tag,
        };
        // The parts are 1 metre boxes only 0.6 apart, so two of them overlap and can both be
        // inside one trigger. Each carries the tag itself, as a trigger may look at the collider's
        // object rather than the body's.
        for (int i = 0; i < colliders; i++)
        {
            mover.Add(new SceneObject("Part", new BoxCollider { Size = new(1, 1, 1) })
            {
                Tag = tag,
                LocalPosition = new Vector3(0, 0.5f, i * 0.6f),
            });
        }

        return mover.Spawn();
    }

    private void MoveTo(SceneObject mover, Vector3 at)
    {
        // The position is set outright, without passing through what lies between; the short run
        // gives the physics time to notice the new overlap.
        mover.Transform.Position = at;
        Run(0.1f);
    }

    /// <summary>Reports progress as the quest's own sources would, a coin at a time in a race.</summary>
    private static void ReachTarget()
    {
        // A race adds the value passed in, other kinds count one per call and ignore it. With a
        // race target that is not a multiple of 20 the loop ends past the target, which does not
        // win.
        while (Quests.currentProcess < Quests.targetProcess)
            Quests.CheckProcess(Quests.currentQuestType == QuestType.Race ? 20 : 0);
    }

    /// <summary>
    /// Only starts the loss as a routine; the test has to run time afterwards for it to take
    /// effect.
    /// </summary>
    private void Fail(float timeToLose = 1) => Quests.StartRoutine(Quests.OnFailQuest(timeToLose));

    [Fact]
    public void AnUnknownQuestFallsBackToTheLoopAndPlacesAPointAtTheGiver()
    {
        // The loop quest has id 12 and so a reward of 1200. It stands second in the list, which
        // shows that the fallback goes by id and not by position.
        var loop = Make(QuestData.LoopStart, QuestType.Combat, target: 2);
        Quests.questList = new QuestData { quests = [Make(1, QuestType.Race), loop] };
        Player.currentQuest = 99;
        Quests.SetUpQuest();

        Assert.Equal((12, 12), (Player.currentQuest, Quests.currentQuestID));
        Assert.Same(loop, Quests.currentQuest);
        Assert.Equal((QuestType.Combat, 2, 1200, 1), (Quests.currentQuestType, Quests.targetProcess,
            Quests.currentReward, Quests.questStep));
        // One object in the list, and the same one serves as the point to interact with and as the
        // target to be guided to.
        var point = Assert.Single(Quests.questObject);
        Assert.Same(point, Quests.questInteractObject);
        Assert.Same(point.Transform, Quests.questTargetObject);
        Assert.Equal(Giver, point.Transform.Position);
        Assert.NotNull(point.Get<TargetPointTriggerAction>()?.col);
        Assert.Equal("Go", Quests.SetQuestDetail("before"));
    }

    [Theory]
    [InlineData(QuestType.Race)]
    [InlineData(QuestType.Arena)]
    [InlineData(QuestType.Conversation)]
    public void AKindWithoutAGiverOrAPointOfItsOwnGetsNothingAndItsMissionStartArmsNothing(QuestType type)
    {
        Play(Make(1, type));
        Assert.Empty(Quests.questObject);

        // The wait is long enough for the delayed part of the mission start to have run, so the
        // banner is absent because it was refused and not because it is still to come.
        Popups.Ingame.OnStartMission();
        Run(1.7f);
        Assert.False(Popups.missionStart.Active);
    }

    /// <summary>
    /// An ordinary quest leads to the next id, and so does the loop's first, 12 to 13. Only the
    /// last quest in the catalogue returns to the loop's start.
    /// </summary>
    [Theory]
    [InlineData(14, 15)]
    [InlineData(null, QuestData.LoopStart)]
    [InlineData(12, 13)]
    public void AWinMovesTheChainOnAndSavesWhileTheLastGoesBackToTheLoop(int? from, int next)
    {
        // No number: the catalogue's last quest, whichever that is.
        Player.currentQuest = from ??= Quests.questList!.quests[^1].id;
        Quests.SetUpQuest();
        ReachTarget();
        // Reaching the target does not move the chain by itself; that happens with the win, about
        // a second later.
        Assert.Equal(from, Player.currentQuest);

        Run(1.05f);
        Assert.True(Quests.isComplete);
        Assert.Equal(next, Player.currentQuest);
        // Starting the game afresh proves that the new quest was saved and not just held in
        // memory.
        Relaunch();
        Launch();
        Assert.Equal(next, Player.currentQuest);
    }

    [Fact]
    public void TheWinClearsTheQuestShowsItsBannerAndKeepsTheRewardForThePopup()
    {
        Play(Make(1, QuestType.Deliver));
        Quests.ContinuesQuest();
        // The step is set by hand because nobody walks to the first point here; the delivery then
        // counts as made at the second one.
        Quests.questStep = 2;
        Quests.CheckActionInteract(QuestType.Deliver);
        Assert.Equal(1, Quests.currentProcess);
        Assert.Equal("Done 1", Quests.SetQuestDetail(""));

        // The checks follow the win through time: at 1.6 seconds the quest is cleared, at 2.65 the
        // banner is showing, and at 5.15 it is gone while the reward of 100 is still kept for the
        // popup.
        Run(1.6f);
        Assert.Null(Quests.currentQuest);
        Assert.Equal(QuestType.NONE, Quests.currentQuestType);
        Assert.Equal("kept", Quests.SetQuestDetail("kept"));
        Run(1.05f);
        Assert.True(Popups.missionComplete.Active);
        Assert.True(Popups.missionComplete.Require<FlashBanner>().Level!.Active);
        Run(2.5f);
        Assert.False(Popups.missionComplete.Active);
        Assert.Equal(100, Quests.currentReward);
    }

    /// <summary>
    /// With a target of 50 and coins of 20 the count goes 20, 40, 60. The fourth coin is ignored
    /// because the target has been passed, and the win needs the exact number, so two seconds later
    /// nothing has been won.
    /// </summary>
    [Fact]
    public void ARaceCountsEachCoinsValueAndOvershootingItsTargetNeverWins()
    {
        Play(Make(1, QuestType.Race, target: 50));
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            Quests.CheckProcess(20);
            seen.Add(Quests.currentProcess);
        }

        Run(2);
        Assert.Equal([20, 40, 60, 60], seen);
        Assert.False(Quests.isComplete);
        Assert.Equal(1, Player.currentQuest);
    }

    /// <summary>
    /// What counts is when the loss lands, not that it was started. Begun 0.2 seconds after the
    /// target it still beats the pending win; begun at 0.8 it comes too late and the chain moves to
    /// quest 2.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.8f, true)]
    public void ALossInTheSecondAfterTheTargetCancelsTheWinOnlyIfItLandsFirst(float deathAfter, bool won)
    {
        Play(Make(1, QuestType.Combat, target: 1), Make(2, QuestType.Combat));
        Quests.CheckProcess(0);
        Run(deathAfter);
        Fail();
        Run(1.5f);

        Assert.Equal(won, Quests.isComplete);
        Assert.Equal(won ? 2 : 1, Player.currentQuest);
    }

    [Fact]
    public void AReviveAfterALossThatCancelledTheWinWinsTheReachedTarget()
    {
        Play(Make(1, QuestType.Combat, target: 1), Make(2, QuestType.Combat));
        Quests.CheckProcess(0);
        Run(0.2f);
        Fail();
        Run(1.5f);
        Assert.True(Quests.isFail);

        // No time is run between this call and the checks, so the revive must clear both loss
        // flags and grant the held-back win at once.
        Quests.ResumeAfterRevive();
        Assert.Equal((false, false, true), (Quests.isFail, Quests.isFailRunning, Quests.isComplete));
        Assert.Equal(2, Player.currentQuest);
    }

    [Fact]
    public void ALossStartedAgainWhileTheFirstRunsIsReportedOnce()
    {
        Play(Make(1, QuestType.Arena));
        Fail();
        Run(0.3f);
        // The second loss starts while the first is still waiting, and must end without a report
        // of its own.
        Fail();
        Run(3);

        Assert.True(Quests.isFail);
        // The space at the end of the prefix keeps events with a longer name from being counted
        // too.
        Assert.Single(Events(), entry => entry.StartsWith("Level_all_fail ", StringComparison.Ordinal));

        // Until a revive lifts the guard, a later loss is not reported again; after it, it is.
        Fail();
        Run(3);
        Assert.Single(Events(), entry => entry.StartsWith("Level_all_fail ", StringComparison.Ordinal));
        Quests.ResumeAfterRevive();
        Fail();
        Run(3);
        Assert.Equal(2, Events().Count(entry => entry.StartsWith("Level_all_fail ", StringComparison.Ordinal)));

        Fail();
        Run(0.1f);
        // Clearing the quest must drop the running flag at once, as no time passes before the
        // check; a flag left set would carry over to the next quest.
        Quests.ClearLastQuest(clearStep: false);
        Assert.False(Quests.isFailRunning);
    }

    [Fact]
    public void TwoArrivalsAtTheArenaWithinASecondLetItsOpponentsLooseOnceBehindAClosedGate()
    {
        // A trigger collider lets cars through, so the gate starts open. Closing it means turning
        // IsTrigger off.
        var gate = new BoxCollider { IsTrigger = true, Size = new(8, 4, 1) };
        new SceneObject("Gate", gate, new CloseDeathZone()).Spawn();
        // The chasers are created disabled, so finding them enabled later shows that the arena let
        // them loose.
        var opponent = new Template("Chaser", () => new SceneObject("Chaser", new PN_CarAI { Enabled = false }));
        var arena = Make(1, QuestType.Arena, target: 2);
        arena.carBots =
        [
            new DataBot { carBot = opponent, startPoint = new SceneObject("A") { LocalPosition = new(5, 0, 5) } },
            new DataBot { carBot = opponent, startPoint = new SceneObject("B") { LocalPosition = new(-5, 0, 5) } },
        ];
        Play(arena);

        Quests.CheckActionInteract(QuestType.Arena);
        // Half a second keeps the second arrival inside the first one's delay. If both were
        // carried out, four chasers would appear instead of one for each of the two entries.
        Run(0.5f);
        Quests.CheckActionInteract(QuestType.Arena);
        // Quest objects without a driver component give null here, and OfType drops those.
        var chasers = Quests.questObject.Select(thing => thing.Get<PN_CarAI>()).OfType<PN_CarAI>().ToList();
        Assert.Equal(2, chasers.Count);
        Assert.All(chasers, chaser => Assert.True(chaser.Enabled && chaser.startPoint != null));
        Assert.Equal(new Vector3(5, 0, 5), chasers[0].Transform.Position);
        Assert.False(gate.IsTrigger);
        Assert.True(Quests.disableCarDamage);

        // Clearing has to undo all that the arena changed: gate, opponents and the suspended car
        // damage. Otherwise the next quest would inherit them.
        Quests.ClearLastQuest(clearStep: true);
        Assert.True(gate.IsTrigger);
        Assert.Empty(Quests.questObject);
        Assert.False(Quests.disableCarDamage);
    }

    [Fact]
    public void TheClockShowsWholeSecondsPulsesInItsLastFiveAndFailsAtZeroUnlessWon()
    {
        Play(Make(1, QuestType.Deliver));
        // After 0.15 seconds 4.9 are left. The text rounds down to 4s, and being under five
        // already starts the pulse and the colour change.
        Quests.StartCounter(5.05f);
        Run(0.15f);
        Assert.Equal("4s", Popups.Ingame.timeTxt!.Text);
        Assert.True(Quests.isScaling && Quests.isColorChanging);

        // A whole second passes in this state and the text must not move, so the clock only runs
        // while the state is Ingame.
        StateController.Ins.ChangeState(GameState.OnMainQuest);
        Run(1);
        Assert.Equal("4s", Popups.Ingame.timeTxt.Text);

        StateController.Ins.ChangeState(GameState.Ingame);
        // More than the 4.9 seconds left, so the clock reaches zero and starts the loss, which is
        // still running at the check.
        Run(5.2f);
        Assert.Equal("0s", Popups.Ingame.timeTxt.Text);
        Assert.False(Quests.canCounter);
        Assert.True(Quests.isFailRunning);
    }

    [Fact]
    public void ACoinCountsOnceForACarThatTouchesItWithTwoColliders()
    {
        // The target of 40 is twice a coin's value, so counting the coin once per collider would
        // show as 40 instead of being hidden by an early finish.
        Play(Make(1, QuestType.Race, target: 40));
        var coin = new SceneObject("Coin", new SphereCollider { IsTrigger = true, Radius = 1 }, new CoinTrigger())
        {
            LocalPosition = new Vector3(0, 0.5f, 60),
            Tag = Tags.Item,
        }.Spawn();
        var car = Mover(new Vector3(0, 0, 50), Tags.CarPlayer, colliders: 2);
        RunFrames();

        // The car's two parts now stand at 59.7 and 60.3, on either side of the coin's centre and
        // both within its radius of 1.
        MoveTo(car, new Vector3(0, 0, 59.7f));
        Assert.Equal(20, Quests.currentProcess);
        Assert.False(coin.Exists());
    }

    [Fact]
    public void APointArmsAfterFiveSecondsAndAPointOfAnotherKindOnlyHandsBackToFreePlay()
    {
        var fight = Make(1, QuestType.Combat, target: 1);
        fight.enemyAreaPrefab = new Template("Gang", () => new SceneObject("Gang"));
        Play(fight);
        var point = Quests.questInteractObject!;
        var walker = Mover(Giver + new Vector3(0, 0, 12), Tags.HumanPlayer);
        RunFrames();

        // This arrival comes about two seconds after the point appeared, before it is armed, and
        // staying there for 1.2 seconds moves nothing on.
        Run(2);
        MoveTo(walker, Giver);
        Run(1.2f);
        Assert.Equal(1, Quests.questStep);
        // The walker has to step out again, so that the next move is a fresh entry into the point.
        MoveTo(walker, Giver + new Vector3(0, 0, 12));

        // By now more than six seconds have passed since the point appeared, so the same arrival
        // counts.
        Run(3);
        MoveTo(walker, Giver);
        Run(1.2f);
        Assert.Equal(2, Quests.questStep);
        Assert.Contains(Quests.questObject, thing => thing.Name.StartsWith("Gang", StringComparison.Ordinal));
        Assert.Equal(GameState.OnMainQuest, State);
        Assert.False(point.Active);

        // A point left over from a fight, reached once the quest has become a delivery, moves nothing on.
        Quests.ContinuesQuest();
        var next = Quests.questInteractObject!;
        Quests.currentQuestType = QuestType.Deliver;
        // The first arrival left the state at OnMainQuest. Setting it back makes the later check
        // prove that the second arrival changed it again.
        StateController.Ins.ChangeState(GameState.Ingame);
        Quests.SetActionInteract();
        MoveTo(walker, Target);
        Run(1.2f);
        Assert.Equal((2, 0), (Quests.questStep, Quests.currentProcess));
        Assert.Equal(GameState.OnMainQuest, State);
        Assert.False(next.Active);
    }

    [Fact]
    public void AMissionStartingAsItsTalkIsWonLeavesTheNextQuestAlone()
    {
        // The time limit is there as a trap: if the late mission start acted on this quest, its
        // clock would be running at the end.
        var next = Make(2, QuestType.Deliver);
        (next.isTimeLimited, next.timeLimited) = (true, 60);
        Play(Make(1, QuestType.Conversation), next);
        // Stands for the click blocker of the talk. The mission start must still release it even
        // though its quest is over, or the screen would stay blocked.
        Popups.Ingame.blockClick!.Active = true;

        Quests.CheckProcess(0);
        Quests.questStep++;
        Popups.Ingame.OnStartMission();
        // The win lands at about one second and makes quest 2 current, so the rest of the mission
        // start meets a different quest from the one it began with.
        Run(1.6f);

        Assert.Equal(2, Player.currentQuest);
        Assert.False(Popups.Ingame.blockClick.Active);
        Assert.False(Popups.missionStart.Active);
        Assert.False(Quests.canCounter);
    }

    /// <summary>
    /// A delivery places its second point at the target, except when the quest is not a driven one
    /// and its record is marked as a tutorial: then arriving counts as the delivery itself, giving
    /// progress 1. A fight places no point there. In all rows the step becomes 2 and the first
    /// point goes away.
    /// </summary>
    [Theory]
    [InlineData(QuestType.Deliver, true, false, 0, true)]
    [InlineData(QuestType.Deliver, false, false, 0, true)]
    [InlineData(QuestType.Deliver, false, true, 1, false)]
    [InlineData(QuestType.Combat, false, false, 0, false)]
    public void ArrivingAtTheFirstPointMovesTheQuestOnAsItsKindAndRecordAsk(
        QuestType type, bool driven, bool tutorialRecord, int progress, bool pointAtTarget)
    {
        var quest = Make(1, type);
        quest.canTransition = driven;
        // The tutorial mark is read from the stored record of quest 1 and not from the quest
        // object, so it has to be set there before the quest is set up.
        DataManager.Instance.GetQuest(1)!.IsTutorial = tutorialRecord;
        Play(quest);
        var first = Quests.questInteractObject!.Require<TargetPointTriggerAction>();

        // Arms the point by hand to skip its five seconds of waiting.
        first.canTrigger = true;
        first.CheckQuestAction();
        Run(1.2f);

        Assert.Equal((2, progress), (Quests.questStep, Quests.currentProcess));
        Assert.Equal(pointAtTarget, Quests.questInteractObject!.Transform.Position == Target);
        Assert.False(first.Object.Active);
    }

    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 0, true)]
    public void ATrackerReportsOnceAndGoesUnlessTheQuestHasChangedKind(bool changed, int progress, bool kept)
    {
        Play(Make(1, QuestType.Combat, target: 2));
        var tracker = new ObjectiveQuestTracker();
        var enemy = new SceneObject("Enemy", tracker).Spawn();
        // The tracker gets its first frames while the quest is still a fight, so the row with a
        // change switches the kind after it has started.
        RunFrames();
        if (changed)
            Quests.currentQuestType = QuestType.Deliver;

        // The report and the removal are checked 1.1 seconds later. The target of 2 keeps a single
        // report from winning the quest and clearing things away for another reason.
        tracker.CalculateProcess();
        Run(1.1f);
        Assert.Equal(progress, Quests.currentProcess);
        Assert.Equal(kept, enemy.Exists());
    }

    /// <summary>
    /// The car keeps the traffic tag in both rows, so isOnGetCar alone decides. Its two colliders
    /// also show that one arrival moves the step to 2 and no further.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ATrafficCarReachesAPointOnlyWhileThePlayerDrivesIt(bool driven, int step)
    {
        Play(Make(1, QuestType.Combat));
        var point = Quests.questInteractObject!.Require<TargetPointTriggerAction>();
        var car = Mover(Giver + new Vector3(0, 0, 15), Tags.CarBot, colliders: 2);
        car.Add(new CarPlayerTrigger { isOnGetCar = driven });
        point.canTrigger = true;
        RunFrames();

        MoveTo(car, Giver);
        Run(1.2f);
        Assert.Equal(step, Quests.questStep);
    }
}
