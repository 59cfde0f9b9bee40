/*
 * Draws gifts again and again from one reward table and checks what comes out as the character's
 * wardrobe fills up. The constructor loads the game data and gives a popup a table of coins, a
 * car, garments and an entry of no kind; the tests then mark garments as owned and call
 * GetRandomReward, which depends on both the table and the current character. The draw is random,
 * so the tests repeat it and judge the whole run of results. The last test leaves the draw aside
 * and checks how SetupInfo sizes a picture.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>What a gift box holds: a garment that the character lacks, else gold.</summary>
public sealed class GiftDrawTests : DataTest
{
    private readonly UIReward popup = new();

    public GiftDrawTests()
    {
        LaunchAndLoad();
        // The two coin entries differ in value so that a result shows which of them was drawn.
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

    private static CharacterModel Character => Data.CurrentCharacter!;

    /// <summary>
    /// Marks the items as owned in the loaded data itself, so the next draw sees it. With all set
    /// to false each item keeps the state it had.
    /// </summary>
    private static void Own(List<CharacterCustomModel>? items, bool all = true)
    {
        foreach (var item in items!)
            item.Unlock = all || item.Unlock;
    }

    [Fact]
    public void ACharacterWhoOwnsEveryGarmentIsGivenGoldFromACoinGiftEvenBesideGiftsOfNoKind()
    {
        Own(Character.ListHat);
        Own(Character.ListShirt);
        Own(Character.ListPant);
        // Sorting the distinct pairs puts 300 before 500, so the comparison doesn't hang on which
        // was drawn first.
        var drawn = Enumerable.Range(0, 40).Select(_ => popup.GetRandomReward())
            .Select(gift => (gift.type, gift.rewardValue)).Distinct().Order().ToList();
        Assert.Equal([(TypeReward.COIN, 300), (TypeReward.COIN, 500)], drawn);
    }

    [Fact]
    public void AKindOfGarmentThatIsAllOwnedIsNeverOfferedAndALockedOneIs()
    {
        Own(Character.ListHat);
        Own(Character.ListPant);
        // Only shirts still have locked items here, so each draw must be a shirt, although both
        // coin entries are in the table too: gold comes only when no garment is left to give.
        var locked = Character.ListShirt!.Where(shirt => !shirt.Unlock).Select(shirt => shirt.ID).ToList();
        Assert.NotEmpty(locked);
        for (int i = 0; i < 40; i++)
        {
            var gift = popup.GetRandomReward();
            Assert.Equal(TypeReward.SHIRT, gift.type);
            Assert.Contains(gift.rewardID, locked);
        }

        Data.UnlockShirt(locked[0]);
        Assert.DoesNotContain(locked[0], Enumerable.Range(0, 40).Select(_ => popup.GetRandomReward().rewardID));
    }

    [Fact]
    public void DrawingLeavesTheTableAsItWas()
    {
        // Copies the values out as tuples, because holding the entries themselves would hide a
        // change made to them in place.
        var before = popup.rewardData.listReward.Select(entry => (entry.type, entry.rewardValue, entry.rewardID)).ToList();
        for (int i = 0; i < 20; i++)
            popup.GetRandomReward();

        Assert.Equal(before, popup.rewardData.listReward.Select(entry => (entry.type, entry.rewardValue, entry.rewardID)));
    }

    [Fact]
    public void AGoldGiftShowsItsPictureAtThePicturesOwnSize()
    {
        var badge = new Image();
        new Widget("Badge", badge).Sized(64, 64).Spawn();
        popup.rewardImg = badge;
        // The picture is 48 by 30 and the badge 64 by 64, so the size check fails if the badge
        // keeps its own size.
        var picture = new Sprite("""<svg xmlns="http://www.w3.org/2000/svg" width="48" height="30"><rect width="48" height="30"/></svg>""");

        popup.SetupInfo(new global::RewardData { type = TypeReward.COIN, rewardValue = 300, image = picture });
        Assert.Equal(new Vector2(48, 30), badge.Rect.Size);
        Assert.Same(picture, badge.Sprite);
    }
}
