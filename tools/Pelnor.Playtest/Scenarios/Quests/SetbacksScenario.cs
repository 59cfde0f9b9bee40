namespace Pelnor.Playtest;

/// <summary>
/// What goes wrong in the main quests, and what a player does then: the clock runs out on a delivery, the player
/// falls to a crew, the opponents wreck the car in the ring; each time once revived by an ad and once replayed. Going
/// Home in the middle of a quest gives it up. After each, the quest is still won, and pays once.
/// </summary>
public sealed class SetbacksScenario()
    : CityScenario("setbacks", "Runs out of time, falls and is wrecked, revives and replays, goes Home, and still wins")
{
    /// <summary>The delivery against the clock, the fight and the arena that follow it in the chain.</summary>
    private const int Delivery = 7, Fight = 8, Arena = 9;

    /// <summary>Metres short of the delivery's end where the player lets the clock run out.</summary>
    private const float ShortOfTheEnd = 110;

    private static QuestManager Quests => QuestManager.Ins;

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(player => player.currentQuest = Delivery);
        Game.Start();
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        var runner = new QuestRunner(game);
        OutOfTime(game, runner);
        Fallen(game, runner);
        Wrecked(game, runner);
    }

    /// <summary>Dawdles until the clock runs out: replays; dawdles short of the end: revives and gets there.</summary>
    private static void OutOfTime(GameDriver game, QuestRunner runner)
    {
        var quest = TalkedTo(game, runner, Delivery);
        runner.InTheQuestCar();
        game.Until(() => Quests.canCounter, timeout: 5, "the clock running");
        runner.UntilFailed("the clock to run out", 200);
        game.Shot("setbacks-time-up");
        runner.Replay();

        TalkedTo(game, runner, Delivery);
        runner.InTheQuestCar();
        var pilot = runner.Pilot();
        pilot.SpeedLimit = 60;
        // A slow drive may run out of time before it is that near; the loss's ad then comes up over the car.
        pilot.DriveTo(quest.questTargetLocation, within: ShortOfTheEnd, timeout: 200, done: runner.Lost);
        if (!runner.Lost())
            pilot.Stop();

        runner.UntilFailed("the clock to run out short of the end", 200);
        runner.Revive();
        game.Expect(Quests.canCounter && Quests.counter > 25, $"a revive's grant on the clock, not {Quests.counter:0} s");
        runner.DriveToThePoint(quest, shots: null);
        runner.TakeTheReward(quest, shots: null);
    }

    /// <summary>Stands among the crew until the player falls: revives; falls again: replays and wins the fight.</summary>
    private static void Fallen(GameDriver game, QuestRunner runner)
    {
        var quest = TalkedTo(game, runner, Fight);
        runner.ToThePoint(quest);
        Fall(game, runner);
        runner.Revive();
        game.Expect(CrewFight.Crew().Count > 0, "the crew still there after the revive");
        Fall(game, runner);
        game.Shot("setbacks-fallen");
        runner.Replay();
        game.Expect(Quests.currentQuest?.id == Fight && Quests.questStep >= 2, "the fight taken up at its point");
        runner.IntoThePoint(quest.questTargetLocation, () => CrewFight.Crew().Count > 0);
        new CrewFight(game, runner.Walker).BeatThemAll(shots: null);
        runner.TakeTheReward(quest, shots: null);
    }

    /// <summary>
    /// Goes Home after the talk, and comes back to the quest's first step; in the ring, lets the opponents wreck the
    /// car: replays; wrecked again: revives, and wrecks them.
    /// </summary>
    private static void Wrecked(GameDriver game, QuestRunner runner)
    {
        TalkedTo(game, runner, Arena);
        runner.InTheQuestCar();
        GoHome(game);

        var quest = TalkedTo(game, runner, Arena);
        SitInTheRing(game, runner, quest);
        game.Shot("setbacks-wrecked");
        runner.Replay();

        quest = TalkedTo(game, runner, Arena);
        SitInTheRing(game, runner, quest);
        runner.Revive();
        runner.InTheQuestCar();
        runner.WreckTheChasers(shots: null);
        runner.TakeTheReward(quest, shots: null);
    }

    /// <summary>Drives into the ring and waits there for the opponents to wreck the car.</summary>
    private static void SitInTheRing(GameDriver game, QuestRunner runner, Quest quest)
    {
        runner.DriveToThePoint(quest, shots: null);
        game.Until(() => Quests.disableCarDamage, timeout: 10, "the ring shut");
        runner.UntilFailed("the opponents to wreck the car", 480);
    }

    /// <summary>The quest under way, with its giver reached and heard out.</summary>
    private static Quest TalkedTo(GameDriver game, QuestRunner runner, int id)
    {
        var quest = runner.Current();
        game.Expect(quest.id == id, $"quest {id} under way, not {quest.id}");
        runner.ToTheGiver(quest);
        runner.Talk(shots: null);
        return quest;
    }

    private static void Fall(GameDriver game, QuestRunner runner)
    {
        game.Until(() => Player.Get<CharacterHealth>() is { IsDead: true }, timeout: 180, "the player to fall to the crew");
        runner.UntilFailed("the fall to fail the quest", 30);
    }

    /// <summary>From the settings, Home to the garage, and Play back into the city, where the quest starts over.</summary>
    private static void GoHome(GameDriver game)
    {
        game.Until(() => QuestRunner.Free() && game.CanClick("gear"), timeout: 10, "the settings at hand");
        game.Click("gear");
        game.Click("Home");
        game.Until(() => Scenes.Active.Name == LocalConfig.sceneName[LocalConfig.GarageScene], timeout: 60, "the garage");
        game.Until(() => game.CanClick("Play") || game.ShowsAnAd(),
            timeout: 30, "the garage's Play");
        if (!game.CanClick("Play"))
            game.WatchAdToItsEnd();
        game.GoToTheGarage();
        game.Click("Play");
        game.EnterTheCity();
        game.Expect(Quests.currentQuest?.id == Arena && Quests.questStep == 1, "the arena quest from its first step");
    }
}
