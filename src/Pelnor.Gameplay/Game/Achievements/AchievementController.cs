using Pelnor.Kits;

/// <summary>Counts the player's deeds towards the day's tasks, the distance driven among them.</summary>
public sealed class AchievementController : Component
{
    /// <summary>Seconds after the first reference point before driving counts.</summary>
    private const float ArmingDelay = 1.5f;

    /// <summary>Kilometres a frame below which a movement is taken for jitter.</summary>
    private const float LeastMove = 1e-5f;

    /// <summary>The distance task counts each kilometre twice.</summary>
    private const float MoveScale = 2;

    /// <summary>Where the followed point was last frame.</summary>
    public Vector3 oldPos;

    /// <summary>Driving counts towards the distance task.</summary>
    public bool isStart;

    /// <summary>The distance task was won while this lives.</summary>
    public bool isCompleteMove;

    private AchievementModel? _modelMove;
    private ThirdPersonCamera? camera;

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
        task.Unlock = task.Current >= ScaledTarget(task);
        if (task.Unlock)
            UIManager.Instance.OrNull()?.Ingame.NoticeHandle(true, firstStart: true);
    }

    /// <summary>Measures driving from here on. The first call arms the distance task a moment later.</summary>
    public void UpdatePosition(Transform? trans)
    {
        if (!trans.Exists())
            return;

        oldPos = trans.Position;
        if (!isStart)
            CallAfter(ArmingDelay, () => isStart = true);
    }

    /// <summary>Adds the distance that the followed point has driven this frame.</summary>
    public void UpdateMove()
    {
        var data = DataManager.Instance.OrNull();
        _modelMove ??= data?.GetAchievement(ACHIEVEMENT_TYPE.MOVE);
        camera = camera.OrNull() ?? Scenes.Find<ThirdPersonCamera>();
        if (camera?.MainTarget is not { } followed || !followed.Exists())
            return;

        var at = followed.Position;
        if (data == null || _modelMove is not { Unlock: false } task || isCompleteMove || !isStart
            || CharacterIngameController.Instance.OrNull() is not { isOnCar: true })
        {
            oldPos = at;
            return;
        }

        float kilometres = Vector3.Distance(at, oldPos) / 1000;
        oldPos = at;
        if (kilometres > LeastMove)
            task.Current += MoveScale * kilometres;

        if (task.Current < ScaledTarget(task))
            return;

        // Progress beyond the target is not kept.
        task.Unlock = isCompleteMove = true;
        data.SetAchievement(task.ID, task.Target);
        UIManager.Instance.OrNull()?.Ingame.NoticeHandle(true, firstStart: true);
    }

    protected override void OnCreated() => Instance = Instance.OrNull() ?? this;

    protected override void OnFrame() => UpdateMove();

    protected override void OnDestroyed() => CancelCalls();

    private static double ScaledTarget(AchievementModel task) =>
        (double)task.Target + Maths.RoundToInt(task.Scale * DataManager.Instance._player.achievementCount);
}
