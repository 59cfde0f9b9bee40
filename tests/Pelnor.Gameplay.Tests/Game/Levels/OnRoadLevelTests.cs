/*
 * Runs the on-road fights and deliveries of LevelOnRoadController from start to win, loss or
 * surrender, and checks the popups, counters, cars and player position that result. A test either
 * enters a level through OnEnter and waits for it to begin, or sets up a running fight directly
 * with RunningFight. Frames are then stepped after each change, because the controller notices
 * falls, distance, time and arrivals only as frames pass. UntilOpen waits for the closing popup.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>Fights and deliveries, played from their start in a square large enough for the levels' places.</summary>
public sealed class OnRoadLevelTests : BareSquareTest
{
    public OnRoadLevelTests()
        : base(hospital: new Vector3(40, 0, 0))
    {
        // The slab is 2 thick with its centre 1 below the origin, so its top lies at height 0. At
        // 800 a side it reaches 400 each way.
        new SceneObject("Town", new BoxCollider { Size = new(800, 2, 800), Center = -Vector3.Up }) { Layer = Layers.Road }
            .Spawn();
        city.minimapRoute = new SceneObject("Route", new MinimapRoute()).Spawn().Get<MinimapRoute>();
        RunFrames();
    }

    private static LevelOnRoadController Levels => LevelOnRoadController.Ins!;

    private static UIComplete Complete => Popups.GetUI<UIComplete>()!;

    private static UIFail Fail => Popups.GetUI<UIFail>()!;

    private Transform Body => city.player!;

    /// <summary>A fight of five with three to fell, bypassing the start, with the player at its middle.</summary>
    private List<CharacterHealth> RunningFight(int members = 5, int target = 3)
    {
        // Sets the controller's fields directly instead of calling OnEnter. The progress flags go
        // on before any frame has run, so the first frame already finds the bots, the target and
        // the player in place.
        var start = new SceneObject("Start").Spawn().Transform;
        var bots = Enumerable.Range(0, members).Select(i => new SceneObject($"Bot {i}", new CharacterHealth())
        {
            LocalPosition = new Vector3(i * 2, 0, 8),
        }.Spawn()).ToList();
        (Levels.levelMode, Levels.startPoint, Levels.target) = (LEVEL_MODE.COMBAT, start, start.Position);
        (Levels._botList, Levels._botDeath) = (bots, new bool[members]);
        (Levels.targetProgress, Levels.canGetLevel) = (target, false);
        Levels.thirdPersonCamera = city.characterCamera;
        Levels.isInProgress = Levels.canCheckDistance = true;
        Body.Position = Vector3.Zero;
        StateController.Ins.ChangeState(GameState.Ingame);
        RunFrames();
        return [.. bots.Select(bot => bot.Get<CharacterHealth>()!)];
    }

    /// <summary>
    /// One blow of 1000 is enough to fell a bot; the controller counts the fall in a later frame,
    /// not in this call.
    /// </summary>
    private static void Fell(CharacterHealth bot) => bot.TakeDamage(new Damage(1000, null, bot.Transform.Position));

    /// <summary>Plays on past an interstitial, should one come, until the popup is up.</summary>
    private void UntilOpen(PopupBase popup)
    {
        // Waits for whichever comes first, the popup or the advertisement. Being active isn't
        // enough for the popup: it must also have stopped showing itself. Without an advertisement
        // the second wait is met at once.
        RunUntil(() => (popup.Object.Active && !popup.isShowing) || Shows("Back to the game"), timeout: 20);
        if (Shows("Back to the game"))
            Click("Close ad");

        RunUntil(() => popup.Object.Active && !popup.isShowing);
    }

    [Fact]
    public void AFightIsWonAtItsTargetAndEachFallCountsOnce()
    {
        var bots = RunningFight();
        // The bots fall out of order, 1, 3 and then 4, and the 30 frames after a fall let the
        // controller see the same fallen bot many times. The count still rises by one for each.
        Fell(bots[1]);
        RunFrames(30);
        Assert.Equal(1, Levels.currentProgress);

        Fell(bots[3]);
        RunFrames(30);
        Assert.Equal((2, true), (Levels.currentProgress, Levels.isInProgress));

        Fell(bots[4]);
        RunFrames(10);
        Assert.False(Levels.isInProgress);
        UntilOpen(Complete);
        // Winning clears the count, so it reads 0 here and not 3.
        Assert.Equal(0, Levels.currentProgress);
    }

    [Theory]
    [InlineData(49.9f, false)]
    [InlineData(50.0f, true)]
    public void StrayingFiftyWholeMetresFromTheStartLosesTheFight(float metres, bool lost)
    {
        RunningFight();
        // The distance is cut to whole metres before it is compared with the limit: 49.9 becomes
        // 49 and the fight goes on, 50.0 becomes 50 and it is lost.
        Body.Position = new Vector3(metres, 0, 0);
        RunFrames(3);
        Assert.Equal((lost, !lost), (Popups.missionFailed.Active, Levels.isInProgress));
        Assert.Equal(lost ? 50 : 49, Levels.meter);
    }

    /// <summary>A revive after straying would otherwise stand the player where it last died, still out of bounds.</summary>
    [Fact]
    public void AFightLostByStrayingIsRevivedAtItsStartAndItsNextFallWinsIt()
    {
        var bots = RunningFight();
        Fell(bots[0]);
        RunFrames(10);
        city.isSideQuest = true;
        // A false trail: the last place of death lies far outside the bounds, so a revive that
        // used it would be seen at once.
        spawner.lastDeadPoint = new Vector3(300, 0, 300);
        // Moves the start off the origin, so that a revive at the start can't be confused with one
        // at (0, 0, 0). The player at x = 60 is then about 55 m away, past the limit of 50.
        Levels.startPoint!.Position = new Vector3(5, 0, 5);
        Levels.target = Levels.startPoint.Position;
        Body.Position = new Vector3(60, 0, 0);
        UntilOpen(Fail);

        // Calls what a watched reward advertisement would call, which revives the player without
        // playing one.
        Fail.OnRewardAdsSuccess();
        RunUntil(() => !Fail.Object.Active);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 5), Body.Position) < 0.1f, $"revived at {Body.Position}");
        Assert.True(Levels is { isInProgress: true, canCheckDistance: true });
        var hud = Popups.Ingame;
        Assert.True(hud.Object.ActiveInHierarchy && hud.playerIngameUI.Object.ActiveInHierarchy, "the walker's controls back");
        Assert.True(hud.hudUI!.Object.ActiveInHierarchy, "the HUD's top bar back");

        // The failure cleared the count and the target, so one more fall is enough.
        Fell(bots[2]);
        RunFrames(10);
        Assert.False(Levels.isInProgress);
        UntilOpen(Complete);
    }

    [Fact]
    public void GivingUpAFightClearsWhatItCountedAndCallsOffAStartUnderWay()
    {
        Levels.OnEnter(LEVEL_MODE.COMBAT);
        // The start popup is up but the fight hasn't begun, so giving up now has to stop a start
        // that is half done.
        RunUntil(() => Popups.missionStart.Active);
        Levels.currentProgress = 2;

        QuestManager.Ins.ClearLastQuest(clearStep: true);
        // Three seconds give any leftover step of the start time to open the popup or block the
        // screen again.
        Run(3);
        Assert.False(Popups.missionStart.Active);
        Assert.False(Popups.Ingame.blockClick!.Active);
        Assert.True(Levels is { isInProgress: false, canCheckDistance: false, currentProgress: 0, targetProgress: 0 });
        Assert.True(Levels is { indexToRemove: 0, canGetLevel: true, level: null });
        Assert.Empty(Levels._botList);
    }

    [Fact]
    public void AFightEnteredWhileDrivingLeavesThePlayerOnFootAtItsStartWithoutTheOwnCar()
    {
        // Kept in a local because entering the fight destroys the car, and its absence is checked
        // below.
        var car = spawner.oldCar!;
        car.Require<CarPlayerTrigger>().OnGetCar();
        RunFrames();
        Levels.OnEnter(LEVEL_MODE.COMBAT);
        RunUntil(() => Levels.canCheckDistance);

        var start = Levels.startPoint!.Position;
        Assert.False(city.isOnCar);
        Assert.False(car.Exists());
        Assert.True(Popups.Ingame.playerIngameUI.recallCarBtn!.Object.Active);
        Assert.True(Vector3.Distance(start, Body.Position) < 1, $"the player at {Body.Position}, the start at {start}");
        Assert.Equal((GameState.Ingame, true), (State, city.isCombat));
        Assert.False(Popups.Ingame.timer!.Active);
        // The falls are tracked by bot index, so there must be one flag for each bot of the level.
        Assert.Equal(Levels.level!._botList.Count, Levels._botDeath!.Length);
    }

    [Fact]
    public void ADeliveryPutsThePlayerInACarAtItsStartAndIsWonOnItsPadThenTheModeMovesOn()
    {
        var mode = DataManager.Instance.GetMode(LEVEL_MODE.DELIVERY)!;
        // Chosen before OnEnter, which reads it to pick the level. The win moves it to 2, as the
        // last assertion checks.
        mode.CurrentLevel = 1;
        Levels.OnEnter(LEVEL_MODE.DELIVERY);
        RunUntil(() => Levels.isInProgress);

        var car = city.carDrive!;
        Assert.True(city.isOnCar);
        Assert.True(Vector3.Distance(Levels.startPoint!.Position, car.Transform.Position) < 1);
        Assert.True(Popups.Ingame.timer!.Active);
        // The level allows 85 seconds, and the half second of tolerance covers frames already
        // counted down.
        Assert.Equal(85, Levels.timeCounter, 0.5f);
        Assert.Same(Levels.finishPoint, city.minimapRoute!.Destination);

        // Put half a metre above the pad, so the car meets it in the frames that follow.
        car.Transform.Position = Levels.finishPoint!.Position + Vector3.Up * 0.5f;
        RunFrames(5);
        Assert.False(Levels.isInProgress);
        UntilOpen(Complete);
        Assert.Equal(2, mode.CurrentLevel);
    }

    /// <summary>Each pad counts once, and one reached after the clock has run out stays armed.</summary>
    [Fact]
    public void ADeliveryOfTwoNeedsBothPadsAndAPadReachedTooLateStaysArmed()
    {
        DataManager.Instance.GetMode(LEVEL_MODE.DELIVERY)!.CurrentLevel = 2;
        Levels.OnEnter(LEVEL_MODE.DELIVERY);
        RunUntil(() => Levels.isInProgress);
        var car = city.carDrive!.Transform;
        var pads = Levels.level!.Object.Subtree().Select(part => part.Get<OnRoadFinishPoint>()).OfType<OnRoadFinishPoint>()
            .ToList();
        Assert.Equal((2, 2), (pads.Count, Levels.targetProgress));

        // Goes to the first pad twice and 20 m away after each visit, so the second is a true new
        // arrival. The count still stays at 1, and the route leads on to the second pad.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            car.Position = pads[0].Transform.Position + Vector3.Up * 0.5f;
            RunFrames(3);
            car.Position = pads[0].Transform.Position + new Vector3(0, 0.5f, 20);
            RunFrames(3);
        }

        Assert.Equal((1, true), (Levels.currentProgress, Levels.isInProgress));
        Assert.Same(pads[1].Transform, city.minimapRoute!.Destination);

        // At 60 frames a second 0.05 s lasts three frames, so five are enough to lose the level
        // before the car reaches the second pad.
        Levels.timeCounter = 0.05f;
        RunFrames(5);
        Assert.False(Levels.isInProgress);
        car.Position = pads[1].Transform.Position + Vector3.Up * 0.5f;
        RunFrames(3);
        Assert.True(pads[1].canTrigger);
        Assert.Equal(0, Levels.currentProgress);
    }

    [Fact]
    public void ADeliveryBegunAtTheWheelMovesThatCarToItsStartAndBringsNoOther()
    {
        var car = spawner.oldCar!;
        car.Require<CarPlayerTrigger>().OnGetCar();
        RunFrames();
        // The car starts far off and moving, so being within a metre of the start afterwards shows
        // that it was moved there and its speed didn't carry it off.
        car.Transform.Position = new Vector3(-30, 0.5f, -30);
        car.Require<RigidBody>().Velocity = new Vector3(8, 0, 0);
        Levels.OnEnter(LEVEL_MODE.DELIVERY);
        RunUntil(() => Levels.isInProgress);

        Assert.Same(car, city.carDrive);
        Assert.True(Vector3.Distance(Levels.startPoint!.Position, car.Transform.Position) < 1);
        Assert.Single(Scenes.FindAll<PN_CarController>());
    }

    /// <summary>An arrival as the clock runs out, or the last fall as the player strays: one ending only.</summary>
    [Theory]
    [InlineData(LEVEL_MODE.DELIVERY)]
    [InlineData(LEVEL_MODE.COMBAT)]
    public void AWinAndALossInTheSameMomentEndTheLevelOnce(LEVEL_MODE mode)
    {
        if (mode == LEVEL_MODE.DELIVERY)
        {
            DataManager.Instance.GetMode(mode)!.CurrentLevel = 1;
            Levels.OnEnter(mode);
            RunUntil(() => Levels.isInProgress);
            // Less than one frame remains, so the clock runs out in the same frame in which the
            // car is on the pad.
            Levels.timeCounter = 0.001f;
            city.carDrive!.Transform.Position = Levels.finishPoint!.Position + Vector3.Up * 0.5f;
        }
        else
        {
            // The only bot falls, which meets the target of one, and the player strays to 60 m
            // with no frame in between.
            Fell(RunningFight(members: 1, target: 1)[0]);
            Body.Position = new Vector3(60, 0, 0);
        }

        bool won = false, lost = false;
        for (int frame = 0; frame < 300; frame++)
        {
            // Remembers each popup once it has been active, since one could close again before the
            // 300 frames end. The exclusive or then fails for two endings and also for none.
            RunFrames();
            (won, lost) = (won || Popups.missionComplete.Active, lost || Popups.missionFailed.Active);
        }

        Assert.True(won ^ lost, $"won {won}, lost {lost}");
    }

    [Theory]
    [InlineData(Tags.HumanPlayer, false, true)]
    [InlineData(Tags.CarPlayer, false, true)]
    [InlineData(Tags.CarBot, false, false)]
    [InlineData(Tags.CarBot, true, true)]
    [InlineData(Tags.Enemy, true, false)]
    public void APadCountsThePlayerOnFootInTheOwnCarOrAtTheWheelOfATrafficCar(string tag, bool driven, bool counts)
    {
        var body = new SceneObject("Body", new BoxCollider()) { Tag = tag };
        // The tagged collider is a child of the object with the trigger, so the check has to look
        // up from the body to learn whether the car is driven.
        new SceneObject("Car", new CarPlayerTrigger { isOnGetCar = driven }, body);
        // CarBot is listed but counts only when driven. Enemy isn't listed, so being driven
        // doesn't help it.
        string[] tags = [Tags.CarPlayer, Tags.CarBot, Tags.HumanPlayer];
        Assert.Equal(counts, SideQuestStage.IsPlayerArrival(body.Get<BoxCollider>()!, tags));
    }
}
