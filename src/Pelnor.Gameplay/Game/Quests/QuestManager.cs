/// <summary>Holds the chain of main quests. It has to exist before the save is loaded.</summary>
public sealed class QuestManager : Component
{
    /// <summary>
    /// The quests as authored. What the save restores goes into the data manager's copy, never into these.
    /// </summary>
    public QuestData? questList;

    /// <summary>1 while the player is on the way to the quest's giver; each later step raises it.</summary>
    public int questStep = 1;

    /// <summary>The quest under way.</summary>
    public Quest? currentQuest;

    /// <summary>While an arena is closed, crashes cost the player's car nothing.</summary>
    public bool disableCarDamage;

    public static QuestManager Ins { get; private set; } = null!;

    /// <summary>Gives up the quest or side quest under way.</summary>
    public void ClearLastQuest(bool clearStep)
    {
        currentQuest = null;
        disableCarDamage = false;
        questStep = clearStep ? 1 : questStep;
        if (CharacterIngameController.Instance.OrNull() is { } city)
            city.isMinigame = city.isSideQuest = false;
    }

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
