/*
 * Tests gift boxes in three parts: the random draw from a reward table, the trigger that opens the
 * popup, and the payment of gold. Draw tests use a separate popup object with its own table and
 * call it directly, whereas trigger and payment tests go through the game's shared popup. What may
 * be drawn depends on the current character's unlocked garments, so tests change those first and
 * draw afterwards.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>A gift box: when it opens, what it holds (a garment that the character lacks, else gold), and the giving.</summary>
public sealed class GiftBoxTests : GameTest
{
    private readonly UIReward popup = new();

    public GiftBoxTests()
    {
        Boot();
        // The table mixes an entry of no kind, a car, one entry for each garment and two coin
        // amounts, so the draws have something to pass over as well as something to find.
        popup.rewardData = new RewardSpawnData
        {
            listReward =
            [
                new() { type = TypeReward.NONE },
                new() { type = TypeReward.COIN, rewardValue = 300 },
                new() { type = TypeReward.CAR, rewardID = 2 },
                new() { type = TypeReward.HAT },
                new() { type = TypeReward.SHIRT },
                new() { type = TypeReward.PANT },
                new() { type = TypeReward.COIN, rewardValue = 500 },
            ],
        };
    }

    private static DataManager Data => DataManager.Instance;

    private static CharacterModel Character => Data.CurrentCharacter!;

    private static void Own(List<CharacterCustomModel>? items, bool all = true)
    {
        // Unlocks the items in place on the character's own list; a null list would throw here.
        foreach (var item in items!)
            item.Unlock = all || item.Unlock;
    }

    [Fact]
    public void ACharacterWhoOwnsEveryGarmentIsGivenGoldFromACoinGiftEvenBesideGiftsOfNoKind()
    {
        Own(Character.ListHat);
        Own(Character.ListShirt);
        Own(Character.ListPant);
        // Forty draws make it all but certain that both coin amounts turn up if they are equally
        // likely. Sorting the distinct results makes the order drawn irrelevant.
        var drawn = Enumerable.Range(0, 40).Select(_ => popup.GetRandomReward())
            .Select(gift => (gift.type, gift.rewardValue)).Distinct().Order().ToList();
        Assert.Equal([(TypeReward.COIN, 300), (TypeReward.COIN, 500)], drawn);
    }

    [Fact]
    public void AKindOfGarmentThatIsAllOwnedIsNeverOfferedAndALockedOneIs()
    {
        Own(Character.ListHat);
        Own(Character.ListPant);
        var locked = Character.ListShirt!.Where(shirt => !shirt.Unlock).Select(shirt => shirt.ID).ToList();
        // Without a locked shirt the loop would have nothing valid to match, so the precondition
        // is checked first.
        Assert.NotEmpty(locked);
        for (int i = 0; i < 40; i++)
        {
            var gift = popup.GetRandomReward();
            Assert.Equal(TypeReward.SHIRT, gift.type);
            Assert.Contains(gift.rewardID, locked);
        }

        // Once this shirt is owned, its ID must disappear from the draws, which shows that
        // ownership is read at each draw.
        Data.UnlockShirt(locked[0]);
        Assert.DoesNotContain(locked[0], Enumerable.Range(0, 40).Select(_ => popup.GetRandomReward().rewardID));
    }

    [Fact]
    public void DrawingLeavesTheTableAsItWas()
    {
        // The values are copied out into a list at once; holding the entries themselves would hide
        // a change made to them in place.
        var before = popup.rewardData.listReward.Select(entry => (entry.type, entry.rewardValue, entry.rewardID)).ToList();
        for (int i = 0; i < 20; i++)
            popup.GetRandomReward();

        Assert.Equal(before, popup.rewardData.listReward.Select(entry => (entry.type, entry.rewardValue, entry.rewardID)));
    }

    [Theory]
    [InlineData(GameState.Ingame, true, Tags.HumanPlayer, false, true)]
    [InlineData(GameState.OnMainQuest, true, Tags.CarPlayer, false, true)]
    [InlineData(GameState.Ingame, true, Tags.CarBot, true, true)]
    [InlineData(GameState.Ingame, true, Tags.CarBot, false, false)]
    [InlineData(GameState.Popup, true, Tags.HumanPlayer, false, false)]
    [InlineData(GameState.Ingame, false, Tags.HumanPlayer, false, false)]
    public void ABoxOpensOnlyInPlayForThePlayerAndOtherwiseWaitsToBeTakenLater(
        GameState state, bool running, string tag, bool driven, bool opens)
    {
        var box = new SceneObject("Gift box", new BoxCollider { IsTrigger = true, Size = Vector3.One * 2 }, new GiftTrigger())
        {
            Tag = Tags.Item,
            Layer = Layers.Triggers,
        }.Spawn();
        // The toucher starts 40 units away so that spawning it does not touch the box before the
        // state under test has been set.
        var toucher = new SceneObject("Toucher", new RigidBody { IsKinematic = true }, new BoxCollider(), new CarPlayerTrigger { isOnGetCar = driven })
        {
            Tag = tag,
            Layer = Layers.Car,
            LocalPosition = Vector3.Right * 40,
        }.Spawn();
        StateController.Ins.ChangeState(state);
        GameController.Instance.runningGame = running;

        // Moves into the box for a moment and out again, so that each call is a fresh entry; the
        // longer wait then lets the popup come up.
        void Touch()
        {
            toucher.Transform.Position = Vector3.Zero;
            Run(0.1f);
            toucher.Transform.Position = Vector3.Right * 40;
            Run(0.5f);
        }

        Touch();
        // Box and popup go together: an opened box is gone and its popup is running, while a
        // refused touch leaves the box in place. A CarBot car counts only when the player has
        // taken it.
        Assert.Equal((!opens, opens), (box.Exists(), Popups.Reward.IsRunning));
        if (opens)
            return;

        // Every condition that could have refused the touch is now put right, so the same box must
        // open on the second try.
        StateController.Ins.ChangeState(GameState.Ingame);
        (GameController.Instance.runningGame, toucher.Require<CarPlayerTrigger>().isOnGetCar) = (true, true);
        Touch();
        Assert.Equal((false, true), (box.Exists(), Popups.Reward.IsRunning));
    }

    [Fact]
    public void GoldIsGivenOnlyForTheAdAndToTheCoin()
    {
        Spawn(new AchievementController());
        var gift = Popups.Reward;
        gift.rewardData = new RewardSpawnData { listReward = [new() { type = TypeReward.COIN, rewardValue = 300 }] };
        (Player.currentGold, GameController.Instance.isGetNewItem) = (0, false);
        gift.SetShow();
        Run(0.5f);
        Assert.Equal(GameState.Popup, State);
        Assert.True(Shows("You have received 300 coins"));
        // Closing without the ad pays nothing and returns the game to play.
        Click(((Widget)gift.closeBtn!).Rect.WorldArea.Center);
        Run(0.5f);
        Assert.Equal((0, false, GameState.Ingame), (Player.currentGold, gift.IsRunning, State));

        gift.SetShow();
        Run(0.5f);
        Click(nameof(ADTYPE.CLAIM_REWARD));
        WatchAd();
        Run(0.5f);
        Assert.Equal((300, false, GameState.Ingame), (Player.currentGold, gift.IsRunning, State));
        Assert.True(Shows("You Got 300 Gold!") && GameController.Instance.isGetNewItem);
        // A count of 1 after two showings means that only the claimed gift was counted, not the
        // one closed.
        Assert.Equal(1, Data.GetAchievement(ACHIEVEMENT_TYPE.GET_GIFT)!.Current);
    }

    [Fact]
    public void AGoldGiftShowsItsPictureAtThePicturesOwnSize()
    {
        var badge = new Image();
        new Widget("Badge", badge).Sized(64, 64).Spawn();
        popup.rewardImg = badge;
        var picture = new Sprite("""<svg xmlns="http://www.w3.org/2000/svg" width="48" height="30"><rect width="48" height="30"/></svg>""");

        popup.SetupInfo(new global::RewardData { type = TypeReward.COIN, rewardValue = 300, image = picture });
        // The badge starts at 64 by 64 and must take the picture's 48 by 30, so the picture is not
        // stretched to the old square.
        Assert.Equal(new Vector2(48, 30), badge.Rect.Size);
        Assert.Same(picture, badge.Sprite);
    }
}
