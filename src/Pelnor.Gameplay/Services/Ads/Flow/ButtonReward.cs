namespace Pelnor;

/// <summary>
/// Makes a button show a rewarded ad, and be busy meanwhile. One ad pays every enabled button of its type, so
/// buttons that are on together need different types.
/// </summary>
public sealed class ButtonReward : Component
{
    public readonly Signal OnRewardSuccess = new();

    public ADTYPE adType;

    /// <summary>This object's own button when not set.</summary>
    public Button _button = null!;

    /// <summary>Shown while the button is busy, and while it is idle.</summary>
    public SceneObject? Loading, Content;

    /// <summary>
    /// When set, an idle button can be pressed only while this holds: a screen's own rule for the button outlasts
    /// the button's being switched on again or its ad's end.
    /// </summary>
    public Func<bool>? CanUse;

    private bool isBusy;
    private bool rewardLoading;

    public void ActiveLoading(bool activeLoading, bool activeContent)
    {
        Loading?.Active = activeLoading;
        Content?.Active = activeContent;
    }

    protected override void OnCreated() => _button ??= Require<Button>();

    protected override void OnEnabled()
    {
        SetBusy(false);
        if (AdsController.Instance.OrNull() is not { } ads)
            return;

        ads.OnRewardComplete.Add(OnRewardAds);
        ads.OnRewardLoaded.Add(OnRewardLoaded);
        ads.OnRewardLoadFail.Add(OnRewardLoadFail);
        ads.OnRewardOver.Add(StopBeingBusy);
        _button.OnClick.Add(ShowReward);
    }

    protected override void OnDisabled()
    {
        if (AdsController.Instance is not { } ads)
            return;

        ads.OnRewardComplete.Remove(OnRewardAds);
        ads.OnRewardLoaded.Remove(OnRewardLoaded);
        ads.OnRewardLoadFail.Remove(OnRewardLoadFail);
        ads.OnRewardOver.Remove(StopBeingBusy);
        _button.OnClick.Remove(ShowReward);
    }

    private void ShowReward()
    {
        SetBusy(true);
        FirebaseLogger.ClickButton(Object.Name, 0);

        var ads = AdsController.Instance!;
        rewardLoading = !ads.IsRewardReady();
        if (rewardLoading)
            ads.LoadAdmobReward(RewardName.Reward_Default);
        else
            ads.ShowReward(adType);
    }

    private void OnRewardLoaded()
    {
        if (!rewardLoading)
            return;

        rewardLoading = false;
        AdsController.Instance!.ShowReward(adType);
    }

    private void OnRewardLoadFail() => StopBeingBusy();

    private void OnRewardAds(ADTYPE _adType)
    {
        StopBeingBusy();
        if (_adType == adType)
            OnRewardSuccess.Invoke();
    }

    /// <summary>An idle button is left alone: its screen may have locked it.</summary>
    private void StopBeingBusy()
    {
        if (isBusy)
            SetBusy(false);
    }

    private void SetBusy(bool busy)
    {
        isBusy = busy;
        rewardLoading = false;
        _button.Interactable = !busy && (CanUse?.Invoke() ?? true);
        ActiveLoading(busy, !busy);
    }
}
