namespace Pelnor;

/// <summary>What the save keeps of one rung of the reward ladder.</summary>
[Serializable]
public sealed class RewardModelSave
{
    public int ID = 1;
    public bool IsCollect;
}
