/*
 * Holds the daily tasks and carries their progress to and from save records, matched by ID.
 */
namespace Pelnor;

/// <summary>The catalogue of daily tasks, at most one of each kind.</summary>
public sealed class AchievementData
{
    public List<AchievementModel> listAchievements = [];

    public List<AchievementModelSave> SaveDataList => listAchievements.ConvertAll(task => task.ToRecord());

    public AchievementData Copy() => new() { listAchievements = listAchievements.CopyAll() };

    /// <summary>
    /// A null list or missing record locks the task and clears its claim, but keeps its Target and
    /// Current.
    /// </summary>
    public void UpdateFromSaveData(List<AchievementModelSave>? _saveData)
    {
        foreach (var task in listAchievements)
            task.Restore(_saveData?.Find(record => record.ID == task.ID));
    }

    public void Reset() => listAchievements.ForEach(task => task.Unlock = false);
}
