namespace Pelnor.Gameplay.Tests;

/// <summary>The hints of a tutorial quest: the control to try shows with a hand on it, until tapped or for 10 s.</summary>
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

    private static void BeOnQuest(int id, int step, bool tutorial)
    {
        Player.currentQuest = id;
        DataManager.Instance.GetQuest(id)!.IsTutorial = tutorial;
        var quests = QuestManager.Ins;
        quests.currentQuest = DataManager.Instance.questes!.GetQuestById(id);
        (quests.currentQuestType, quests.questStep) = (quests.currentQuest!.type, step);
    }

    private static bool HandOn(Button? copy) =>
        copy!.Object.ActiveInHierarchy && Overlay.handPrefab!.Transform.Parent == copy.Transform;

    [Theory]
    [InlineData(4, 1, true)]
    [InlineData(4, 2, false)]
    [InlineData(2, 1, true)]
    public void ATutorialQuestShowsTheControlOfItsStepAndATapOnItLetsPlayGoOn(int quest, int step, bool action)
    {
        BeOnQuest(quest, step, tutorial: true);
        city.CheckTutorial();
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
        city.CheckTutorial();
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
        city.CheckTutorial();
        Run(2);
        Assert.False(Overlay.isShow || Overlay.tutorialPanel!.Active);

        BeOnQuest(2, 2, tutorial: true);
        city.CheckTutorial();
        Run(2);
        Assert.False(Overlay.actionBtn!.Object.Active || Overlay.handPrefab!.Active);
    }

    [Fact]
    public void ATutorialDeliveryPointsAtTheGasForAPlayerWhoSitsStillAndTheHintClosesItselfAfterTenSeconds()
    {
        BeOnQuest(4, 2, tutorial: true);
        city.CheckTutorialCar();
        Run(0.6f);
        Assert.True(HandOn(Overlay.gasBtn));
        Assert.True(Overlay.controllerPanel!.Active);

        Run(TutorialUI.ShowSeconds - 0.3f);
        Assert.True(Overlay.isShow);
        Run(0.5f);
        Assert.False(Overlay.isShow || Overlay.tutorialPanel!.Active);
    }
}
