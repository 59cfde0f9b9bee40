/*
 * Holds on to the splash's bar across the scene change: it must start empty, fill, and be gone
 * once the main scene is the only one loaded.
 */
namespace Pelnor.Playtest;

public sealed class SplashScenario() : Scenario("splash", "The splash fills its bar and hands over to the base scene")
{
    public override void Play(GameDriver game)
    {
        var bar = Scenes.Find<SplashScene>()!.imgFill!;
        game.Expect(bar.FillAmount == 0);

        game.Wait(0.45f);
        game.Expect(bar.Exists() && bar.FillAmount > 0.1f);
        game.Shot("splash");

        game.Until(() => Scenes.Active.Name == "1_MainScene", timeout: 4);
        game.Expect(Scenes.Loaded.Count == 1 && !bar.Exists());
    }
}
