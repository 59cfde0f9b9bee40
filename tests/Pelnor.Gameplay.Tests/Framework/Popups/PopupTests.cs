/*
 * Runs popups, toasts, the screen transition and state changes in a booted game. Notes passed as
 * callbacks leave words in a trace, which shows both what ran and in which order. Most tests run
 * for a chosen fraction of a second to stop inside an animation or just on either side of its end,
 * so their numbers depend on the popups' durations.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class PopupTests : GameTest
{
    public PopupTests() => Boot();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APopupSlidesOrFadesAtTimeScaleZeroAndTellsEveryoneInOrder(bool fades)
    {
        PopupBase popup = fades ? Popups.Garage : Popups.Download;
        popup.onShowStart.Add(Note("start-event"));
        popup.onShowCompleted.Add(Note("shown-event"));
        popup.onHideCompleted.Add(Note("hidden-event"));
        // Game time stands still from here, so the popup can only move if it animates on unscaled
        // time.
        Clock.TimeScale = 0;

        popup.Show(Note("start"), Note("shown"), Note("stored"));
        // The popup is already being shown, so this call and its callback are dropped.
        popup.Show(Note("ignored"));
        Run(0.1f);
        // Puts both kinds on one scale from 0 to 1. A sliding popup starts 720 below its place, so
        // a Y of -180 gives 1 - 0.25 = 0.75.
        Assert.InRange(
            fades ? popup.Require<CanvasGroup>().Alpha : 1 + popup.Rect.AnchoredPosition.Y / 720, 0.5f, 0.95f);
        Run(0.15f);
        Assert.Equal(Vector2.Zero, popup.Rect.AnchoredPosition);

        // The third callback given to Show is kept until now and runs when the hide has finished,
        // after the callback for its start and before the hidden event.
        popup.Hide(Note("hidden"), Note("hiding"));
        Run(0.2f);
        AssertTrace("start start-event shown shown-event hiding stored hidden-event hidden");
        Assert.False(popup.Object.Active);
    }

    [Fact]
    public void AToastDuringItsOwnHideIsNotLost()
    {
        var toast = Popups.GetUI<UIToast>()!;
        toast.Toast("First", 1);
        // The first toast's second is over and it is sliding out when the next one arrives.
        Run(1.1f);
        toast.Toast("Second", 1);
        Run(0.9f);
        Assert.True(Shows("Second"));

        Run(0.4f);
        Assert.False(toast.Object.Active);
    }

    [Fact]
    public void AToastSaidAgainWhileUpStaysPutAndWaitsFromTheLastTime()
    {
        var toast = Popups.GetUI<UIToast>()!;
        toast.Toast("Wrong", 1);
        Run(0.5f);
        var settled = toast.Rect.AnchoredPosition;
        // Forty repeats of 0.02 seconds last 0.8, which with the first half second is longer than
        // the toast's own second. It stays up only because each repeat starts the wait again.
        for (int step = 0; step < 40; step++)
        {
            toast.Toast("Wrong", 1);
            Run(0.02f);
            Assert.Equal(settled, toast.Rect.AnchoredPosition);
        }

        Run(0.9f);
        Assert.True(Shows("Wrong"));
        Run(0.5f);
        Assert.False(toast.Object.Active);
    }

    [Fact]
    public void AHidingPopupTakesNoSecondClick()
    {
        // This easing hardly moves at first, so the button is still under the pointer at the
        // second click and only the popup's own refusal can stop it.
        Popups.Download.easeOut = Ease.InExpo;
        Popups.Download.Show();
        Run(0.3f);
        var ok = Popups.Download.Object.GetInChildren<Button>()!;
        ok.OnClick.Clear();
        ok.OnClick.Add(Note("paid") + Popups.Download.SetHide);

        var point = ok.Rect.WorldArea.Center;
        Click(point);
        Click(point);
        AssertTrace("paid");
    }

    [Fact]
    public void ShowingOneHidesTheRestEvenIfThatRegistersOrHasDestroyedOthers()
    {
        // One popup is destroyed after being shown, and the other first shows from the shop's
        // completion callback, so the set of popups changes around the moment when the rest are
        // hidden.
        var (gone, late) = (new UINotification(), new UINotification());
        Popups.Object.Add(new Widget("Gone", gone), new Widget("Late", late).Hidden());
        gone.Show();
        gone.Object.Destroy();
        Popups.Shop.Show(actionOnShowCompleted: late.SetShow);

        Popups.ShowPopup<UIRate>(Note("rate"), delay: UIManager.AfterOthersHide);
        // The new popup waits for the others to leave: nothing after 0.15 seconds, shown by 0.25.
        Run(0.15f);
        AssertTrace("");
        Run(0.1f);

        AssertTrace("rate");
        Assert.Equal((false, true), (Popups.Shop.IsRunning, late.IsRunning));
    }

    [Fact]
    public void AnInterruptedTransitionDropsItsCallback()
    {
        var transition = UITransition.Instance!;
        transition.ShowTransition(Note("dropped"));
        Run(0.3f);
        // Takes over from the first transition after 0.3 seconds. The callback notes the panel's
        // alpha, which must be 1, so that whatever is swapped there happens behind a fully opaque
        // panel.
        transition.ShowTransition(() => Trace.Add($"alpha:{transition.blackPanel.Color.A}"));
        Run(0.95f);
        Assert.True(transition.blackPanel.Object.Active);
        Run(0.1f);

        AssertTrace("alpha:1");
        Assert.False(transition.blackPanel.Object.Active);
    }

    [Fact]
    public void ASideQuestIsOfferedAfterAMinuteOfFreePlayUnlessTheStateChangesFirst()
    {
        Spawn(new CharacterIngameController());
        // Longer frames keep these minutes of game time cheap: 61 seconds take about 610 frames.
        Host.FrameSeconds = 0.1f;
        StateController.Ins.ChangeState(GameState.Ingame);
        Run(61);
        // Entering the state again drops the offer that was pending, and 70 more seconds bring
        // none while isShowPopupChallenge stays true.
        StateController.Ins.ChangeState(GameState.Ingame);
        Run(70);
        Assert.Equal((false, true), (Popups.SideQuest.IsRunning, Popups.isShowPopupChallenge));

        // Clearing the flag starts a new wait, which ends between 61.5 and 62.5 seconds.
        Popups.isShowPopupChallenge = false;
        Run(61.5f);
        Assert.False(Popups.SideQuest.IsRunning);
        Run(1);
        Assert.True(Popups.SideQuest.IsRunning);
        Assert.DoesNotContain(Popups.SideQuest.levelMode, new[] { LEVEL_MODE.NONE, LEVEL_MODE.RACING });
    }

    [Theory]
    [InlineData(GameState.Ingame, false)]
    [InlineData(GameState.Minigame, false)]
    [InlineData(GameState.OnMainQuest, false)]
    [InlineData(GameState.CutScene, true)]
    [InlineData(GameState.Loading, true)]
    public void InTheCityEnemiesActOnlyInPlay(GameState state, bool stopped)
    {
        var enemy = Spawn(new BehaviourMachine());
        Spawn(new CitizenController());
        // Gives each case the same state to leave, so that the change being tested is a real one.
        StateController.Ins.ChangeState(GameState.Pause);
        StateController.Ins.ChangeState(state);
        Assert.Equal(stopped, enemy.IsStopped);
    }

    [Fact]
    public void HidingTheInterfaceRestoresExactlyWhatWasShownAlsoOnASceneLoad()
    {
        // One image is off beforehand; turning everything back on would wrongly show it.
        var (shown, off) = (new Image(), new Image { Enabled = false });
        Popups.Object.Add(new Widget("Shown", shown), new Widget("Off", off));
        Input.Post(new InputEvent(InputEventKind.KeyDown, Key: Key.P));
        RunFrames();
        Assert.False(shown.Enabled);

        // The interface is still hidden here, so the load itself has to restore it, even one that
        // only adds a scene.
        Scenes.LoadNow(new("Other", () => []), LoadMode.Additive);
        Assert.Equal((true, false), (shown.Enabled, off.Enabled));
    }
}
