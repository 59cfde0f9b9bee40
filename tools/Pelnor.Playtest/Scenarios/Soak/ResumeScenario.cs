namespace Pelnor.Playtest;

/// <summary>
/// Launches on whatever save an earlier run left in the data folder, however that run ended, loads the save's purse
/// and reaches the garage. A folder without a save gets the save of a returning player first.
/// </summary>
public sealed class ResumeScenario()
    : Scenario("resume", "Loads the save that the last run left, killed or not, and reaches the garage")
{
    private (int Gold, int Gems) saved;

    /// <summary>It only means something after another run in the same folder.</summary>
    public override bool PlayedByTests => false;

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer();
        try
        {
            var player = SaveFormat.Decode<PlayerModel>(File.ReadAllBytes(FileDataHelper.PathOf(App.Identifier)));
            saved = (player.currentGold, player.currentGem);
        }
        catch (Exception exception)
        {
            throw new PlaytestFailure($"expected a save that loads, not one that fails with: {exception.Message}");
        }

        base.Start(game);
    }

    /// <summary>The purse is compared as soon as it is loaded, before the day's reward can add to it.</summary>
    public override void Play(GameDriver game)
    {
        game.Until(() => DataManager.Instance.OrNull() is { dataLoaded: true }, timeout: 10, "the save loaded");
        var player = DataManager.Instance._player;
        game.Expect(
            (player.currentGold, player.currentGem) == saved,
            $"the saved {saved.Gold} gold and {saved.Gems} gems, not {player.currentGold} and {player.currentGem}");
        game.Boot();
        game.GoToTheGarage();
        game.Expect(!Directory.EnumerateFiles(App.DataFolder, "*.unreadable-*").Any(), "no save set aside");
    }
}
