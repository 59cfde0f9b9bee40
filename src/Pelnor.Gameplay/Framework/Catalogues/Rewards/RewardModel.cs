namespace Pelnor;

/// <summary>One rung of the watch-to-earn ladder, or one day of the daily calendar.</summary>
public sealed class RewardModel : CatalogueEntry
{
    public int TargetID;
    public REWARD_TYPE Type = REWARD_TYPE.GOLD;
    public REWARD_TYPE TargetType;

    /// <summary>The amount of gold or gems, or the ID of the car or the piece of clothing.</summary>
    public int Value = 100;

    public string Name = "Gold";
    public Sprite? Thumb;

    /// <summary>The currency's icon.</summary>
    public Sprite? Icon;

    public Color Color = Color.White;
    public bool IsFree = true;
    public bool IsCollect;
}
