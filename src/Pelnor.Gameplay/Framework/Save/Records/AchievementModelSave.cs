namespace Pelnor;

/// <summary>What the save keeps of one <see cref="AchievementModel"/>.</summary>
[Serializable]
public sealed class AchievementModelSave
{
    public int ID = 1;
    public float Target;
    public float Current;
    public bool Unlock = true;
    public bool GetReward;
}
