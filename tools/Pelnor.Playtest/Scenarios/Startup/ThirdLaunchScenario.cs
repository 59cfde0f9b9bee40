namespace Pelnor.Playtest;

public sealed class ThirdLaunchScenario()
    : Scenario("third-launch", "A player who has answered both questions is asked nothing")
{
    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer();
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.WatchAdToItsEnd();
        game.Expect(!IsOpen<UISelectLanguage>() && !IsOpen<UIAge>());
        game.UntilGameEntry();
    }
}
