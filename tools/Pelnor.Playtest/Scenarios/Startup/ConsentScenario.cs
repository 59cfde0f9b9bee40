/*
 * Plays a launch in a region that requires consent: no ad may be recorded before Agree is clicked,
 * and one must follow it. The language question is then left unanswered, and the consent events
 * are read back from the analytics at the end.
 */
namespace Pelnor.Playtest;

public sealed class ConsentScenario()
    : Scenario("consent", "Where consent is required no ad loads before it; shows the other ad formats")
{
    public override void Start(GameDriver game) => game.StartWith(settings =>
    {
        settings.ConsentRegion = DebugGeography.EEA;
        settings.Ads.useMrecOpen = false;
        settings.Ads.useSmallBanner = true;
    });

    public override void Play(GameDriver game)
    {
        game.Until(() => game.CanClick("Agree"));
        game.Wait(2);
        game.Shot("consent");
        // Checked before the click, since ads may load from then on; the two seconds above give a
        // premature one time to be recorded.
        game.Expect(!Analytics().Any(entry => entry.StartsWith("Ad_", StringComparison.Ordinal)));

        game.Click("Agree");
        game.Until(() => game.CanClick("Close ad"), timeout: 40);
        game.WatchAdToItsEnd();
        game.Until(() => Scenes.Find<AdmobNativeUI>() != null && !IsOpen<UILoading>());
        game.Shot("language-with-native-ad");

        // Left alone, the question closes by itself and records nothing.
        game.UntilGameEntry();
        game.Expect(!DataManager.Instance._player.chooseLang);
        game.Wait(0.5f);
        game.Shot("small-banner");

        var consentEvents = Analytics()
            .Select(entry => entry.Split(' ')[0])
            .Where(name => name.StartsWith("ump_", StringComparison.Ordinal));
        // Order and count both matter: a repeated or extra ump_ event fails this.
        game.Expect(consentEvents.SequenceEqual(["ump_loadshow", "ump_loadshow_success", "ump_status_Obtained"]));
    }
}
