/// <summary>Reports one beaten target of a fight's enemy area to the quest under way.</summary>
public sealed class ObjectiveQuestTracker : Component
{
    /// <summary>Seconds before the report, and again before the tracker's object goes.</summary>
    private const float ReportDelay = 0.5f;

    public QuestManager? _questManager;

    /// <summary>The kind of quest that was under way when the tracker started.</summary>
    public QuestType questTypeOf;

    /// <summary>
    /// Bound to the target's death: one step of progress half a second later, unless a side quest has taken over or
    /// the main quest has changed kind in the meantime.
    /// </summary>
    public void CalculateProcess()
    {
        if (CharacterIngameController.Instance.OrNull() is { isSideQuest: true } or { isMinigame: true })
            return;

        StartRoutine(Report());
    }

    protected override void OnStart()
    {
        _questManager = QuestManager.Ins.OrNull();
        questTypeOf = _questManager?.currentQuestType ?? QuestType.NONE;
    }

    private Steps Report()
    {
        yield return Wait.Seconds(ReportDelay);
        var manager = _questManager.OrNull() ?? QuestManager.Ins.OrNull();
        if (manager == null || manager.currentQuestType != questTypeOf)
            yield break;

        manager.CheckProcess(0);
        yield return Wait.Seconds(ReportDelay);
        Object.Destroy();
    }
}
