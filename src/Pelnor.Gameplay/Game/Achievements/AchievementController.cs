/// <summary>Counts the player's deeds towards the day's tasks.</summary>
public sealed class AchievementController : Component
{
    public static AchievementController? Instance { get; private set; }

    /// <param name="type">The deed, which counts once.</param>
    /// <param name="callback">Runs only if there is no such task left to count towards.</param>
    public void UpdateAchievement(ACHIEVEMENT_TYPE type, Action? callback = null)
    {
        var data = DataManager.Instance;
        if (data.GetAchievement(type) is not { Unlock: false } task)
        {
            callback?.Invoke();
            return;
        }

        data.SetAchievement(task.ID, task.Current + 1);
        task.Unlock = task.Current >= task.Target + Maths.RoundToInt(task.Scale * data._player.achievementCount);
        if (task.Unlock)
            UIManager.Instance.OrNull()?.Ingame.NoticeHandle(true, firstStart: true);
    }

    protected override void OnCreated() => Instance = Instance.OrNull() ?? this;
}
