/// <summary>
/// The day's tasks with their progress and rewards. Done tasks are claimed one by one or all at once, and the
/// special car that a whole round of claims gives is shown.
/// </summary>
public sealed class UIAchievement : PopupBase
{
    private const float FillDelay = 0.25f, FillSeconds = 0.5f;
    private const float ToastSeconds = 3;

    /// <summary>An object with a <see cref="UIAchievementItem"/>.</summary>
    public required Template itemTemplate;

    public Transform content = null!;

    /// <summary>The share of the tasks that are done.</summary>
    public Image progressFill = null!;

    public Label progressText = null!, unclamiedRewardText = null!;
    public SceneObject btnCollectAll = null!;
    public ScoreText playerGold = null!, playerGem = null!;

    /// <summary>The special car of the round.</summary>
    public Image imgReward = null!;

    /// <summary>The rows whose task is done and whose reward is still to be claimed.</summary>
    public readonly List<UIAchievementItem> unclaimList = [];

    public int totalComplete, totalUnclaim;

    private List<AchievementModel> _data = [];
    private CarModel? _carReward;

    private static DataManager Data => DataManager.Instance;

    private static UIManager Popups => UIManager.Instance;

    private static CarController? Bridge => CarController.Instance.OrNull();

    public void Init()
    {
        (totalComplete, totalUnclaim) = (0, 0);
        unclaimList.Clear();
        foreach (var row in content.Children.ToArray())
            row.Object.Destroy();

        _data = Data.GetAchievementList;
        StateController.Ins.ChangeState(GameState.Popup);
        foreach (var task in _data)
            AddRow(task);

        ShowCarReward();
    }

    /// <summary>Shows the game again, with the controls of a player in a car or on foot.</summary>
    public void OnClose() => Hide(() =>
    {
        var screen = Popups.Ingame;
        screen.Show();
        screen.hudUI?.Object.Active = true;
        bool inCar = CharacterIngameController.Instance.OrNull() is { isOnCar: true };
        screen.carIngameUI.Active = inCar;
        screen.playerIngameUI.Object.Active = !inCar;
        StateController.Ins.ChangeState(GameState.Ingame);
    });

    /// <summary>Claims every row not yet claimed, in order, with one toast for them all.</summary>
    public void OnCollectAll()
    {
        foreach (var row in unclaimList.ToArray())
        {
            if (Data.GetAchievement(row.type) is { GetReward: false })
                row.OnCollect(isClaimAll: true);
        }

        unclaimList.Clear();
        btnCollectAll.Active = false;
        UIManager.Instance.OrNull()?.GetUI<UIToast>()?.Toast("You Claim All Rewards", ToastSeconds);
    }

    /// <summary>A row has been claimed.</summary>
    public void OnRowClaimed(UIAchievementItem row)
    {
        totalUnclaim--;
        RefreshCounters();
        btnCollectAll.Active = totalUnclaim > 0;

        // The paid counter counts up by the reward from what it shows. Counting it to the new amount as well would
        // add the reward twice, so the labels are left alone for a garment.
        if (row.reward == REWARD_ACHIEVEMENT_TYPE.GEM)
            StartRoutine(playerGem.AddCurrency(row.value));
        else if (row.reward == REWARD_ACHIEVEMENT_TYPE.GOLD)
            StartRoutine(playerGold.AddCurrency(row.value));
    }

    protected override void ShowStart()
    {
        Bridge?.StopCar(null, immediately: true);
        Init();
    }

    protected override void ShowCompleted() => UpdateCurrency();

    protected override void HandleDisabled() => Bridge?.ChangeEngine(true);

    private void AddRow(AchievementModel task)
    {
        var row = itemTemplate.Instantiate(content).Require<UIAchievementItem>();
        float target = task.Target + Maths.RoundToInt(task.Scale * _player.achievementCount);
        row.Setup(task.Name, task.Reward, task.Current, target, task.Unlock, task.GetReward, task.Type,
            task.RewardType);
        row._Achievement = this;
        if (task.Unlock)
            totalComplete++;

        if (task is { Unlock: true, GetReward: false })
        {
            totalUnclaim++;
            unclaimList.Add(row);
        }

        RefreshCounters();
        btnCollectAll.Active = totalUnclaim > 0;
    }

    private void RefreshCounters()
    {
        int count = _data.Count;
        progressText.Text = $"{count - totalComplete} Task left";
        unclamiedRewardText.Text = $"UNCLAMIED REWARD: {totalUnclaim}";
        if (totalUnclaim == 0)
            Popups.Ingame.NoticeHandle(false, false);

        float share = count == 0 ? 0 : (float)totalComplete / count;
        if (share == 1)
            progressText.Text = "Complete All Task";

        progressFill.FillAmount = 0;
        Tweens.Kill(progressFill);
        progressFill.TweenFill(share, FillSeconds).WithDelay(FillDelay).InRealTime();
    }

    private void ShowCarReward()
    {
        _carReward = _player.carAchievement != 0
            ? Data.GetCar(_player.carAchievement)
            : AchievementController.Instance.OrNull()?.GetCarReward();
        imgReward.Object.Active = _carReward != null;
        imgReward.Sprite = _carReward?.Thumb;
    }

    private void UpdateCurrency()
    {
        if (!IsRunning)
            return;

        StartRoutine(playerGold.StartAnim(_player.currentGold));
        StartRoutine(playerGem.StartAnim(_player.currentGem));
    }
}
