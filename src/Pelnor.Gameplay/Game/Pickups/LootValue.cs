/// <summary>An amount of gold or gems that a loot may give.</summary>
[Serializable]
public sealed record LootValue(int value);
