/*
 * Holds a list of rewards and saves only whether each was collected, matched by ID.
 */
namespace Pelnor;

/// <summary>A catalogue of rewards.</summary>
public sealed class RewardData
{
    public REWARD_DATA_TYPE type;
    public List<RewardModel> listItems = [];

    public List<RewardModelSave> SaveDataList =>
        listItems.ConvertAll(reward => new RewardModelSave { ID = reward.ID, IsCollect = reward.IsCollect });

    public RewardData Copy() => new() { type = type, listItems = listItems.CopyAll() };

    public void UpdateFromSaveData(List<RewardModelSave>? _saveData)
    {
        // A reward without a record keeps its present IsCollect, so a null list changes nothing.
        foreach (var reward in listItems)
            reward.IsCollect = _saveData?.Find(record => record.ID == reward.ID)?.IsCollect ?? reward.IsCollect;
    }
}
