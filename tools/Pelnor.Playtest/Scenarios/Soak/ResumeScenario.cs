namespace Pelnor.Playtest;

/// <summary>
/// Launches on whatever save an earlier run left in the data folder, however that run ended, and reaches the garage
/// with the save's purse. A folder without a save gets the save of a returning player first.
/// </summary>
public sealed class ResumeScenario()
    : Scenario("resume", "Loads the save that the last run left, killed or not, and reaches the garage with its purse")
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

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheGarage();
        var player = DataManager.Instance._player;
        game.Expect(
            (player.currentGold, player.currentGem) == saved,
            $"the saved {saved.Gold} gold and {saved.Gems} gems, not {player.currentGold} and {player.currentGem}");
        game.Expect(!Directory.EnumerateFiles(App.DataFolder, "*.unreadable-*").Any(), "no save set aside");
    }
}
