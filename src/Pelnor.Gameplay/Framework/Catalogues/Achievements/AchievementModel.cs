namespace Pelnor;

/// <summary>One of the day's tasks.</summary>
public sealed class AchievementModel : CatalogueEntry
{
    /// <summary>A composite format, which the notice and the popup fill in.</summary>
    public string Name = "";

    public ACHIEVEMENT_TYPE Type;

    /// <summary>From the first save on, the stored goal takes the place of the authored one.</summary>
    public float Target;

    public float Current;
    public REWARD_ACHIEVEMENT_TYPE RewardType;
    public int Reward;

    /// <summary>How much the goal grows with each of <see cref="PlayerModel.achievementCount"/>.</summary>
    public float Scale;

    /// <summary>The goal has been reached.</summary>
    public bool Unlock;

    /// <summary>The reward has been claimed.</summary>
    public bool GetReward;

    internal bool AwaitsClaim => Unlock && !GetReward;

    internal void Restore(AchievementModelSave? saved)
    {
        Unlock = saved?.Unlock ?? false;
        GetReward = saved?.GetReward ?? false;
        Target = saved?.Target ?? Target;
        Current = saved?.Current ?? Current;
    }

    internal AchievementModelSave ToRecord() =>
        new() { ID = ID, Target = Target, Current = Current, Unlock = Unlock, GetReward = GetReward };
}
