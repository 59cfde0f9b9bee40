/// <summary>
/// The city's loot table. It turns each drop into a coin or gem on the ground, chosen by the loots' chances, and
/// drops a plain coin when no loot wins.
/// </summary>
public sealed class DropItemContainer : Singleton<DropItemContainer>
{
    /// <summary>What a plain coin that no loot won is worth.</summary>
    public const int DefaultValue = 50;

    public List<Loot> lootList = [];

    /// <summary>
    /// Its own dice, so that a prop knocked down leaves the rest of the game's chances as they would have been. They
    /// follow the game's seed: a launch drops differently from the last, and a seed again the same.
    /// </summary>
    public RandomSource random = new(World.Current.Seed ^ LootSeed);

    private const int LootSeed = 7919;

    /// <summary>Dropped when no loot wins; it carries a <see cref="LootItem"/>.</summary>
    public Template? defaultLoot;

    /// <summary>Drops one item at a place, as it stands, upright.</summary>
    public void InstatiateLoot(Transform trans)
    {
        var loot = GetDroppedItem();
        var made = (loot?.source ?? defaultLoot)?.Instantiate(trans.Position, Quaternion.Identity);
        if (made?.Get<LootItem>() is { } item)
            item.value = loot == null ? DefaultValue : GetRandomValueDrop(loot.type, loot);
    }

    /// <summary>
    /// Rolls 1 to 100; every loot whose chance is at least the roll may drop, and one of them does. None when the
    /// roll is above them all.
    /// </summary>
    public Loot? GetDroppedItem()
    {
        int roll = random.Range(1, 101);
        var candidates = lootList.Where(loot => loot.dropChance >= roll).ToList();
        if (candidates.Count > 0)
            return candidates[random.Range(0, candidates.Count)];

        Log.Info("No Loot Dropped");
        return null;
    }

    /// <summary>One of the loot's amounts for a coin or a gem; nothing for any other kind.</summary>
    public int GetRandomValueDrop(PN_ItemType type, Loot droppedItem) =>
        type is PN_ItemType.Coin or PN_ItemType.Gem && droppedItem.values.Count > 0
            ? droppedItem.values[random.Range(0, droppedItem.values.Count)].value
            : 0;
}
