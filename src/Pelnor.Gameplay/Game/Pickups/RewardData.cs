/// <summary>One entry of the gift table, or the gift that the popup has drawn.</summary>
[Serializable]
public sealed class RewardData
{
    public int id;

    /// <summary>Gold, for a coin gift.</summary>
    public int rewardValue;

    /// <summary>The garment or car, for other kinds.</summary>
    public int rewardID;

    public Sprite? image;

    public TypeReward type;
}
