/*
 * Opens the side quest offer in various modes and checks its texts, its slowing of time, its
 * countdown and its two answers. Open prepares the game state, marks both level controllers as not
 * free to offer, sets the mode and waits for the popup to be up. Accepting makes one of the two
 * controllers place a level, while giving up frees both again. The first answer settles the offer,
 * and later ones must change nothing.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>The offer of a side quest: what it says, its two answers, and the countdown that accepts it by itself.</summary>
public sealed class SideQuestOfferTests : BareSquareTest
{
    private readonly SceneObject acceptPoints;

    /// <summary>
    /// The city needs these accept points, since accepting an offer switches them off.
    /// </summary>
    public SideQuestOfferTests() : base(hospital: new Vector3(0, 0, -30)) =>
        city.acceptPoint = acceptPoints = new SceneObject("Accept points").Spawn();

    private static UISideQuest Offer => Popups.SideQuest;

    private static LevelCityController CityLevels => LevelCityController.Ins!;

    private static LevelOnRoadController RoadLevels => LevelOnRoadController.Ins!;

    /// <summary>Opens the offer of a mode as an accept point does, and waits until it is up.</summary>
    private void Open(LEVEL_MODE mode, GameState state = GameState.Ingame)
    {
        StateController.Ins.ChangeState(state);
        // Both controllers are blocked while an offer is up, so giving up can be seen to free
        // them.
        CityLevels.canGetLevel = RoadLevels.canGetLevel = false;
        Offer.levelMode = mode;
        Offer.Show();
        RunUntil(() => !Offer.isShowing);
    }

    /// <summary>
    /// Racing has no wording of its own, so both texts must come out empty.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_MODE.PARKING, "PARKING CHALLENGE", "Park in the parking lot")]
    [InlineData(LEVEL_MODE.RACING, "", "")]
    [InlineData(LEVEL_MODE.DELIVERY, "DELIVERY CHALLENGE", "Transport to requested location (Mini map)")]
    public void TheOfferNamesItsChallengeAndSlowsTheWorldWhileItIsUp(LEVEL_MODE mode, string title, string goal)
    {
        // Old text is put in first, so the racing row fails if the popup merely leaves its fields
        // alone.
        Offer.challengeTxt!.Text = Offer.challengeDetailTxt!.Text = "left over";
        Open(mode);
        Assert.Equal((title, goal), (Offer.challengeTxt.Text, Offer.challengeDetailTxt.Text));
        Assert.Equal("Automatically accept quest in 5 seconds", Offer.timeTxt!.Text);
        Assert.Equal(UISideQuest.SlowTime, Clock.TimeScale);

        Click("Give Up");
        RunUntil(() => !Offer.Object.Active);
        Assert.Equal(1f, Clock.TimeScale);
    }

    /// <summary>A challenge's name in French is longer than the card's title leaves room for, short of the corner.</summary>
    [Fact]
    public void ALongNameIsShownInSmallerTypeWithinTheCard()
    {
        Scenes.Find<Localiser>()!.Choose("French");
        Open(LEVEL_MODE.PARKING);
        RunFrames();

        var title = Offer.challengeTxt!;
        var card = (UiRect)title.Rect.Parent!;
        // A single line at full size is FontSize * LineHeight high, so a smaller height means the
        // type was shrunk.
        Assert.True(title.TextSize.Y < title.FontSize * Font.LineHeight, "The name is in its full size.");
        // The title must begin at least 40 in from the card's left edge, clear of the corner, and
        // no further right than its centre.
        Assert.InRange(title.Rect.WorldArea.Min.X, card.WorldArea.Min.X + 40, card.WorldArea.Center.X);
        Assert.InRange(title.TextSize.X, 1, title.Rect.Size.X);
    }

    [Fact]
    public void InPlayTheOfferCountsDownInRealTimeAndAcceptsItselfAfterFiveSeconds()
    {
        Open(LEVEL_MODE.TIMETRIAL);
        // The remaining time is rounded up: 5 - 1.2 = 3.8 shows as 4, and 5 - 4.7 = 0.3 shows as
        // 1. The world runs slowed meanwhile, so a countdown on game time would lag behind.
        Run(1.2f);
        Assert.Equal("Automatically accept quest in 4 seconds", Offer.timeTxt!.Text);
        Run(3.5f);
        Assert.Equal("Automatically accept quest in 1 seconds", Offer.timeTxt.Text);
        Assert.False(CityLevels.level.Exists());

        // 4.7 seconds are gone, so the level must appear within 5.2 in all.
        RunUntil(() => CityLevels.level.Exists(), timeout: 0.5f);
        Assert.Equal(LEVEL_MODE.TIMETRIAL, CityLevels.levelMode);
        Assert.False(acceptPoints.Active);
        RunUntil(() => !Offer.Object.Active);
        Assert.False(Offer.isShow);
    }

    [Fact]
    public void OutsidePlayTheOfferWaitsForAnAnswer()
    {
        Open(LEVEL_MODE.PARKING, GameState.Popup);
        // In play, four seconds would have brought the text down to 1, so a text still at 5 shows
        // that the countdown isn't running.
        Run(4);
        Assert.Equal("Automatically accept quest in 5 seconds", Offer.timeTxt!.Text);
        Assert.True(Offer.Object.Active);
        Assert.False(CityLevels.level.Exists());
    }

    [Fact]
    public void AcceptingStartsTheLevelOnceWhateverIsClickedAfter()
    {
        Open(LEVEL_MODE.COMBAT);
        Click("Accept");
        // A combat level is placed by the road controller, while the timed trial above comes from
        // the city one.
        var placed = RoadLevels.level;
        Assert.True(placed.Exists());
        Assert.True(city.isSideQuest);

        // Both answers are called directly after the offer was accepted. The level must stay the
        // same object, and canGetLevel must stay false, which giving up would have set.
        Offer.OnAccept();
        Offer.OnGiveUp();
        Run(0.5f);
        Assert.Same(placed, RoadLevels.level);
        Assert.False(RoadLevels.canGetLevel);
        Assert.Single(Scenes.FindAll<LevelCity>());
    }

    [Fact]
    public void GivingUpLetsBothKindsOfLevelBeOfferedAgainAndTheTimedOfferWaitAfresh()
    {
        // Marks the offer as one that came up by itself on a timer; giving up must clear the mark
        // so that the next wait can begin.
        Popups.isShowPopupChallenge = true;
        Open(LEVEL_MODE.MEGA);
        Click("Give Up");
        // Accepting after giving up must place no level with either controller.
        Offer.OnAccept();
        RunUntil(() => !Offer.Object.Active);

        Assert.False(CityLevels.level.Exists() || RoadLevels.level.Exists());
        Assert.True(CityLevels.canGetLevel && RoadLevels.canGetLevel);
        Assert.False(Popups.isShowPopupChallenge || Offer.isShow);
    }
}
