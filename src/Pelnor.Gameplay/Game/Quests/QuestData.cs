/// <summary>The chain of main quests, whose ids run from 1 without a gap.</summary>
public sealed class QuestData
{
    /// <summary>The quest at which the chain resumes after its last, and which stands in for an unknown one.</summary>
    public const int LoopStart = 12;

    public List<Quest> quests = [];

    public List<CustomQuestSave> SaveQuestList => quests.ConvertAll(quest => quest.ToRecord());

    /// <summary>The lowest id among the unlocked quests, or 0.</summary>
    public int FirstUnlock => quests.Where(quest => quest.isUnlock).MinBy(quest => quest.id)?.id ?? 0;

    public QuestData Copy() => new() { quests = quests.ConvertAll(quest => quest.Copy()) };

    public Quest? GetQuestById(int id) => quests.Find(quest => quest.id == id);

    public void UpdateFromSaveData(List<CustomQuestSave>? _saveData)
    {
        foreach (var quest in quests)
            quest.Restore(_saveData?.Find(record => record.ID == quest.id));
    }

    public void Reset() => quests.ForEach(quest => quest.isUnlock = false);

    public void UnComplete() => quests.ForEach(quest => quest.isCompleted = false);
}
