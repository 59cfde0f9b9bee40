/*
 * Goes through the loading bar, the opening ad and the language choice to game entry, then checks
 * the saved answers, the translation and the time taken.
 */
namespace Pelnor.Playtest;

public sealed class FirstLaunchScenario()
    : Scenario("first-launch", "From an empty data folder to game entry, by way of the language")
{
    private const float SecondsAllowed = 10;

    public override void Play(GameDriver game)
    {
        game.Until(IsOpen<UILoading>);
        game.Until(() => UIManager.Instance.Loading.imgFill.FillAmount > 0.5f);
        game.Shot("loading");

        // Waits for the end of the countdown, so that the pause and the mute are checked while the
        // ad is still up.
        game.Until(() => game.Shows("Close in 1"));
        game.Expect(Clock.TimeScale == 0 && Audio.ListenerVolume == 0);
        game.Shot("opening-ad");
        game.WatchAdToItsEnd();

        game.Until(() => game.CanClick("English") && !IsOpen<UILoading>());
        game.Shot("language");
        // Falls back to a language other than English, so that the translation check below has
        // something to prove; for English it passes at once.
        string chosen = game.Language ?? "Spanish";
        game.Click(chosen);
        game.PointOf("Done");
        game.Shot("language-chosen");
        game.Click("Done");

        game.UntilGameEntry();
        game.Expect(Clock.GameTime < SecondsAllowed);
        game.Expect(DataManager.Instance._player is { chooseLang: true, chooseAge: false, firstStart: false });
        game.Expect(Scenes.Find<Localiser>()!.CurrentLanguage == chosen);
        game.Expect(chosen == "English" || UI.Translate!("Done") != "Done");
        Console.WriteLine($"Game entry after {Clock.GameTime:0.0} s of game time.");

        game.Until(() => GameController.Instance.bannerAd!.IsRunning && Audio.ListenerVolume == 1);
        game.Shot("game-entry");
    }
}
