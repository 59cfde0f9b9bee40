/// <summary>Holds the chain of main quests. It has to exist before the save is loaded.</summary>
public sealed class QuestManager : Component
{
    /// <summary>
    /// The quests as authored. What the save restores goes into the data manager's copy, never into these.
    /// </summary>
    public QuestData? questList;

    public static QuestManager Ins { get; private set; } = null!;

    protected override void OnCreated()
    {
        if (Ins.Exists())
        {
            Object.Destroy();
            return;
        }

        Ins = this;
        Object.KeepAcrossScenes();
    }
}
