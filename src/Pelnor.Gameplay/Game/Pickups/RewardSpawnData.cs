/// <summary>The gift table from which a gift box draws.</summary>
public sealed class RewardSpawnData
{
    public List<RewardData> listReward = [];

    /// <summary>Numbers the entries from 1 in order, and makes each a coin gift.</summary>
    public void SetID()
    {
        for (int i = 0; i < listReward.Count; i++)
            (listReward[i].id, listReward[i].type) = (i + 1, TypeReward.COIN);
    }

    /// <summary>The entry with an id; the first entry for an id out of range, and none for one that is missing.</summary>
    public RewardData? GetById(int id) =>
        id <= 0 || id > listReward.Count ? listReward.FirstOrDefault() : listReward.Find(entry => entry.id == id);
}
