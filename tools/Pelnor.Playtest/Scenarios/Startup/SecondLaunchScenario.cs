/*
 * Starts from a save with the language already chosen, then answers the age question and expects
 * that to be recorded.
 */
namespace Pelnor.Playtest;

public sealed class SecondLaunchScenario()
    : Scenario("second-launch", "A player who has chosen a language is asked the age")
{
    public override void Start(GameDriver game)
    {
        game.PrepareSave(player => (player.firstStart, player.chooseLang) = (false, true));
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.WatchAdToItsEnd();
        game.Until(() => IsOpen<UIAge>() && !IsOpen<UILoading>());
        game.Expect(game.Shows("18"));
        game.Shot("age");

        // At a year a press, 18 reaches <13 on the sixth; the two presses beyond must not count,
        // or one plus would not bring back 13.
        for (int press = 0; press < 8; press++)
            game.Click("minus");

        game.Expect(game.Shows("<13"));
        game.Click("plus");
        game.Expect(game.Shows("13"));
        game.Click("Done");
        game.UntilGameEntry();
        game.Expect(DataManager.Instance._player.chooseAge);
    }
}
