namespace Pelnor.Playtest;

/// <summary>Any error that the game logs on the way fails it, as in every scenario.</summary>
public sealed class RestlessScenario()
    : ReturningPlayerScenario("restless", "Quick clicks on whatever can be reached never break a screen or overdraw the purse")
{
    private const int Clicks = 600;

    /// <summary>Frames between two clicks, at most.</summary>
    private const int LongestPause = 24;

    protected override void Prepare(PlayerModel player) => (player.currentGold, player.currentGem) = (9000, 200);

    public override void Play(GameDriver game)
    {
        game.Boot();
        var random = new Random(1);
        for (int click = 0; click < Clicks; click++)
        {
            List<Widget> choice = [];
            game.Until(() => (choice = [.. Pointing.ReachableControls().Where(IsOfInterest)]).Count > 0);
            var pick = choice[random.Next(choice.Count)];
            game.Click(pick.Rect.WorldArea.Center);
            game.Wait(random.Next(LongestPause) * game.FrameSeconds);
            game.Expect(DataManager.Instance._player is { currentGold: >= 0, currentGem: >= 0 });
        }
    }

    /// <summary>On the circuit, only the way back is.</summary>
    private static bool IsOfInterest(Widget control) =>
        control.Name == "gear" || control.GetInParents<UIIngame>() == null;
}
