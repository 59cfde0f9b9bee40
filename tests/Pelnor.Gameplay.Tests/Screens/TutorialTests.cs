/*
 * Puts the hint overlay of a booted game through its paces: quest state is written straight into
 * the player and the quest manager, a hint is started, and game time is run until it shows, is
 * tapped or lapses. The constructor boots, spawns the on-foot controller and activates the in-game
 * popup, through which Overlay is reached. Tests of quest hints call BeOnQuest before StartHints,
 * so the quest, its tutorial flag and its step are in place when the routine begins.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>
/// The hint overlay: a control to try shows with a hand on it, until tapped or for 10 s. The quests ask for no
/// hints, so the hints are started here as a scene's binding would start them.
/// </summary>
public sealed class TutorialTests : GameTest
{
    private readonly CharacterIngameController city;

    public TutorialTests()
    {
        Boot();
        city = Spawn(new CharacterIngameController());
        Popups.Ingame.Object.Active = true;
        RunFrames();
    }

    private static TutorialUI Overlay => Popups.Ingame.tutorialUI!;

    /// <summary>
    /// Sets the quest by hand in the player, the data manager and the quest manager, so no quest
    /// has to be played up to the step. The id must be known to the data manager, since both
    /// lookups are dereferenced at once.
    /// </summary>
    private static void BeOnQuest(int id, int step, bool tutorial)
    {
        Player.currentQuest = id;
        DataManager.Instance.GetQuest(id)!.IsTutorial = tutorial;
        var quests = QuestManager.Ins;
        quests.currentQuest = DataManager.Instance.questes!.GetQuestById(id);
        (quests.currentQuestType, quests.questStep) = (quests.currentQuest!.type, step);
    }

    /// <summary>
    /// The copy must be active along with its parents, and the hand must be its child, so a hand
    /// left on another button or inside a hidden panel does not count.
    /// </summary>
    private static bool HandOn(Button? copy) =>
        copy!.Object.ActiveInHierarchy && Overlay.handPrefab!.Transform.Parent == copy.Transform;

    private static void StartHints() => Overlay.StartRoutine(Overlay.SetTutorial());

    [Fact]
    public void ATutorialQuestsArrivalAndDeliveryShowNoHint()
    {
        BeOnQuest(4, 2, tutorial: true);
        city.CheckTutorial();
        city.CheckTutorialCar();
        // Two seconds outlast the 1.5 s or so after which StartHints shows a hint in the tests
        // below.
        Run(2);
        Assert.False(Overlay.isShow || Overlay.tutorialPanel!.Active);
        Assert.Equal(GameState.Ingame, State);
    }

    [Fact]
    public void HidingTheDisplayLetsPlayGoOnAtFullSpeedWhetherOrNotAHintShowed()
    {
        // No hint is started: slow time and the Tutorial state are set by hand, and hiding the
        // display must still put both back.
        Clock.TimeScale = 0.2f;
        StateController.Ins.ChangeState(GameState.Tutorial);
        Popups.Ingame.UIControll(false);
        Assert.Equal((1f, GameState.Ingame), (Clock.TimeScale, State));
    }

    [Fact]
    public void AHintClosedByATapLeavesTheNextOneWhatRemainsOfTenSeconds()
    {
        Overlay.TutRoll();
        Run(0.5f);
        Assert.True(HandOn(Overlay.rollBtn));
        Run(4);
        Overlay.rollBtn!.OnClick.Invoke();
        Assert.False(Overlay.isShow || Overlay.tutorialPanel!.Active);
        float left = Overlay.timeCount;
        // 4.5 s have run, yet about 6 of the ten are left, so the first half second, before the
        // hand is checked, hardly counts against the hint.
        Assert.InRange(left, 5.9f, 6.1f);

        Overlay.TutLockTarget(0);
        RunFrames();
        Assert.True(HandOn(Overlay.lockOnBtn));
        // Stops 0.2 s short of the remainder, then passes it by 0.1 s. A second hint that began
        // again from ten seconds would still be showing.
        Run(left - 0.2f);
        Assert.True(Overlay.isShow);
        Run(0.3f);
        Assert.False(Overlay.isShow || Overlay.tutorialPanel!.Active);
    }

    [Theory]
    [InlineData(4, 1, true)]
    [InlineData(4, 2, false)]
    [InlineData(2, 1, true)]
    public void ATutorialQuestShowsTheControlOfItsStepAndATapOnItLetsPlayGoOn(int quest, int step, bool action)
    {
        BeOnQuest(quest, step, tutorial: true);
        StartHints();
        // Nothing at 1.4 s and a hint at 1.6 s together bracket the delay.
        Run(1.4f);
        Assert.False(Overlay.isShow);

        Run(0.2f);
        Assert.Equal((GameState.Tutorial, true), (State, city.isTutorial));
        var copy = action ? Overlay.actionBtn! : Overlay.recallCarBtn!;
        Assert.True(HandOn(copy));
        Assert.Equal(step == 2, Overlay.isCarTut);

        copy.OnClick.Invoke();
        Assert.Equal((GameState.Ingame, false, false), (State, city.isTutorial, Overlay.tutorialPanel!.Active));
    }

    [Theory]
    [InlineData(3, "Try hand weapon")]
    [InlineData(5, "Try gun")]
    public void AWeaponQuestPointsAtTheWeaponButtonToChangeToUntilThatWeaponIsInHand(int quest, string copyName)
    {
        BeOnQuest(quest, 2, tutorial: true);
        StartHints();
        Run(1.6f);

        var copy = quest == 3 ? Overlay.switchWeaponRightBtn : Overlay.switchWeaponLeftBtn;
        Assert.Equal(copyName, copy!.Object.Name);
        Assert.True(Overlay.inventoryPanel!.Active && HandOn(copy));
        copy.OnClick.Invoke();
        Assert.False(Overlay.tutorialPanel!.Active || Overlay.inventoryPanel.Active);
    }

    [Fact]
    public void NoHintForAQuestThatIsNoTutorialNorForAStepWithNothingToTry()
    {
        BeOnQuest(4, 1, tutorial: false);
        StartHints();
        Run(2);
        Assert.False(Overlay.isShow || Overlay.tutorialPanel!.Active);

        // A tutorial quest this time, but at a step with no control to try, so the check is on the
        // button and the hand.
        BeOnQuest(2, 2, tutorial: true);
        StartHints();
        Run(2);
        Assert.False(Overlay.actionBtn!.Object.Active || Overlay.handPrefab!.Active);
    }

    [Fact]
    public void ATutorialDeliveryPointsAtTheGasForAPlayerWhoSitsStillAndTheHintClosesItselfAfterTenSeconds()
    {
        BeOnQuest(4, 2, tutorial: true);
        // Starts the car hint directly with a wait of 0.5 s. No input is posted, which makes the
        // player one who sits still.
        Overlay.StartRoutine(Overlay.IECarTut(0.5f));
        Run(0.6f);
        Assert.True(HandOn(Overlay.gasBtn));
        Assert.True(Overlay.controllerPanel!.Active);

        // Counted from the end of the 0.5 s wait, this stops at 9.8 s with the hint still up, and
        // the next run reaches 10.3 s.
        Run(TutorialUI.ShowSeconds - 0.3f);
        Assert.True(Overlay.isShow);
        Run(0.5f);
        Assert.False(Overlay.isShow || Overlay.tutorialPanel!.Active);
    }
}
