/// <summary>A ladder of rewards, three to a tab, that are claimed in order for one ad each.</summary>
public sealed class UIWatchToEarn : PopupBase
{
    private const int RungsPerTab = 3;

    /// <summary>How far, and for how many seconds, a tab slides out of view.</summary>
    private const float SlideDistance = 2000, timeMove = 0.5f;

    /// <summary>Pixels. A mouse that drifts during a click does not swipe.</summary>
    private const float ShortestSwipe = 40;

    private const float FillSeconds = 0.5f;
    private const float RepickDelay = 0.75f;

    /// <summary>The bar's fill by the number collected on the tab.</summary>
    private static readonly float[] Fills = [0, 0.15f, 0.5f, 0.85f];

    public required Pelnor.RewardData data;
    public List<UIGiftItem> giftItems = [];
    public List<UILockItem> lockItems = [];
    public Image progressFill = null!;
    public Transform content = null!;
    public ScoreText playerGold = null!, playerGem = null!;

    /// <summary>Least seconds between two swiped changes of tab.</summary>
    public float timeSelectLevelTap = 0.5f;

    /// <summary>The cell that is being claimed, and its reward.</summary>
    public UIGiftItem? currentGiftItem;

    public RewardModel? rewardModel;

    private float timeTemp;
    private Vector2 firstPos;

    public int currentTab { get; private set; }

    public int maxTab { get; private set; }

    private static DataManager Data => DataManager.Instance;

    public static void OnClose() => UIManager.Instance.ShowPopup<UIGarage>();

    public void SetMaxTab() => maxTab = data.listItems.Count / RungsPerTab - 1;

    public void CheckTabCollectAll() => currentTab = Math.Min(Data.TotalRewardClaim() / RungsPerTab, maxTab);

    /// <summary>Goes to the tab with the next reward on it.</summary>
    public void ReloadData()
    {
        CheckTabCollectAll();
        Init(currentTab);
    }

    public void Init(int current)
    {
        var rungs = Data.GetListReward().Skip(Math.Min(current, maxTab) * RungsPerTab).Take(RungsPerTab).ToList();
        foreach (var (cell, rung) in giftItems.Zip(rungs))
        {
            cell.uIWatchToEarn = this;
            cell.SetData(rung.ID);
        }

        ShowProgress(rungs.Count(rung => rung.IsCollect));
    }

    public void OnPreLevelClick() => ChangeTab(-1);

    public void OnNextLevelClick() => ChangeTab(1);

    public void OnAds(RewardModel reward) => OnRewardAdsComplete(reward);

    public void OnRewardAdsComplete(RewardModel reward)
    {
        if (reward.Type == REWARD_TYPE.GEM)
            Grant(reward.Value, ref _player.currentGem, playerGem, $"You Got {reward.Value} Gem");
        else if (reward.Type == REWARD_TYPE.GOLD)
            Grant(reward.Value, ref _player.currentGold, playerGold, $"You Got {reward.Value} Cash");

        Data.ClaimReward(reward);
        Data.Save();
        Init(currentTab);
        CallAfter(RepickDelay, ReloadData);
    }

    /// <summary>Without a data manager the cells stay as they were.</summary>
    public void InitData()
    {
        if (!Data.Exists())
            return;

        _player = Data._player;
        ReloadData();
    }

    /// <summary>Both counters run up to the player's balances.</summary>
    public void UpdateCurrency() => Purse.Show(this, playerGold, playerGem, _player);

    protected override void ShowStart()
    {
        base.ShowStart();
        SetMaxTab();
        InitData();
        UpdateCurrency();
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        CancelCalls();
    }

    protected override void OnLateFrame()
    {
        if (Input.Touches is not [var touch, ..])
            return;

        bool isDue = Clock.TimeScale > 0 && Clock.GameTime - timeTemp > timeSelectLevelTap;
        bool isSwipe = MathF.Abs(touch.Position.X - firstPos.X) > ShortestSwipe;
        if (touch.Phase == TouchPhase.Began)
            firstPos = touch.Position;
        else if (touch.Phase == TouchPhase.Moved && isSwipe && isDue)
            ChangeTab(touch.Position.X > firstPos.X ? -1 : 1);
    }

    private void Grant(int amount, ref int balance, ScoreText counter, string toast)
    {
        balance += amount;
        StartRoutine(counter.AddCurrency(amount));
        UIToast.Say(toast);
    }

    private void ShowProgress(int currentProgress)
    {
        bool isFinished = currentProgress == RungsPerTab && currentTab == maxTab;
        Tweens.Kill(progressFill);
        progressFill.TweenFill(isFinished ? 1 : Fills[currentProgress], FillSeconds);
        foreach (var (index, pair) in lockItems.Index())
            (pair.unlockIcon.Active, pair.lockIcon.Active) = (index < currentProgress, index >= currentProgress);
    }

    private void ChangeTab(int step)
    {
        if (currentTab + step < 0 || currentTab + step > maxTab)
            return;

        timeTemp = Clock.GameTime;
        currentTab += step;
        content.TweenLocalPosition(Vector3.Right * -step * SlideDistance, timeMove).OnComplete(() =>
        {
            Init(currentTab);
            content.LocalPosition = Vector3.Right * step * SlideDistance;
            content.TweenLocalPosition(Vector3.Zero, timeMove);
        });
    }
}
