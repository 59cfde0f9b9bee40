namespace Pelnor.Playtest;

/// <summary>
/// Plays the city's challenges as a player does: it goes to a challenge's glowing point (driving the own car when it is
/// far), accepts the offer, waits for the start, drives the checkpoints or any line of points, and takes the reward.
/// An offer that comes up for another challenge is turned down. It reads the game only to know where to go.
/// </summary>
internal sealed class SideQuestRunner(GameDriver game)
{
    /// <summary>Metres from a checkpoint's middle at which the pilot counts it as reached, if the gate has not.</summary>
    private const float GateReach = 2.5f;

    /// <summary>Metres: route points this near the checkpoint are dropped, and the line runs on this far beyond it.</summary>
    private const float LaneJoin = 3, RunOn = 12;

    /// <summary>Metres beyond which the player drives the own car to a challenge's point rather than walk.</summary>
    private const float DriveBeyond = 100;

    private readonly QuestRunner quests = new(game);
    private readonly CityPlan plan = CityPlan.Load();

    public static LevelCityController Levels => LevelCityController.Ins!;

    private static CharacterIngameController City => CharacterIngameController.Instance!;

    public QuestRunner Quests => quests;

    /// <summary>In km/h: the pace of the pilot in a level.</summary>
    public float SpeedLimit { get; set; } = 75;

    /// <summary>Seconds of game time that the last level took, from the countdown's start to its end.</summary>
    public float LastSeconds { get; private set; }

    /// <summary>From pressing Play to the city.</summary>
    public void IntoTheCity() => quests.IntoTheCity();

    /// <summary>
    /// From a new player's garage into the city, as the player who plays the challenges, keeping clear of the main
    /// quest on the way.
    /// </summary>
    public void FromANewSave()
    {
        game.Boot();
        game.GoToTheGarage();
        game.Click("Play");
        game.ShunsTheQuest = true;
        IntoTheCity();
    }

    /// <summary>The accept point of a challenge, as the city shows it.</summary>
    public static AcceptPoint PointOf(LEVEL_MODE mode) =>
        City.acceptPoint!.GetAllInChildren<AcceptPoint>(includeInactive: true).First(point => point.levelMode == mode);

    /// <summary>To the challenge's point, until its offer is up.</summary>
    public void ToTheAcceptPoint(LEVEL_MODE mode)
    {
        game.TakesOffersOf = mode;
        game.Until(() => QuestRunner.Free() && City.acceptPoint is { ActiveInHierarchy: true }, timeout: 30,
            "the accept points shown and the player free");
        var point = PointOf(mode).Transform.Position;
        if (Vector3.Distance(City.player!.Position with { Y = 0 }, point with { Y = 0 }) > DriveBeyond || City.isOnCar)
        {
            quests.IntoTheOwnCar();
            var pilot = quests.Pilot();
            pilot.SpeedLimit = 60;
            pilot.DriveTo(point, within: 1.5f, timeout: 200, done: () => Offered(mode));
            quests.Keys.LetGo();
        }

        if (!Offered(mode))
            quests.Walker.ByPath(plan, () => point, within: 0.8f, done: () => Offered(mode));

        game.Until(() => Offered(mode), timeout: 10, $"the {mode} challenge offered");
    }

    /// <summary>Accepts the offer that is up, and waits until the level's clock runs with the player in its car.</summary>
    public void Accept(string? shot = null)
    {
        TakeTheOffer(shot);
        WaitForTheStart();
    }

    /// <summary>Accepts the offer that is up; from then on any offer is turned down again.</summary>
    public void TakeTheOffer(string? shot = null)
    {
        game.Until(() => game.CanClick("Accept"), timeout: 5, "the offer's accept");
        if (shot != null)
        {
            game.Wait(0.3f);
            game.Shot(shot);
        }

        game.Click("Accept");
        game.TakesOffersOf = LEVEL_MODE.NONE;
    }

    public void WaitForTheStart() => game.Until(
        () => Levels is { canCounter: true, level: not null } && City.isOnCar && QuestRunner.Free(),
        timeout: 20,
        "the level's countdown under way");

    /// <summary>Drives the level's checkpoints in order, each by the roads, until the level ends.</summary>
    public void DriveTheCheckpoints(int upTo = int.MaxValue, string? shots = null)
    {
        float start = Clock.GameTime;
        var pilot = quests.Pilot();
        pilot.SpeedLimit = SpeedLimit;

        // Against the clock a player goes round a queue at the lights, or a car that holds it up, rather than wait.
        pilot.BlockedSeconds = 1.5f;
        pilot.Overtakes = true;
        for (int next = Levels.currentCheckpoint; next < Math.Min(upTo, Levels.checkpointCount); next++)
        {
            if (Ended())
                break;

            var gate = InLane(Levels.checkpoints[next]);
            int passed = next + 1;
            pilot.Follow(ThroughTheGate(next, gate), within: GateReach, timeout: 120,
                done: () => Levels.currentCheckpoint >= passed || Ended());
            if (shots != null && next == 0)
                game.Shot($"{shots}-gate");

            // Reached the middle but not counted: on through it a little, straight.
            if (Levels.currentCheckpoint < passed && !Ended())
                pilot.Ram(() => gate + Levels.checkpoints[next].Transform.Forward * 4,

                    () => Levels.currentCheckpoint >= passed || Ended(), speed: 20, timeout: 10);
        }

        if (upTo >= Levels.checkpointCount || Ended())
            pilot.Stop();

        LastSeconds = Clock.GameTime - start;
    }

    /// <summary>Stands still until the clock has run out and the fail popup is up.</summary>
    public void LoseToTheClock()
    {
        quests.Pilot().Stop();
        quests.UntilFailed("the fail popup after the time ran out", Levels.timeCounter + 20);
    }

    /// <summary>Waits for the fail popup of a level lost to the clock, and gives the level up.</summary>
    public void GiveUp()
    {
        LoseToTheClock();
        game.Until(() => game.CanClick("Continue"), timeout: 10, "the fail popup's way out");
        game.Click("Continue");
        game.Until(() => !QuestRunner.Failed() && QuestRunner.Free() && !Levels.level.Exists(), timeout: 20,
            "the level given up");
    }

    /// <summary>The popups after a win: the complete popup pays the level's gold once.</summary>
    public void TakeTheReward(int gold, string? shot = null)
    {
        quests.Keys.LetGo();
        int before = game.UntilTheCompletePopup();
        bool clicked = false;
        game.Until(
            () =>
            {
                if (game.ShowsAnAd())
                {
                    game.WatchAdToItsEnd();
                }
                else if (!clicked && game.CanClick("Continue") && game.SteadyOnContinue())
                {
                    if (shot != null)
                        game.Shot(shot);

                    clicked = true;
                    game.Click("Continue");
                }

                return clicked && !Booting.IsOpen<UIComplete>() && !game.ShowsAnAd();
            },
            timeout: 30,
            "the complete popup closed");
        int paid = DataManager.Instance._player.currentGold - before;
        game.Expect(paid == gold, $"the level's {gold} gold paid once, not {paid}");
        if (game.Within(2, () => Booting.IsOpen<UIRate>()))
            game.Click("Ignore");
    }

    /// <summary>
    /// Plays the level that a challenge has reached, from its point to its reward; the level's number. A level lost to
    /// the clock, held up on the way, is given up and played again, up to <paramref name="tries"/> times in all.
    /// </summary>
    public int Win(LEVEL_MODE mode, string? shots = null, int tries = 1)
    {
        var data = DataManager.Instance;
        var reached = data.GetMode(mode)!;
        int number = reached.CurrentLevel;
        var level = data.GetLevel(number, mode)!;
        for (int attempt = 1; ; attempt++)
        {
            ToTheAcceptPoint(mode);
            Accept(shots == null ? null : $"{shots}-offer");
            if (shots != null)
                game.Shot($"{shots}-start");

            DriveTheCheckpoints(shots: shots);
            if (Levels.isWin || Booting.IsOpen<UIComplete>() || !Levels.level.Exists())
                break;

            game.Expect(attempt < tries, $"level {number} of {mode} won within its {level.BaseTime} s");
            Console.WriteLine(
                $"{mode} level {number} lost to the clock on the way to checkpoint {Levels.currentCheckpoint + 1}; played again.");
            GiveUp();
            game.Expect(reached.CurrentLevel == number, $"the {mode} challenge still at level {number} after the loss");
        }

        TakeTheReward(level.BaseGold, shots == null ? null : $"{shots}-complete");
        int next = number < reached.TotalLevel ? number + 1 : 1;
        game.Expect(reached.CurrentLevel == next, $"the {mode} challenge at level {next}, not {reached.CurrentLevel}");
        Console.WriteLine($"{mode} level {number} won in {LastSeconds:0.0} s of its {level.BaseTime} s.");
        return number;
    }

    /// <summary>The offer of this challenge is up; one of another is turned down between frames.</summary>
    private static bool Offered(LEVEL_MODE mode) =>
        Booting.IsOpen<UISideQuest>() && UIManager.Instance.SideQuest.levelMode == mode;

    /// <summary>
    /// The way by road to a checkpoint and on through it, straight: a route that ended at the checkpoint would have
    /// the pilot slow for the turn that it makes at its very end.
    /// </summary>
    private List<Vector3> ThroughTheGate(int index, Vector3 inLane)
    {
        var line = new List<Vector3>();
        var car = City.carDrive!.Transform.Position;

        // Just through the last checkpoint on the wrong side of the road, as after going round a queue, the player
        // means to drive on in its own lane: the way from the lane that it is in would turn back round the block.
        if (index > 0)
        {
            var last = Levels.checkpoints[index - 1];
            float across = Vector3.Dot(car - last.Transform.Position, last.Transform.Right);
            if (across < 1 && Vector3.Distance(car, last.Transform.Position) < RunOn * 3)
                car += last.Transform.Right * (LaneOf(last) - across);
        }

        game.Expect(plan.Roads.FindRoute(car, inLane, line), $"a way by road to checkpoint {index + 1}");
        line.RemoveAll(point => Vector3.Distance(point with { Y = 0 }, inLane with { Y = 0 }) < LaneJoin);
        var forward = Levels.checkpoints[index].Transform.Forward;
        line.Add(inLane);
        line.Add(inLane + forward * RunOn);
        return line;
    }

    /// <summary>
    /// Where a checkpoint is driven through: in the lane that the car is in when the road runs on through it, since
    /// the route to another lane of the same road goes round the block; otherwise in the inner lane on the right.
    /// </summary>
    private static Vector3 InLane(CheckPoint checkpoint)
    {
        var (gate, car) = (checkpoint.Transform, City.carDrive!.Transform);
        float width = checkpoint.Require<BoxCollider>().Size.X;
        float lane = LaneOf(checkpoint);
        float across = Vector3.Dot(car.Position - gate.Position, gate.Right);
        if (Vector3.Dot(car.Forward, gate.Forward) > 0.9f && across > 1)
            lane = MathF.Min(across, width / 2 - 1);

        return gate.Position + gate.Right * lane;
    }

    /// <summary>Metres right of a checkpoint's middle of its inner lane on the right, by the width of its road.</summary>
    private static float LaneOf(CheckPoint checkpoint)
    {
        float width = checkpoint.Require<BoxCollider>().Size.X;
        return width > CheckpointCourse.Beach ? 3.75f : width > CheckpointCourse.Street ? 2.4f : 1.9f;
    }

    private static bool Ended() => Levels.isWin || Levels.isFail || !Levels.level.Exists();
}
