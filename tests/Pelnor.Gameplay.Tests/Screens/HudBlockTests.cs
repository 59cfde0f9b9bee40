/*
 * Exercises the blocks of the in-game display one at a time: stunt money, quest banner, counting
 * text, mission banners, player name, ammunition popup and hint hand. The constructor boots the
 * game and activates the in-game popup, and the tests then set public fields or call methods on it
 * and let game time run. Much of the display reacts over frames, so the time between a call and
 * its check is part of what is tested. Where money must last, the game is relaunched and the
 * balance read again.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>The money, the quest banner, the name and the stunt notice of the heads-up display.</summary>
public sealed class HudBlockTests : GameTest
{
    /// <summary>
    /// Separate instances, so that the banner test can tell which of the two icons was put up.
    /// </summary>
    private static readonly Sprite LeadIcon = new("<svg/>"), QuestIcon = new("<svg/>");

    public HudBlockTests()
    {
        Boot();
        Popups.Ingame.Object.Active = true;
        RunFrames();
    }

    private static UIHUD Block => Popups.Ingame.hudUI!;

    [Fact]
    public void AStuntOpensTheNoticeWithThirtyAndPaysWhatItShowsWhenItEnds()
    {
        int gold = Player.currentGold;
        Block.isHandle = true;
        Block.CurrencyCounter(1, "Drift");
        Assert.Equal(("+1", "Drift"), (Block.txtValue!.Text, Block.txtRewardType!.Text));

        // The flag is acted on as frames run, not when it is set. Opening sets the amount to 30,
        // so the point counted before it isn't added; the next one makes 31.
        Run(0.1f);
        Assert.True(Block.isOpenCurrency && Block.currency!.Active);
        Assert.Equal(30, Block.currentValue);
        Block.CurrencyCounter(1, "Drift");
        Assert.Equal("+31", Block.txtValue.Text);

        // Clearing the flag closes the notice and pays currentValue, here 31, into the player's
        // gold.
        Block.isHandle = false;
        Run(0.1f);
        Assert.Equal((false, gold + 31), (Block.isOpenCurrency, Player.currentGold));

        // Reading the gold after a relaunch shows that the payment was saved and not only held in
        // memory.
        Relaunch();
        Launch();
        Assert.Equal(gold + 31, Player.currentGold);
    }

    [Fact]
    public void AStuntThatEndsWithinAStepOpensNothing()
    {
        // Both changes happen with no frame between them, so the display finds the flag already
        // cleared when it next looks.
        Block.isHandle = true;
        Block.isHandle = false;
        Run(0.1f);
        Assert.False(Block.isOpenCurrency);
    }

    /// <summary>
    /// Step 1 shows the giver's icon, title and task, step 2 the quest's own, and step 0 the
    /// giver's icon and title while the detail text is left alone. The rating popup opens only in
    /// the row with quest 2, step 1 and no rating given yet.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, "Find Ada", true, false, "Walk to the harbour")]
    [InlineData(2, 1, false, "Find Ada", true, true, "Walk to the harbour")]
    [InlineData(2, 1, true, "Find Ada", true, false, "Walk to the harbour")]
    [InlineData(1, 2, false, "Fetch the crate", false, false, "Crates 2/3")]
    [InlineData(1, 0, false, "Find Ada", true, false, "As it was")]
    public void TheBannerDropsInWithTheStepsIconTitleAndProgress(
        int quest, int step, bool rated, string title, bool leadIcon, bool asksForARating, string detail)
    {
        (Player.currentQuest, Player.showRate) = (quest, rated);
        var shown = new Quest
        {
            id = quest,
            questRecieveIcon = LeadIcon,
            titleRecieve = "Find Ada",
            questRecieveName = "Walk to the harbour",
            questIcon = QuestIcon,
            titleQuest = "Fetch the crate",
            questName = "Crates {0}/3",
        };
        var quests = QuestManager.Ins;
        (quests.questList, quests.currentQuest, quests.questStep) = (new QuestData { quests = [shown] }, shown, step);
        // This number fills the {0} of questName, which gives "Crates 2/3" at step 2.
        quests.currentProcess = 2;

        // A known text to begin with, so that the step 0 row can show it was not overwritten.
        Block.m_detailTxt!.Text = "As it was";
        Block.SetQuestNotice();
        Run(0.8f);
        var banner = (UiRect)Block.mainQuest!.Transform;
        Assert.Equal(-37, banner.AnchoredPosition.Y, 1);
        Assert.Equal((title, leadIcon ? LeadIcon : QuestIcon), (Block.m_titleTxt!.Text, Block.m_iconImg!.Sprite));
        Assert.Equal(detail, Block.m_detailTxt.Text);
        Assert.Equal(asksForARating, Popups.Rate.IsRunning);
    }

    /// <summary>
    /// The plus sign is put in front whatever the amount, so -12 ends as "+-12".
    /// </summary>
    [Theory]
    [InlineData(31, "+31")]
    [InlineData(-12, "+-12")]
    [InlineData(0, "+0")]
    public void AnyTextCountsToThePendingAmountInAboutHalfASecondThenCallsBack(int pending, string last)
    {
        // The name's text serves only as a handy target; the effect takes whichever text it is
        // given.
        var text = Block.nameTxt!;
        int called = 0;
        Block.currentValue = pending;
        Block.PlayChangeGoldEffect(text, () => called++);
        // Nothing to count is done at once.
        Run(0.25f);
        // At 0.25 seconds an amount other than zero must still be on its way, with no callback
        // yet.
        Assert.Equal(pending == 0 ? 1 : 0, called);
        Assert.True(pending == 0 || text.Text != last, $"{text.Text} still counting");

        // By 0.65 seconds in all the count must be over, and the callback must have run exactly
        // once, for zero as well.
        Run(0.4f);
        Assert.Equal((1, last), (called, text.Text));
    }

    [Fact]
    public void EachMissionBannerShowsOnlyTheFaceItWasLastSetTo()
    {
        foreach (var banner in new[] { Popups.missionStart, Popups.missionComplete, Popups.missionFailed })
        {
            var faces = banner.Require<FlashBanner>();
            // Setting one face and then the other shows that the second call also hides what the
            // first one showed.
            faces.Setup(false);
            faces.Setup(true);
            Assert.Equal((true, false), (faces.Mode!.Active, faces.Level!.Active));
        }
    }

    [Fact]
    public void TheNameIsKeptJustAsItIsTypedEvenEmpty()
    {
        Block.InputName();
        Assert.True(Block.nameField!.Object.Active);
        Block.input!.Text = "";
        Block.OnSubmitInput();
        Assert.Equal(("", "", false), (Player.name, Block.nameTxt!.Text, Block.nameField.Object.Active));

        Block.InputName();
        // Text that looks like markup must come back unchanged, neither stripped nor escaped.
        Block.input.Text = "<b>Ria</b>";
        Block.OnSubmitInput();
        Assert.Equal("<b>Ria</b>", Block.nameTxt.Text);
    }

    [Fact]
    public void TwoMissionStartsCloseTogetherShowOneBannerAndBeginOnce()
    {
        var hud = Popups.Ingame;
        int shown = 0;
        bool wasOn = false;
        int startsBefore = Events().Count(entry => entry.StartsWith("Level_all_start"));
        hud.OnStartMission();
        Run(0.1f);
        hud.OnStartMission();
        // Steps frame by frame for two seconds, so that a banner that closes and opens again is
        // noticed.
        for (float waited = 0; waited < 2; waited += Host.FrameSeconds)
        {
            RunFrames();
            bool on = Popups.missionStart.Active;
            // Counts the frames in which the banner goes from hidden to shown, so one that stays
            // up counts once.
            shown += on && !wasOn ? 1 : 0;
            wasOn = on;
        }

        Assert.Equal((1, false), (shown, Popups.missionStart.Active));
        Assert.Equal(startsBefore + 1, Events().Count(entry => entry.StartsWith("Level_all_start")));
        Assert.Equal(GameState.Ingame, State);
    }

    [Fact]
    public void AskingTwiceForAmmunitionOpensThePopupOnce()
    {
        int opened = 0;
        Popups.OutOfAmmo.onShowStart.Add(() => opened++);
        Popups.Ingame.ShowAmmo();
        Popups.Ingame.ShowAmmo();
        // After half a second isShowAmmo must be false again, so the guard against a second
        // opening doesn't stay set.
        Run(0.5f);
        Assert.Equal((1, false), (opened, Popups.Ingame.isShowAmmo));
    }

    [Fact]
    public void TheHintHandSitsOnItsControlUntilItIsTakenAway()
    {
        var hud = Popups.Ingame;
        var recall = (UiRect)hud.playerIngameUI.recallCarBtn!.Transform;
        hud.SpawnHand(recall);
        Assert.True(hud.isHandSpawned && hud.hand.Exists());
        // As a child of the button at position zero, the hand moves along with its control.
        Assert.Same(recall, hud.hand.Transform.Parent);
        Assert.Equal(Vector2.Zero, ((UiRect)hud.hand.Transform).AnchoredPosition);

        hud.DestroyHand();
        Assert.False(hud.isHandSpawned || hud.hand.Exists());
    }
}
