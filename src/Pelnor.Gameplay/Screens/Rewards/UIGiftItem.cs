/// <summary>One rung of the ladder of rewards.</summary>
public sealed class UIGiftItem : Component
{
    public UIWatchToEarn uIWatchToEarn = null!;
    public Image iconImg = null!, iconValueImg = null!;
    public Label valueTxt = null!;
    public Button adsBtn = null!;
    public SceneObject collected = null!;

    /// <summary>Draws the eye while this rung can be claimed.</summary>
    public Component? animator;

    private RewardModel? CurrentReward;

    /// <summary>Every rung below this one has been collected.</summary>
    private bool isReached;

    public int id { get; private set; }

    public void SetData(int lv)
    {
        var data = DataManager.Instance;
        id = lv;
        CurrentReward = data.GetReward(lv)!;
        iconImg.Sprite = CurrentReward.Thumb;
        valueTxt.Text = $"{CurrentReward.Value}";
        iconValueImg.Sprite = CurrentReward.Icon;
        if (CurrentReward.Type == REWARD_TYPE.GOLD)
            iconValueImg.Transform.LocalScale = Vector3.One;

        adsBtn.Object.Active = !CurrentReward.IsCollect;
        collected.Active = CurrentReward.IsCollect;
        adsBtn.Interactable = isReached = data.TotalRewardClaim() + 1 >= id;
        animator?.Enabled = adsBtn.Interactable;
    }

    /// <summary>For the ad button's click: this is the rung that the ad is for.</summary>
    public void AddCurrentReward() =>
        (uIWatchToEarn.currentGiftItem, uIWatchToEarn.rewardModel) = (this, CurrentReward);

    /// <summary>Every cell hears of each ad, but only the chosen one pays, even if it shows another rung now.</summary>
    public void OnCollect()
    {
        if (uIWatchToEarn.currentGiftItem == this && uIWatchToEarn.rewardModel is { IsCollect: false } reward)
            uIWatchToEarn.OnRewardAdsComplete(reward);
    }

    /// <summary>The end of an ad frees its button, whichever rung the cell has come to show meanwhile.</summary>
    protected override void OnLateFrame() => adsBtn.Interactable &= isReached;
}
