/*
 * Launches with the providers unreachable for 15 seconds, answers the language question, and
 * expects ads only once the network is back.
 */
namespace Pelnor.Playtest;

public sealed class OfflineLaunchScenario()
    : Scenario("offline-launch", "Reaches game entry with no provider answering; ads start once they do")
{
    public override void Start(GameDriver game) => game.StartWith(settings => settings.UnreachableSeconds = 15);

    public override void Play(GameDriver game)
    {
        game.Click(game.Language ?? "English");
        game.Click("Done");
        game.UntilGameEntry();
        // Entry and this wait must fit within the unreachable time, or the checks below could meet
        // ads that have already loaded.
        game.Wait(5);

        var ads = AdsController.Instance!;
        game.Expect(!ads.IsRewardReady() && !GameController.Instance.bannerAd!.IsRunning);
        game.Expect(Analytics().Any(entry => entry.StartsWith("ump_update_error_Unknown", StringComparison.Ordinal)));

        game.Until(() => App.NetworkReachable);
        game.Until(ads.IsRewardReady, timeout: 3);
        game.Until(() => GameController.Instance.bannerAd!.IsRunning);
    }
}
