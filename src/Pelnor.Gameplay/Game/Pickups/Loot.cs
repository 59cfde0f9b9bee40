/// <summary>One kind of loot that a broken prop may drop, and how likely it is.</summary>
public sealed class Loot(string lootName, int dropChance)
{
    /// <summary>What is dropped; it carries a <see cref="LootItem"/>.</summary>
    public Template? source;

    public string lootName = lootName;

    /// <summary>Per cent, 1 to 100: the highest roll of a hundred-sided die at which this loot may drop.</summary>
    public int dropChance = dropChance;

    /// <summary>The amounts, one of which a drop gives.</summary>
    public List<LootValue> values = [];

    public PN_ItemType type;
}
