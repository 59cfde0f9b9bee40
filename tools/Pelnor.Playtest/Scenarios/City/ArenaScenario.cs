using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// The arena quest as a player plays it: a drive to the giver, the talk, the quest's car, the drive in through the
/// gate, which shuts, and the chasers rammed until every one is a wreck, which ends in the complete popup; a player
/// whose car is wrecked first mends it by an ad and fights on.
/// </summary>
public sealed class ArenaScenario()
    : CityScenario("arena", "Drives to the arena's giver, into the arena, and wrecks its three chasers")
{
    private const int ArenaQuest = 15;

    /// <summary>In front of the gate, in it, and past it on the way to the quest's point.</summary>
    private static readonly Vector3[] WayIn = [new(240, 0, -146), new(240, 0, -162), new(240, 0, -186)];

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
        Fight(game);

        keys.LetGo();
        game.Until(() => IsOpen<UIComplete>(), timeout: 20, "the complete popup");
        game.Shot("arena-won");
        game.Expect(Quests.currentQuest?.id != ArenaQuest, "the chain moved on");
    }

    /// <summary>Drives the own car to the giver, walks up, talks, and is put into the quest's car.</summary>
    private static void TakeTheQuest(GameDriver game, KeyHands keys, Walker walker)
    {
        walker.IntoTheCar(City.playerCar!);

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
    /// Fights the chasers until every one is a wreck, as a player who keeps its speed up; one whose car is wrecked
    /// first watches the ad that mends it and fights on.
    /// </summary>
    private static void Fight(GameDriver game)
    {
        float started = Clock.GameTime;
        new QuestRunner(game).WreckTheChasers("arena");
        int wrecked = Scenes.FindAll<PN_CarAI>().Count(chaser => chaser.isDestroy);
        Console.WriteLine($"The arena won after {Clock.GameTime - started:0} s, the car at {Record.Durability}.");
        game.Expect(!Quests.isFail && wrecked == 3, "every chaser wrecked");
    }
}
