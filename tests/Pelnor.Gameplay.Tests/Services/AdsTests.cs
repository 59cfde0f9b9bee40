/*
 * Plays rewarded, interstitial, native and rectangle ads on a booted game, and checks what they
 * pay, what they log and whether play can go on. Tests set Switches and settings to choose the
 * outcome, start the ad with a click or a call, and run game time past its end. Callbacks made
 * with Note leave their word in the trace, so AssertTrace tells whether one ran and whether it ran
 * again. Event counts are taken first where only later entries matter.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class AdsTests : GameTest
{
    [Fact]
    public void AWatchedAdPaysItsOwnButtonOnceAndLeavesALockedOneLocked()
    {
        Boot();
        var (gold, locked) = AdButtons();
        // Locked before the ad starts, so a finish that switched on every ad button would be
        // caught.
        locked.Interactable = false;
        int before = Events().Count;

        Click("FREE_COIN");
        WatchAd();
        Run(2);

        AssertTrace("gold");
        AssertPlayable(gold);
        Assert.False(locked.Interactable);
        string show =
            $"TypeAds=Reward_Default Placement=FREE_COIN level_id={Player.currentLevel} mode_id={Player.currentMode}";
        // The whole list is compared, so order matters and an extra event fails. It ends with a
        // new request for a reward ad, logged after the one watched.
        Assert.Equal(
            [
                "ClickButton name=FREE_COIN level_id=0",
                "Ad_reward_show_Active " + show,
                "Ad_reward_show_Success " + show,
                "ad_impression currency=USD value=0.0015",
                "Ad_reward_call TypeAds=Reward_Default ad_id=reward-prime",
                "Ad_reward_call_available TypeAds=Reward_Default ad_id=reward-prime",
            ],
            Events().Skip(before));
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("failed show")]
    [InlineData("no fill")]
    [InlineData("no network")]
    [InlineData("switched off")]
    public void ARewardThatGoesWrongPaysNothingAndCanBeTriedAgain(string mishap)
    {
        // Writes every switch for both values of wrong, so the second call undoes the mishap of
        // the first. "reward-prime" stays unfilled outside the "no fill" mishap, so the retry has
        // to pay without that id. "closed early" touches no switch: the test closes the ad itself.
        void Arrange(bool wrong)
        {
            Switches.FailsShows = wrong && mishap == "failed show";
            Switches.NoFill.Clear();
            Switches.NoFill.Add(wrong && mishap == "no fill" ? "*" : "reward-prime");
            App.NetworkReachable = !(wrong && mishap == "no network");
            Player.remoteConfig.ShowInter = !(wrong && mishap == "switched off");
        }

        // With preloading on, an ad could be ready from the boot, before Arrange has set the
        // mishap.
        Boot(settings => settings.Ads.RewardAds[0].preload = false);
        var (gold, _) = AdButtons();
        Arrange(wrong: true);
        Click("FREE_COIN");
        Run(1.5f);
        // The message belongs to "no fill" and "no network" alone. A failed show and ads switched
        // off pass without it.
        Assert.Equal(mishap.StartsWith("no "), Shows("Video not available. Please try again later"));
        if (mishap == "closed early")
            Click("Close ad");

        Run(2);
        AssertTrace("");
        AssertPlayable(gold);

        Arrange(wrong: false);
        Click("FREE_COIN");
        WatchAd();
        AssertTrace("gold");
    }

    [Theory]
    [InlineData("shown")]
    [InlineData("not due")]
    [InlineData("failed show")]
    [InlineData("no fill")]
    [InlineData("no slot")]
    public void TheStepAfterAnInterstitialRunsOnceWhateverHappens(string outcome)
    {
        Boot();
        Switches.FailsShows = outcome == "failed show";
        Switches.NoFill.AddRange(outcome == "no fill" ? ["*"] : []);
        // The predicate ignores the slot, so this empties the list for "no slot" and leaves it
        // whole otherwise.
        Ads.InterAds.RemoveAll(_ => outcome == "no slot");

        LoadingInter.Instance.ShowInter("Win_Quest", Note("next"), isShow: outcome != "not due");
        if (outcome == "shown")
            WatchAd();

        // Long enough for a late second call of the next step to reach the trace, which must hold
        // "next" just once.
        Run(10);
        AssertTrace("next");
        AssertPlayable();
        Assert.False(Popups.GetUI<UILoadingAds>()!.IsRunning);
        Assert.Equal(
            outcome == "shown",
            Events().Any(entry => entry.StartsWith("Ad_inters_show_Success TypeAds=Inter_Default")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCoverOfAReturnComesDownRestoresTheStateAndLeavesNothingPending(bool noFill)
    {
        Boot();
        Switches.NoFill.AddRange(noFill ? ["*"] : []);
        Popups.Ingame.Object.Active = true;
        // Pause differs from the state of ordinary play, so a cover that came down into Ingame
        // would fail the check below.
        StateController.Ins.ChangeState(GameState.Pause);

        // Leaving and coming back at once is what raises the cover.
        App.IsInForeground = false;
        App.IsInForeground = true;
        Run(0.2f);
        Assert.Equal((GameState.Loading, false), (State, Popups.Ingame.IsRunning));
        if (!noFill)
            WatchAd();

        Run(0.6f);
        RunUntil(() => !Popups.Loading.IsRunning);
        Assert.Equal((GameState.Pause, true), (State, Popups.Ingame.IsRunning));

        // Raised by hand after the cover has gone: a timer left over from the return would lower
        // this screen within the ten seconds.
        Popups.ShowPopup<UILoading>();
        Run(10);
        Assert.True(Popups.Loading.IsRunning);

        // Nor does a return during a real load lower its screen.
        App.IsInForeground = false;
        App.IsInForeground = true;
        Run(10);
        Assert.True(Popups.Loading.IsRunning);
    }

    [Fact]
    public void TheNativeBannerEarnsOnceAndItsClickBoxTakesNoClickFromAControl()
    {
        Boot();
        var banner = GameController.Instance.bannerAd!;
        var box = banner.adHeadline!.Require<ClickBox>();
        int paid = Events(LocalAttribution.FileName).Count;
        Ads.SetNativeAds(NativeName.Native_Banner, banner);
        Run(1);
        // The count was read before the banner was set again, so two entries come from the boot,
        // and the next line shows that setting it again added none.
        Assert.Equal((2, new Vector2(2500, 240)), (paid, box.Size));
        Assert.Equal(paid, Events(LocalAttribution.FileName).Count);

        Blocks.ScreenCanvas("Pedals", 1, Buttons.PlainButton("Pedal", Note("pedal")).At(Align.BottomRight)).Spawn();
        Click("Pedal");
        Run(1);
        AssertTrace("pedal");
        // The box drops from 240 to 180 in height once the pedal stands in the corner, so the
        // click on the pedal reaches the pedal.
        Assert.Equal(180, box.Size.Y);
    }

    /// <summary>
    /// At 89 s the loaded rectangle is kept, and at 90 s it is asked for again. The third row is
    /// only 5 s old, so its second request comes from having been shown with reload.
    /// </summary>
    [Theory]
    [InlineData(89, false, 1)]
    [InlineData(90, false, 2)]
    [InlineData(5, true, 2)]
    public void AnUnseenRectangleIsKeptForNinetySeconds(int seconds, bool seen, int requests)
    {
        Boot();
        Ads.LoadMrec(MrecName.Mrec_End_Level);
        Run(1);
        if (seen)
            Ads.ShowMrec(MrecName.Mrec_End_Level, reload: true);

        // Moves the calendar, not the game clock, so the age changes without a frame being run.
        Calendar.UtcNow += TimeSpan.FromSeconds(seconds);
        Ads.LoadMrec(MrecName.Mrec_End_Level);
        Assert.Equal(requests, Events().Count(entry => entry.StartsWith("Ad_banner_call TypeAds=Mrec_End_Level")));
    }

    private static void AssertPlayable(Button? button = null)
    {
        // Both at 1 mean that an ad has left neither time slowed nor sound turned down. A call
        // without a button skips the check of the button.
        Assert.Equal((1, 1), (Clock.TimeScale, Audio.ListenerVolume));
        Assert.True(button?.Interactable ?? true);
        Assert.Null(Scenes.FindNamed("Full-screen ad"));
    }

    /// <summary>
    /// Puts two ad buttons on a canvas of their own. Click finds the first by its ad type's name,
    /// FREE_COIN, and a reward leaves "gold" or "revive" in the trace.
    /// </summary>
    private (Button Gold, Button Other) AdButtons()
    {
        Blocks.ScreenCanvas("Offers", 1, Blocks.Row(
            Buttons.AdButton(ADTYPE.FREE_COIN, Note("gold"), "Gold").Bind(out Button gold),
            Buttons.AdButton(ADTYPE.REVIVE, Note("revive"), "Revive").Bind(out Button other))).Spawn();
        return (gold, other);
    }
}
