/*
 * Plays city levels through LevelCityController from accept to win, loss or giving up, and checks
 * the offers made by accept points. The base class supplies the city, and the constructor gives it
 * an object for its accept points. Start spawns a time trial and runs until the clock counts;
 * tests then pass gates by placing the car on them, or let the clock run out. Timed runs stop
 * between the stages of the start, so their lengths depend on one another.
 */
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>
/// The city's challenges on the bare square: the points that offer them, and a time trial's start, clock,
/// checkpoints and two endings.
/// </summary>
public sealed class CityLevelTests : BareSquareTest
{
    /// <summary>
    /// The test and the city hold the same object, so its Active flag shows when the city switches
    /// the points off and on.
    /// </summary>
    private readonly SceneObject acceptPoints;

    public CityLevelTests() : base(hospital: new Vector3(0, 0, -30)) =>
        city.acceptPoint = acceptPoints = new SceneObject("Accept points").Spawn();

    /// <summary>Well away from the player and the own car.</summary>
    private static readonly Vector3 PointAt = new(60, 1, 60);

    private static LevelCityController Levels => LevelCityController.Ins!;

    private static LevelMode Trials => DataManager.Instance.GetMode(LEVEL_MODE.TIMETRIAL)!;

    /// <summary>From the accept to the countdown under way with the player in the level's car.</summary>
    private void Start()
    {
        // Needs a time trial level that can be played; otherwise canCounter stays false and the
        // wait does not succeed.
        Levels.SpawnLevel(LEVEL_MODE.TIMETRIAL);
        RunUntil(() => Levels.canCounter);
    }

    [Fact]
    public void TheStartPutsThePlayerInANewCarAndThenStartsTheClock()
    {
        Levels.SpawnLevel(LEVEL_MODE.TIMETRIAL);
        // These hold as soon as SpawnLevel returns, before any frame runs, so a second level
        // cannot be taken meanwhile.
        Assert.Equal((GameState.Minigame, true, false, false), (State, city.isMinigame, Levels.canGetLevel, acceptPoints.Active));

        // The start is sampled at 1.2, 2.7 and 4.0 seconds: the player is seated, then the mission
        // start is on screen, then it has gone and the clock counts.
        Run(1.2f);
        var start = Levels.level!.startPoint.Position;
        Assert.True(city.isOnCar);
        // Heights are dropped because only the place on the ground matters; the car must be within
        // one unit of the start.
        Assert.True(Vector3.Distance(city.carDrive!.Transform.Position with { Y = 0 }, start with { Y = 0 }) < 1);
        Assert.False(Levels.canCounter);

        Run(1.5f);
        Assert.Equal(GameState.Ingame, State);
        Assert.True(Popups.missionStart.Active);
        Assert.False(Levels.canCounter);

        Run(1.3f);
        Assert.False(Popups.missionStart.Active);
        Assert.True(Levels.canCounter);
        Assert.Equal(Trials.GetLevel(1)!.BaseTime, Levels.timeLimit);
        Assert.True(Levels.checkpoints[0].Object.Active);
        // Only the first gate is on, which is what makes the gates count in order.
        Assert.All(Levels.checkpoints.Skip(1), checkpoint => Assert.False(checkpoint.Object.Active));
    }

    [Theory]
    [InlineData(0, SideQuestStage.DefaultSeconds)]
    [InlineData(45, 45)]
    public void ALevelWithoutItsOwnSecondsGetsTheDefault(int baseTime, int limit)
    {
        // Zero stands for a level with no time of its own and selects the default; 45 is used as
        // it is.
        Trials.GetLevel(1)!.BaseTime = baseTime;
        Start();
        Assert.Equal(limit, Levels.timeLimit);
    }

    [Fact]
    public void TheClockStandsStillOutsidePlayPulsesAtTheEndAndLosesAtZero()
    {
        Start();
        // Any state other than Ingame would serve less directly here: the popup state must freeze
        // the counter exactly, not merely slow it.
        StateController.Ins.ChangeState(GameState.Popup);
        float held = Levels.timeCounter;
        Run(1);
        Assert.Equal(held, Levels.timeCounter);

        StateController.Ins.ChangeState(GameState.Ingame);
        // After 0.1 s about 5.3 is left, shown as 5s without the pulse; after 0.4 s more it is
        // about 4.9 and the pulse has begun. The last 5.5 s carry it past zero.
        Levels.StartCounter(5.4f);
        Run(0.1f);
        Assert.Equal("5s", Popups.Ingame.timeTxt!.Text);
        Assert.False(Levels.isScaling);
        Run(0.4f);
        Assert.True(Levels.isScaling && Levels.isColorChanging);

        Run(5.5f);
        Assert.True(Levels.isFail);
        Assert.False(Levels.canCounter);
        // A lost level stays in the scene, whereas a won one is removed.
        Assert.True(Levels.level.Exists());
        RunUntil(() => Popups.GetUI<UIFail>() is { IsRunning: true }, timeout: 15);
    }

    [Fact]
    public void GatesAreCountedInOrderAndTheLastWins()
    {
        Start();
        var car = city.carDrive!;
        // Iterates over a copy, so the loop does not depend on the controller leaving its list
        // unchanged.
        foreach (var checkpoint in Levels.checkpoints.ToArray())
        {
            // Through the gate that is on; the others are off and cannot be met.
            car.Transform.Position = checkpoint.Transform.Position + Vector3.Up * 0.5f;
            Run(0.1f);
        }

        Assert.Equal(Levels.checkpointCount, Levels.currentCheckpoint);
        Assert.True(Levels.isWin);

        // A loss in the same moment is ignored.
        Levels.OnFail();
        Assert.False(Levels.isFail);

        // Waits until the screen has finished showing, not just started.
        RunUntil(() => Popups.GetUI<UIComplete>() is { isShowing: false, IsRunning: true }, timeout: 15);
        Assert.Equal(2, Trials.CurrentLevel);
        // The reward comes from level 1, which was just won, although CurrentLevel already points
        // at level 2.
        Assert.Equal(Trials.GetLevel(1)!.BaseGold, Popups.GetUI<UIComplete>()!.coinReward);
        Assert.False(Levels.level.Exists());
        Assert.True(Levels.canGetLevel && acceptPoints.Active);
    }

    [Fact]
    public void AGatePassedAfterTheTimeRanOutIsLeftForTheRevive()
    {
        Start();
        // The clock runs out within the next 0.2 seconds, before any gate is reached.
        Levels.StartCounter(0.05f);
        Run(0.2f);
        Assert.True(Levels.isFail);

        // The win is ignored once the level is lost.
        Levels.OnComplete();
        Assert.False(Levels.isWin);

        var gate = Levels.checkpoints[0];
        city.carDrive!.Transform.Position = gate.Transform.Position + Vector3.Up * 0.5f;
        Run(0.2f);
        // The gate neither counts nor uses itself up, so it can still be passed when play resumes.
        Assert.Equal((0, true), (Levels.currentCheckpoint, gate.canTrigger));
    }

    [Fact]
    public void TheRouteToTheNextGateIsNotShownOnceTheLevelHasGone()
    {
        // Set before the start, so that the level has a route to point at its gates.
        city.minimapRoute = new SceneObject("Route", new MinimapRoute()).Spawn().Get<MinimapRoute>();
        Start();
        city.carDrive!.Transform.Position = Levels.checkpoints[0].Transform.Position + Vector3.Up * 0.5f;
        Run(0.1f);
        Assert.Equal(1, Levels.currentCheckpoint);

        // Clears the level just after the gate and switches the route off by hand; a showing still
        // pending would switch it on again during the next second.
        QuestManager.Ins.ClearLastQuest(true);
        city.minimapRoute!.Object.Active = false;
        Run(1);
        Assert.False(city.minimapRoute.Object.Active);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 1)]
    public void AWinMovesTheModeOnAndTheLastGoesBackToTheFirst(int reached, int next)
    {
        // Winning level 1 leads to 2, while level 3 is the last and leads back to 1.
        Trials.CurrentLevel = reached;
        Levels.levelMode = LEVEL_MODE.TIMETRIAL;
        Levels.CalculateLevel();
        Assert.Equal(next, Trials.CurrentLevel);
    }

    [Fact]
    public void ASavedLevelThatIsNoLongerThereStartsTheFirst()
    {
        // No level has the number 7, so the start falls back to the one with ID 1.
        Trials.CurrentLevel = 7;
        Start();
        Assert.Equal(1, Levels._level!.ID);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(2.7f)]
    public void ALevelGivenUpOnTheWayCallsOffTheRestOfItsStart(float after)
    {
        // The two moments fall in different stages: at 0.8 s the start is still under way before
        // the clock, and at 2.7 s the mission start is on screen.
        Levels.SpawnLevel(LEVEL_MODE.TIMETRIAL);
        Run(after);
        QuestManager.Ins.ClearLastQuest(true);
        Assert.False(Popups.missionStart.Active);
        Assert.False(Popups.Ingame.blockClick!.Active);

        // Four seconds outlast what is left of the start, so a step that was not called off would
        // show.
        Run(4);
        Assert.False(Levels.canCounter);
        Assert.False(Popups.missionStart.Active);
        Assert.True(Levels.canGetLevel && acceptPoints.Active);
    }

    [Fact]
    public void AStartUnderWayWhenTheCityGoesRunsNoFurther()
    {
        // Held in a local so that the controller's fields can still be read after its object is
        // destroyed.
        var levels = Levels;
        levels.SpawnLevel(LEVEL_MODE.TIMETRIAL);
        Run(0.8f);
        levels.Object.Destroy();

        Run(4);
        Assert.False(city.isOnCar);
        // Unlike giving up, destroying the controller restores nothing: the state stays where the
        // start had put it.
        Assert.Equal(GameState.Minigame, State);
        Assert.False(Popups.missionStart.Active || levels.canCounter);
    }

    /// <summary>An accepted challenge that cannot be played would otherwise hold the game in its start for good.</summary>
    [Theory]
    [InlineData(LEVEL_MODE.TIMETRIAL, "no layout")]
    [InlineData(LEVEL_MODE.TIMETRIAL, "a layout that fails to build")]
    [InlineData(LEVEL_MODE.TIMETRIAL, "a layout without a start")]
    [InlineData(LEVEL_MODE.COMBAT, "no layout")]
    public void AChallengeWithoutALevelToPlayLeavesTheCityInFreePlay(LEVEL_MODE mode, string layout)
    {
        var level = DataManager.Instance.GetMode(mode)!.GetLevel(1)!;
        // The three sources fail at different points: there is nothing to build, building throws,
        // or the built object has no start point.
        level.Source = layout switch
        {
            "no layout" => null,
            "a layout that fails to build" => new Template("Broken", () => throw new InvalidDataException("torn")),
            _ => new Template("Startless", () => new SceneObject("Startless")),
        };
        var offer = Popups.SideQuest;
        offer.levelMode = mode;
        offer.Show();
        // Accepts only after the offer has finished showing, as OnAccept is called directly
        // instead of by a click.
        RunUntil(() => !offer.isShowing);

        offer.OnAccept();
        Run(5);
        Assert.Equal(GameState.Ingame, State);
        Assert.False(city.isMinigame || city.isSideQuest);
        // Both controllers must be free again and the points back on, or no further challenge
        // could be taken.
        Assert.True(Levels.canGetLevel && LevelOnRoadController.Ins!.canGetLevel && acceptPoints.Active);
        Assert.False(Popups.Ingame.blockClick!.Active || Popups.missionStart.Active || offer.Object.Active);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Empty(Scenes.FindAll<LevelCity>());
        Assert.False(Popups.isShowPopupChallenge);
        Assert.Equal(1, QuestManager.Ins.questStep);
    }

    [Theory]
    [InlineData(false, Tags.HumanPlayer, false, false, true)]
    [InlineData(false, Tags.CarPlayer, true, false, true)]
    [InlineData(false, Tags.CarPlayer, false, false, false)]
    [InlineData(false, Tags.CarBot, true, false, true)]
    [InlineData(false, Tags.CarBot, false, false, false)]
    [InlineData(false, Tags.Enemy, false, false, false)]
    [InlineData(false, Tags.HumanPlayer, false, true, false)]
    [InlineData(true, Tags.HumanPlayer, false, false, true)]
    [InlineData(true, Tags.CarBot, false, false, false)]
    [InlineData(true, Tags.HumanPlayer, false, true, false)]
    public void APointOffersItsChallengeOnlyToThePlayerAndOnlyWhileItsOwnControllerIsFree(
        bool onRoad, string tag, bool driven, bool busy, bool offers)
    {
        // The road point uses its own controller and COMBAT, the city point MEGA, so the mode
        // shown tells whose offer came up.
        var onRoadLevels = LevelOnRoadController.Ins!;
        AcceptPoint point = onRoad
            ? new OnRoadAcceptPoint { levelMode = LEVEL_MODE.COMBAT }
            : new AcceptPoint { levelMode = LEVEL_MODE.MEGA };
        new SceneObject("Point", new BoxCollider { IsTrigger = true, Size = Vector3.One * 4 }, point)
        {
            LocalPosition = PointAt,
            Layer = Layers.Triggers,
        }.Spawn();
        // Starts 30 units away, outside the trigger, so that the later move makes it enter.
        var toucher = new SceneObject("Toucher", new RigidBody { IsKinematic = true }, new BoxCollider())
        {
            Tag = tag,
            Layer = Layers.Car,
            LocalPosition = PointAt + Vector3.Right * 30,
        };
        // Only cars carry this trigger, so the driven flag has no effect for the other tags.
        if (tag is Tags.CarPlayer or Tags.CarBot)
            toucher.Add(new CarPlayerTrigger { isOnGetCar = driven });
        toucher.Spawn();

        // Each point asks its own controller only.
        (Levels.canGetLevel, onRoadLevels.canGetLevel) = onRoad ? (busy, !busy) : (!busy, busy);
        RunFrames();
        toucher.Transform.Position = PointAt;
        Run(0.5f);
        var offer = Popups.SideQuest;
        Assert.Equal(offers, offer.IsRunning && offer.levelMode == point.levelMode);
        // The controller stays free only if nothing was offered and it was free before; making an
        // offer takes it.
        Assert.Equal(!offers && !busy, onRoad ? onRoadLevels.canGetLevel : Levels.canGetLevel);
    }

    [Fact]
    public void AnOfferAlreadyUpIsLeftAsItIs()
    {
        var offer = Popups.SideQuest;
        // The offer on screen is PARKING and the point would bring MEGA, so a replaced offer would
        // show in its mode.
        offer.levelMode = LEVEL_MODE.PARKING;
        offer.SetShow();
        Run(0.5f);
        new SceneObject(
            "Point", new BoxCollider { IsTrigger = true, Size = Vector3.One * 4 }, new AcceptPoint { levelMode = LEVEL_MODE.MEGA })
        {
            LocalPosition = PointAt,
            Layer = Layers.Triggers,
        }.Spawn();
        RunFrames();
        city.player!.Position = PointAt;
        Run(0.5f);
        Assert.Equal((true, LEVEL_MODE.PARKING, false), (offer.IsRunning, offer.levelMode, Levels.canGetLevel));
    }

    [Fact]
    public void TheLastCheckpointOfAParkingLevelPointsTheRouteAtTheSlotInsteadOfWinning()
    {
        city.minimapRoute = new SceneObject("Route", new MinimapRoute()).Spawn().Get<MinimapRoute>();
        // Spawned directly because Start plays time trials only.
        Levels.SpawnLevel(LEVEL_MODE.PARKING);
        RunUntil(() => Levels.canCounter);
        var car = city.carDrive!;
        foreach (var checkpoint in Levels.checkpoints.ToArray())
        {
            car.Transform.Position = checkpoint.Transform.Position + Vector3.Up * 0.5f;
            Run(0.1f);
        }

        // Leaves time after the last gate for the route to turn to the parking slot.
        Run(0.6f);
        Assert.Equal(Levels.checkpointCount, Levels.currentCheckpoint);
        Assert.False(Levels.isWin);
        Assert.Same(Levels.parkingPoint!.Transform, city.minimapRoute!.Destination);
        Assert.True(city.minimapRoute.Object.Active);
    }
}
