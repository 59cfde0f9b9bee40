namespace Pelnor.Playtest;

/// <summary>
/// A new player's whole story: from an empty data folder through the first launch into the city, and every main
/// quest from the first to the last by walking, talking, fighting and driving, until the chain comes round again.
/// </summary>
public sealed class CampaignScenario()
    : Scenario("campaign", "From a first launch, wins the main quests from the first to the last; the loop comes round")
{
    /// <summary>Seconds of game time within which a new player wins the first quest.</summary>
    private const float FirstQuestSeconds = 120;

    public override void Play(GameDriver game)
    {
        FirstLaunch(game);
        game.GoToTheCity();

        var runner = new QuestRunner(game);
        var chain = QuestManager.Ins.questList!.quests;
        float start = Clock.GameTime;
        foreach (var quest in chain)
        {
            runner.Win(quest.id, shots: $"quest-{quest.id:00}");
            Console.WriteLine($"Quest {quest.id} ({quest.type}) won in {runner.LastSeconds:0} s.");
            if (quest.id == 1)
                game.Expect(Clock.GameTime - start < FirstQuestSeconds, $"the first quest won within {FirstQuestSeconds} s");
        }

        var again = runner.Current();
        game.Expect(again.id == QuestData.LoopStart, $"quest {QuestData.LoopStart} offered again, not {again.id}");
        game.Expect(DataManager.Instance._player.currentQuest == QuestData.LoopStart, "the loop's start saved");
        Console.WriteLine($"The chain won in {(Clock.GameTime - start) / 60:0.0} min of game time.");
        game.Shot("loop");
    }

    private static void FirstLaunch(GameDriver game)
    {
        game.Until(() => game.Shows("Close in 1"), timeout: 20);
        game.WatchAdToItsEnd();
        game.Until(() => game.CanClick("English") && !Booting.IsOpen<UILoading>());
        game.Click(game.Language ?? "English");
        game.Click("Done");
        game.UntilGameEntry();
    }
}
