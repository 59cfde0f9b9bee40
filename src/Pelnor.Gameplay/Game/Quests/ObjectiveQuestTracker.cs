/// <summary>Reports one beaten target of a fight's enemy area to the quest under way.</summary>
public sealed class ObjectiveQuestTracker : Component
{
    public QuestManager? _questManager;

    /// <summary>The kind of quest that was under way when the tracker started.</summary>
    public QuestType questTypeOf;

    /// <summary>Bound to the target's death: one step of progress half a second later.</summary>
    public void CalculateProcess()
    {
    }
}
