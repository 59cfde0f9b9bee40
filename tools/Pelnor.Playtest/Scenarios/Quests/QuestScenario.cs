namespace Pelnor.Playtest;

/// <summary>
/// One main quest played to its reward by a player who has reached it: the save holds the quest as the one under way.
/// Each kind of quest has one, so that the tests play every kind without the whole chain before it.
/// </summary>
public abstract class QuestScenario(string name, int quest, string summary) : CityScenario(name, summary)
{
    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(player => player.currentQuest = quest);
        Game.Start();
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheGarage();
        game.Click("Play");
        var runner = new QuestRunner(game);
        runner.IntoTheCity();
        runner.Win(quest, shots: Name);
        Console.WriteLine($"Quest {quest} won in {runner.LastSeconds:0} s.");
        int next = quest < QuestManager.Ins.questList!.quests.Count ? quest + 1 : QuestData.LoopStart;
        game.Expect(runner.Current().id == next, $"quest {next} offered next");
    }
}

public sealed class TalkQuestScenario() : QuestScenario("quest-talk", 2, "Walks to a giver and hears her out");

public sealed class FightQuestScenario() : QuestScenario("quest-fight", 3, "Talks to a giver and beats a crew at the point");

public sealed class RaceQuestScenario() : QuestScenario("quest-race", 6, "Watches the race's flight and drives its coin trail");

public sealed class DeliveryQuestScenario()
    : QuestScenario("quest-delivery", 7, "Picks up a passenger in a cut-scene and drives him there against the clock");

public sealed class ArenaQuestScenario() : QuestScenario("quest-arena", 9, "Drives into the ring and wrecks the chasers");

public sealed class DrivenFightQuestScenario()
    : QuestScenario("quest-driven-fight", 10, "Sees the crew in a cut-scene, drives to them and beats them with their captain");
