/*
 * Puts a panel of buttons on screen in place of the garage and clicks through them, photographing
 * what they bring up. TestPanel also makes the gold counter, so the panel has to be built before
 * the two ad steps read it. Those steps share the counter: the ad closed early must leave it at 0,
 * and only then may the ad watched to its end bring it to the reward.
 */
namespace Pelnor.Playtest;

/// <summary>A test panel of buttons opens these, in the garage screen's place.</summary>
public sealed class PopupsScenario()
    : ReturningPlayerScenario("popups", "A rewarded ad, the coin counter, a toast, the transition and the small popups")
{
    private const int Reward = 1250;

    private ScoreText gold = null!;

    private static UIManager Popups => UIManager.Instance;

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheGarage();
        Popups.Garage.Hide();
        TestPanel().Spawn();

        CloseTheAdEarly(game);
        WatchTheAd(game);

        game.Click("Toast");
        game.Wait(0.4f);
        game.Shot("toast");

        game.Click("Fade");
        game.Wait(0.3f);
        game.Shot("transition");
        // Holds the Break click back until the transition's first child is inactive again.
        game.Until(() => !Popups.uiTransition!.Transform.Children[0].Object.Active);

        game.Click("Break");
        game.Wait(0.3f);
        game.Shot("ad-countdown");
        game.WatchAdToItsEnd();
        game.Wait(0.6f);
        game.Shot("mission-passed");

        App.NetworkReachable = false;
        game.Click("Offline");
        game.Wait(0.1f);
        game.Shot("no-network-sliding");
        game.PointOf("Retry");
        game.Shot("no-network");
        game.Click("Retry");

        game.Click("Download");
        game.PointOf("OK");
        game.Expect(game.Shows("You must download 50Mb of additional"));
        game.Shot("download");
    }

    /// <summary>
    /// Handed to ShowInter as its callback, so the banner comes up by way of the ad and has no
    /// button of its own.
    /// </summary>
    private static void Celebrate()
    {
        Popups.missionComplete.Active = true;
        Popups.ShowCompleted();
    }

    private void CloseTheAdEarly(GameDriver game)
    {
        game.Click("Free");
        game.Until(() => game.Shows("Reward in 2"));
        game.Shot("rewarded-ad");
        game.Tap(Key.Escape);
        game.Wait(2);
        // The two seconds are as long as WatchTheAd gives the counter to reach its sum, so a
        // reward paid by mistake would show here.
        game.Expect(gold.Value == 0 && Clock.TimeScale == 1);
    }

    private void WatchTheAd(GameDriver game)
    {
        game.Click("Free");
        game.WatchAdToItsEnd();
        game.Wait(0.5f);
        game.Shot("coins");
        game.Wait(2);
        game.Expect(gold.Value == Reward && game.Shows("1,250"));
    }

    private Widget TestPanel()
    {
        // The lambda reads gold when the reward is paid, not here: the counter is built after this
        // button because it needs the button's Rect.
        var free = AdButton(ADTYPE.FREE_COIN, () => gold.StartRoutine(gold.AddCurrency(Reward)));
        return ScreenCanvas(
            ShownTexts.ToolsOwn,
            order: -1,
            Column(
                free,
                PlainButton("Toast", () => Popups.GetUI<UIToast>()!.Toast("Not Enough Gold", icon: Art.Icon("coin"))),
                PlainButton("Fade", () => UITransition.Instance!.ShowTransition(null)),
                PlainButton("Break", () => LoadingInter.Instance.ShowInter("Win_Quest", Celebrate, isShow: true)),
                PlainButton("Offline", Popups.Network.SetShow),
                PlainButton("Download", () => Popups.ShowDownLoad(50, ""))).At(Align.Left, 32),
            CurrencyCounter.Build("coin", free.Rect, out gold).At(Align.TopRight, -24, -24));
    }
}
