using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// The arena quest as a player plays it: a drive to the giver, the talk, the quest's car, the drive in through the
/// gate, which shuts, and the chasers rammed until they are wrecks or the player's car is; either way ends in its
/// popup.
/// </summary>
public sealed class ArenaScenario()
    : CityScenario("arena", "Drives to the arena's giver, into the arena, and fights its three chasers to the end")
{
    private const int ArenaQuest = 15;

    /// <summary>In front of the gate, in it, and past it on the way to the quest's point.</summary>
    private static readonly Vector3[] WayIn = [new(240, 0, -146), new(240, 0, -162), new(240, 0, -186)];

    /// <summary>In km/h: faster than any chaser, so that every knock is the player's.</summary>
    private const float RamSpeed = 85;

    /// <summary>In km/h: the pace at which the player turns to find the next chaser.</summary>
    private const float TurningSpeed = 60;

    /// <summary>A chaser within this slope of the heading is ahead: about 25 degrees either side.</summary>
    private const float AheadSlope = 0.47f;

    /// <summary>
    /// In km/h, below which the player does not take on a chaser nearer than so many metres, but runs up towards a
    /// point so far from the arena's middle on the far side.
    /// </summary>
    private const float RunUpSpeed = 55, RunUpReach = 25, RunUpRadius = 32;

    private static readonly Vector3 ArenaCentre = new(240, 0, -208);

    /// <summary>Seconds of a chaser's way ahead at which the player aims.</summary>
    private const float LeadSeconds = 0.4f;

    private static QuestManager Quests => QuestManager.Ins;

    private static CarModel Record => DataManager.Instance.CurrentCar!;

    private static CloseDeathZone Gate => CloseDeathZone.Instance!;

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(player => player.currentQuest = ArenaQuest);
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        game.Expect(Quests.currentQuestType == QuestType.Arena && Quests.questStep == 1);
        game.Expect(Gate.Require<BoxCollider>().IsTrigger, "the arena's gate open");

        var keys = new KeyHands(game);
        var walker = new Walker(game);
        TakeTheQuest(game, keys, walker);
        var pilot = new RoadPilot(game, keys, CarController.Instance!._carController!) { SpeedLimit = 45 };
        DriveIn(game, pilot);
        Fight(game, pilot, keys);

        keys.LetGo();
        if (Quests.isFail)
        {
            // Wrecked in the arena: the loss is announced, and the fail popup offers a way back.
            game.Until(() => IsOpen<UIFail>() || game.Shows("Back to the game"), timeout: 20, "the fail popup");
            game.Shot("arena-lost");
            return;
        }

        game.Until(() => IsOpen<UIComplete>(), timeout: 20, "the complete popup");
        game.Shot("arena-won");
        game.Expect(Quests.currentQuest?.id != ArenaQuest, "the chain moved on");
    }

    /// <summary>Drives the own car to the giver, walks up, talks, and is put into the quest's car.</summary>
    private static void TakeTheQuest(GameDriver game, KeyHands keys, Walker walker)
    {
        var car = City.playerCar!;
        walker.To(() => car.Position + car.Right * 1.9f, within: 0.6f, done: () => game.CanClick("Get in"));
        game.Until(() => game.CanClick("Get in"), timeout: 3, "the door of the own car");
        game.Tap(Key.E);
        game.Until(() => City.isOnCar, timeout: 3, "the player in the own car");

        var giver = Scenes.Find<BotTriggerAction>()!.Transform;
        var own = new RoadPilot(game, keys, CarController.Instance!._carController!);
        own.DriveTo(giver.Position, within: 20, timeout: 240);
        own.Stop();
        game.Until(() => game.CanClick("Get out"), timeout: 3);
        game.Tap(Key.E);
        game.Until(() => !City.isOnCar, timeout: 3, "the player out");

        walker.To(() => giver.Position, within: 1.6f, timeout: 40);
        game.Tap(Key.E);
        game.Until(() => IsOpen<DialogueUI>(), timeout: 5, "the giver's talk");
        game.Shot("arena-talk");
        game.Click("Skip");
        game.Until(
            () => City.isOnCar && Quests.questStep == 2 && StateController.Ins.IsState(GameState.Ingame),
            timeout: 10,
            "the player in the quest's car");
    }

    private static void DriveIn(GameDriver game, RoadPilot pilot)
    {
        pilot.DriveTo(WayIn[0], within: 6, timeout: 120);
        game.Shot("arena-gate-open");
        pilot.Follow(WayIn, within: 3, timeout: 30, done: () => Quests.disableCarDamage);
        game.Until(() => Scenes.FindAll<PN_CarAI>().Count() == 3, timeout: 10, "the chasers let loose");
        game.Expect(!Gate.Require<BoxCollider>().IsTrigger, "the gate shut behind the player");
        game.Wait(1.5f);
        game.Shot("arena-chasers");
    }

    /// <summary>
    /// Keeps up speed, as a player who knows that the faster car wins a knock, and drives at the nearest chaser that
    /// still runs, until none does or the player's car is wrecked.
    /// </summary>
    private static void Fight(GameDriver game, RoadPilot pilot, KeyHands keys)
    {
        var car = pilot.Car;
        var steering = new Pilot(game, keys, car);
        float started = Clock.GameTime, slow = 0;
        int wrecks = 0;
        game.Until(
            () =>
            {
                var left = Scenes.FindAll<PN_CarAI>().Where(chaser => !chaser.isDestroy).ToList();
                if (left.Count < 3 - wrecks)
                    game.Shot($"arena-wreck-{++wrecks}");
                if (left.Count == 0 || Quests.isFail)
                    return true;

                var target = left.MinBy(Distance)!;
                var local = car.Transform.InverseTransformPoint(target.Transform.Position);
                slow = car.speed < 8 ? slow + game.FrameSeconds : 0;
                if (slow > 1.5f)
                {
                    // Against the wall, or held by a chaser: back out and turn away.
                    keys.Work(-1, local.X > 0 ? 1 : -1);
                    game.Wait(1);
                    slow = 0;
                    return false;
                }

                // Aimed a little ahead of where the chaser is going, so as to meet it side-on; slower while turning
                // to it, since a car at ramming speed cannot turn tightly enough to find it.
                var lead = target.Transform.Position + target.Require<RigidBody>().Velocity * LeadSeconds;
                var toLead = car.Transform.InverseTransformPoint(lead);
                bool ahead = toLead.Z > 0 && MathF.Abs(toLead.X) < toLead.Z * AheadSlope;

                // Too slow to win a knock with one close by: run up across the arena first.
                if (car.speed < RunUpSpeed && Distance(target) < RunUpReach)
                {
                    var away = ((ArenaCentre - target.Transform.Position) with { Y = 0 }).Normalized;
                    steering.HeadFor(ArenaCentre + away * RunUpRadius, RamSpeed);
                }
                else
                {
                    steering.HeadFor(lead, ahead ? RamSpeed : TurningSpeed);
                }
                return false;
            },
            timeout: 180,
            "every chaser wrecked");

        float minutes = (Clock.GameTime - started) / 60;
        int wrecked = Scenes.FindAll<PN_CarAI>().Count(chaser => chaser.isDestroy);
        Console.WriteLine(
            $"The arena ended after {minutes:0.00} minutes: {wrecked} of 3 chasers wrecked, the car at {Record.Durability}.");
        game.Expect(Scenes.FindAll<PN_CarAI>().Any(chaser => chaser.Durability < 100), "a chaser knocked about");
        game.Expect(Quests.isFail || wrecked == 3);
    }

    private static float Distance(PN_CarAI chaser) =>
        Vector3.Distance(chaser.Transform.Position, CarController.Instance!._carController!.Transform.Position);
}
