/*
 * Checks which loot a DropItemContainer picks, what amount goes with it and what a DropItem then
 * leaves in the world, and how RewardSpawnData finds a gift by id. The container is spawned for
 * each test and starts without loot, so a test sets lootList before it draws.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>What broken props drop, and the gift table's look-ups.</summary>
public sealed class LootTests : WorldTest
{
    private readonly DropItemContainer container;

    public LootTests() => container = Spawn(new DropItemContainer());

    /// <summary>
    /// One roll decides which loots qualify, and one of those is then picked evenly. A fifth of the
    /// rolls qualifies both (0.1 each) and a further 0.3 the first alone, so the shares are 0.4,
    /// 0.1 and 0.5 for nothing. With 20000 rolls the tolerances are more than four standard
    /// deviations wide, so chance alone rarely fails the test.
    /// </summary>
    [Fact]
    public void EachLootWhoseChanceReachesTheRollIsEquallyLikely()
    {
        var (first, second) = (new Loot("Coins", 50), new Loot("Gems", 20));
        container.lootList = [first, second];
        const int Rolls = 20000;
        var drops = Enumerable.Range(0, Rolls).Select(_ => container.GetDroppedItem()).ToList();

        Assert.Equal(0.4, drops.Count(loot => loot == first) / (double)Rolls, 0.02);
        Assert.Equal(0.1, drops.Count(loot => loot == second) / (double)Rolls, 0.01);
        Assert.Equal(0.5, drops.Count(loot => loot == null) / (double)Rolls, 0.02);
        Assert.Contains(Logged, entry => entry.Message == "No Loot Dropped");
    }

    /// <summary>
    /// A chance of 100 reaches the highest roll and 0 misses the lowest, so the second loot never
    /// joins the draw.
    /// </summary>
    [Fact]
    public void ACertainLootAlwaysDropsAndAnImpossibleOneNever()
    {
        var (always, never) = (new Loot("Always", 100), new Loot("Never", 0));
        container.lootList = [always, never];
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Same(always, container.GetDroppedItem()));
    }

    /// <summary>
    /// For other kinds the amount is 0, even though the loot has values to draw from.
    /// </summary>
    [Theory]
    [InlineData(PN_ItemType.Coin, true)]
    [InlineData(PN_ItemType.Gem, true)]
    [InlineData(PN_ItemType.Heal, false)]
    [InlineData(PN_ItemType.Gift, false)]
    public void OnlyCoinsAndGemsAreWorthAnAmount(PN_ItemType type, bool worth)
    {
        var loot = new Loot("Purse", 100) { values = [new LootValue(80), new LootValue(120)] };
        int amount = container.GetRandomValueDrop(type, loot);
        Assert.Equal(worth, amount is 80 or 120);
        Assert.Equal(!worth, amount == 0);
    }

    [Fact]
    public void ADropIsTheWinningLootWithOneOfItsAmountsOrElseAPlainCoinOfFifty()
    {
        Template Source(string name) => new(name, () => new SceneObject(name, new LootItem()));
        container.defaultLoot = Source("Plain");
        var spot = new SceneObject("Prop", new DropItem()) { LocalPosition = new Vector3(3, 0, 4) }.Spawn();

        // The container has no loot yet, so this drop falls back to defaultLoot with an amount of
        // 50. The second drop has a certain loot with a single amount, 120.
        spot.Require<DropItem>().Drop();
        container.lootList = [new Loot("Purse", 100) { source = Source("Purse"), type = PN_ItemType.Coin,
            values = [new LootValue(120)] }];
        spot.Require<DropItem>().Drop();

        var dropped = Scenes.FindAll<LootItem>().ToList();
        Assert.Equal([50, 120], dropped.Select(item => item.value).Order());
        Assert.All(dropped, item => Assert.Equal(new Vector3(3, 0, 4), item.Transform.Position));
    }

    /// <summary>
    /// SetID numbers the entries from 1, so three entries have ids 1 to 3. Ids 0, -3 and 4 lie
    /// outside and give the first entry.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    public void AnIdOutOfRangeGivesTheFirstGift(int id, int found)
    {
        var table = new RewardSpawnData { listReward = [new(), new(), new()] };
        table.SetID();
        Assert.All(table.listReward, entry => Assert.Equal(TypeReward.COIN, entry.type));
        Assert.Equal(found, table.GetById(id)!.id);
    }
}
