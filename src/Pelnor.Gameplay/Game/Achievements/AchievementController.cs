using Pelnor.Kits;

/// <summary>
/// Counts the player's deeds towards the day's tasks, the distance driven among them, and pays the tasks that the
/// player claims. Claiming the last of the day's rewards gives a special car and makes the next round harder.
/// </summary>
public sealed class AchievementController : Component
{
    private const float ToastSeconds = 3;

    /// <summary>Seconds after the special car's first toast at which it is shown again.</summary>
    private const float SecondCarToast = 2;

    private const string CarToast = "You Got 1 Special Car";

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

    /// <summary>The text of the last claim's toast.</summary>
    public string message = "";

    /// <summary>The task counted last.</summary>
    public AchievementModel? _model;

    private AchievementModel? _modelMove;
    private ThirdPersonCamera? camera;

    public static AchievementController? Instance { get; private set; }

    /// <param name="type">The deed, which counts once.</param>
    /// <param name="callback">Runs only if there is no such task left to count towards.</param>
    public void UpdateAchievement(ACHIEVEMENT_TYPE type, Action? callback = null)
    {
        var data = DataManager.Instance;
        _model = data.GetAchievement(type);
        if (_model is not { Unlock: false } task)
        {
            callback?.Invoke();
            return;
        }

        task.Current++;
        task.Unlock = task.Current >= ScaledTarget(task);
        if (task.Unlock)
            Announce(task);

        data.SetAchievement(task.ID, task.Current);
    }

    /// <summary>Pays the first task of a kind. The last reward of the day also gives the special car.</summary>
    /// <param name="isClaimAll">One of a collect-all, which toasts once for the lot.</param>
    public void ClaimAchievement(ACHIEVEMENT_TYPE type, bool isClaimAll)
    {
        var data = DataManager.Instance;
        if (data.GetAchievement(type) is not { } task)
            return;

        data.ClaimAchievement(task);
        if (!isClaimAll)
            Toast(ClaimToast(task));

        if (data.ClaimAllAchievement)
            EndRound(data);

        data.Save();
    }

    /// <summary>
    /// The round's special car: the one already given in it, or else the first prize car still locked; none once
    /// every prize car is owned.
    /// </summary>
    public CarModel? GetCarReward()
    {
        var data = DataManager.Instance;
        int given = data._player.carAchievement;
        if (given != 0)
            return data.GetCar(given);

        return LocalConfig.ListCarDaily.Select(id => data.GetCar(id)).FirstOrDefault(car => car is { Unlock: false });
    }

    /// <summary>The goal of a task in the round that the player has reached.</summary>
    public static double ScaledTarget(AchievementModel task) =>
        (double)task.Target + Maths.RoundToInt(task.Scale * DataManager.Instance._player.achievementCount);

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
        Announce(task);
    }

    protected override void OnCreated() => Instance = Instance.OrNull() ?? this;

    protected override void OnFrame() => UpdateMove();

    protected override void OnDestroyed() => CancelCalls();

    private static void Announce(AchievementModel task) =>
        UIManager.Instance.OrNull()?.Ingame.OrNull()?.SetUpNoticeHandle(task);

    private static string ClaimToast(AchievementModel task) => task.RewardType switch
    {
        REWARD_ACHIEVEMENT_TYPE.GOLD => $"You Got {task.Reward} Golds",
        REWARD_ACHIEVEMENT_TYPE.GEM => $"You Got {task.Reward} Gems",
        REWARD_ACHIEVEMENT_TYPE.HEAD => "You Got 1 Head",
        REWARD_ACHIEVEMENT_TYPE.SHIRT => "You Got 1 Shirt",
        _ => "",
    };

    /// <summary>Every reward of the round is claimed: the special car, if one is left, and a harder round.</summary>
    private void EndRound(DataManager data)
    {
        if (GetCarReward() is { } car)
        {
            Toast(CarToast);
            data.UnlockCar(car.ID);
            data._player.carAchievement = car.ID;
            data._player.lastClaimAchievement = Clock.UtcNow;
            CallAfter(SecondCarToast, () => Toast(message));
        }

        data._player.achievementCount++;
    }

    private void Toast(string text)
    {
        message = text;
        UIManager.Instance.OrNull()?.GetUI<UIToast>()?.Toast(text, ToastSeconds);
    }
}
