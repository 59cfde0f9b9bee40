/*
 * Works out an upgrade's price, reward and value as straight lines over a level that the caller
 * passes in.
 */
namespace Pelnor;

/// <summary>What each level of one of a car's upgrades costs and gives.</summary>
public sealed class UpgradeItem(string name)
{
    public string name = name;
    public int maxLevel = 10;
    public PRICE_TYPE updateType = PRICE_TYPE.FREE;
    public int priceBase = 1000;
    public int priceStep = 100;
    public float priceScale = 1;
    public int _price;
    public float valueBase = 250;
    public float valueMax = 270;
    public int rewardPointBase = 50;

    /// <summary>
    /// With the defaults, (270 - 250) / 10 = 2 per level, so level 3 gives 256.
    /// </summary>
    public float ValueStep => (valueMax - valueBase) / maxLevel;

    /// <summary>
    /// priceScale multiplies only the level's part, not priceBase: by default level 3 costs 300 +
    /// 1000 = 1300.
    /// </summary>
    public int Price(int level) => (int)MathF.Floor(priceScale * (level * priceStep) + priceBase);

    public int RewardPoint(int level) => level * rewardPointBase;

    public float CurrentValue(int level) => valueBase + ValueStep * level;

    /// <summary>
    /// Not capped at maxLevel: by default level 10 gives 272, above valueMax.
    /// </summary>
    public float NextValue(int level) => CurrentValue(level + 1);

    public float MaxValue() => CurrentValue(maxLevel);

    public float ChangedValue(int level) => NextValue(level) - CurrentValue(level);

    public bool IsMax(int level) => level >= maxLevel;

    internal UpgradeItem Copy() => (UpgradeItem)MemberwiseClone();
}
