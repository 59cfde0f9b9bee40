/*
 * Plays through the popups that follow a won quest and ask for a rating, checking gold, saved
 * flags, sounds and game state. The constructor sets the pending reward, ShowComplete opens the
 * result popup and waits until it has paid, and the tests then press its buttons. The base reward
 * is paid on opening, so the buttons are judged by what they add to it. Relaunching checks that
 * the balance was saved.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>The popups that pay for a won quest and ask for a rating, over a player in a bare square.</summary>
public sealed class ResultPopupTests : BareSquareTest
{
    private const int Reward = 700;

    public ResultPopupTests()
        : base(hospital: Vector3.Zero)
    {
        QuestManager.Ins.currentReward = Reward;
    }

    private static UIComplete Complete => Popups.GetUI<UIComplete>()!;

    /// <summary>
    /// Active alone isn't enough, because a popup is also active while it is still opening or
    /// closing.
    /// </summary>
    private static bool IsOpen(PopupBase popup) => popup.Object.Active && !popup.isShowing && !popup.IsHiding;

    [Fact]
    public void AWinPaysOnceCountsUpAndContinuesToFreePlay()
    {
        int gold = Player.currentGold, wins = Player.completeCount;
        ShowComplete();
        Assert.Equal((gold + Reward, wins + 1), (Player.currentGold, Player.completeCount));
        Assert.Equal(GameState.Complete, State);
        Assert.True(Shows($"You Got {Reward} Gold"));
        // The offer beside the advertisement is the tripled total, 3 * 700, shown as "+2100".
        Assert.Equal("+" + 3 * Reward, Complete.coinTxt.Text);
        Run(UIComplete.CountSeconds / 2);
        // Skips the leading plus sign before parsing; halfway through, the count must lie strictly
        // between 0 and 700.
        Assert.True(int.Parse(Complete.rewardTxt.Text[1..]) is > 0 and < Reward, Complete.rewardTxt.Text);
        Run(UIComplete.CountSeconds);
        Assert.Equal("+" + Reward, Complete.rewardTxt.Text);

        Click("Continue");
        RunUntil(() => !Complete.Object.Active);
        // Gives a second, late payment time to show up before the gold is compared again.
        Run(1);
        Assert.Equal(gold + Reward, Player.currentGold);
        Assert.Equal(GameState.Ingame, State);
        Assert.True(Popups.Ingame.Object.Active);
    }

    [Fact]
    public void TheAdTriplesTheRewardSavesItAndCloses()
    {
        int gold = Player.currentGold;
        ShowComplete();
        Click(ADTYPE.COMPLETE_X3.ToString());
        WatchAd();
        RunUntil(() => !Complete.Object.Active);

        // Three rewards in all: one was paid on opening, so the advertisement adds two more.
        Assert.Equal(gold + 3 * Reward, Player.currentGold);
        Assert.True(Shows($"You Got {3 * Reward} Gold"));
        Relaunch();
        Launch();
        Assert.Equal(gold + 3 * Reward, Player.currentGold);
    }

    [Fact]
    public void ContinuingInATakenCarLeavesThatCarAndNotTheOwnOne()
    {
        var own = spawner.currentCar!;
        // Puts a second car 12 away from the centre, so the player has both the own car and a
        // taken one.
        var taken = DataManager.Instance.GetCar(1)!.Source!.Instantiate(new Vector3(12, 0, 0), Quaternion.Identity);
        RunFrames();
        taken.Require<CarPlayerTrigger>().OnGetCar();
        RunFrames();
        // Makes sure the taken car really is the one being driven, without which the checks below
        // would prove nothing.
        Assert.Same(taken, city.carDrive);

        ShowComplete();
        Click("Continue");
        RunUntil(() => !Complete.Object.Active);

        Assert.False(city.isOnCar);
        Assert.False(taken.Require<CarPlayerTrigger>().isOnGetCar);
        Assert.True(own.Exists());
        // With no parent the player is out of the car's hierarchy and won't be carried along by
        // it.
        Assert.Null(city.player!.Parent);
    }

    [Theory]
    [InlineData("Rate", UIRate.RateReward)]
    [InlineData("Ignore", 0)]
    public void RatingPaysWhateverTheStoreAnswersAndIgnoringPaysNothing(string button, int paid)
    {
        int gold = Player.currentGold;
        // The & and = would change the meaning of the store address if left as they are; the check
        // below expects them as %26 and %3D.
        Popups.Rate.bundle_android = "com.pelnor.city&beta=1";
        Popups.Rate.SetShow();
        RunUntil(() => IsOpen(Popups.Rate));
        Assert.Equal(GameState.Popup, State);

        Click(button);
        // The flag is set by either button, so ignoring also counts as having answered.
        Assert.Equal((gold + paid, true), (Player.currentGold, Player.showRate));
        var sounds = AudioController.Instance!;
        Assert.Same(paid > 0 ? sounds.unlock : sounds.click, sounds.EffectsSource.Clip);
        RunUntil(() => !Popups.Rate.Object.Active);
        Run(1);
        Assert.Equal(GameState.Ingame, State);
        var opened = Logged.Where(entry => entry.Message.StartsWith("[Store] Open", StringComparison.Ordinal));
        Assert.Equal(
            paid > 0 ? ["[Store] Open " + UIRate.StorePage + "com.pelnor.city%26beta%3D1"] : [],
            opened.Select(entry => entry.Message));
        // The review step must be logged as finished once after rating and not at all after
        // ignoring.
        Assert.Equal(
            paid > 0 ? ["LaunchReviewFlow: False, done: True, error: NoError"] : [],
            Logged.Where(entry => entry.Message.StartsWith("LaunchReviewFlow", StringComparison.Ordinal))
                .Select(entry => entry.Message));
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Error);

        Relaunch();
        Launch();
        Assert.Equal((gold + paid, true), (Player.currentGold, Player.showRate));
    }

    /// <summary>Shows the popup as a won quest does, and waits until it has paid.</summary>
    private void ShowComplete()
    {
        // The payment hangs on this callback, which is why a plain Show wouldn't do here.
        Popups.ShowPopup<UIComplete>(OnShowComplete: Popups.ShowCompleted);
        RunUntil(() => IsOpen(Complete));
        RunFrames();
    }
}
