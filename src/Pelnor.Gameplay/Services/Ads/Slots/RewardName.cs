namespace Pelnor;

/// <summary>The rewarded slots.</summary>
public enum RewardName
{
    None = 0,
    Reward_Default = 1,
}
