/*
 * Watches the ad, then expects neither the language nor the age question to be open before waiting
 * for game entry.
 */
namespace Pelnor.Playtest;

public sealed class ThirdLaunchScenario()
    : ReturningPlayerScenario("third-launch", "A player who has answered both questions is asked nothing")
{
    public override void Play(GameDriver game)
    {
        game.WatchAdToItsEnd();
        game.Expect(!IsOpen<UISelectLanguage>() && !IsOpen<UIAge>());
        game.UntilGameEntry();
    }
}
