/*
 * Runs rewarded ads from request to outcome. ShowReward stores the reason and the placement, then
 * hands over to the default slot when the mediation is ADMOB. The Load, NotReady and ShowSuccess
 * methods turn news about a slot into signals, but only for the default slot. Code that waits for
 * a request should listen to OnRewardOver, since OnRewardComplete is raised only for an earned
 * reward.
 */
namespace Pelnor;

public sealed partial class AdsController
{
    public readonly Signal OnRewardLoaded = new(), OnRewardLoadFail = new(), OnRewardNotReady = new();

    /// <summary>The reward has been earned, for the reason given to the last <see cref="ShowReward"/>.</summary>
    public readonly Signal<ADTYPE> OnRewardComplete = new();

    /// <summary>
    /// A request is over, with or without a reward: the ad closed or failed, or there was none to show.
    /// </summary>
    public readonly Signal OnRewardOver = new();

    public List<AdmobReward> RewardAds = [];

    private ADTYPE currentAdType;
    private string rewardPlacement = "start";

    public bool PreloadRewardDefault => Reward(RewardName.Reward_Default) is { preload: true };

    private bool RewardsAllowed => AdsAllowed && UseAdmobReward;

    public bool IsRewardReady() => ReachesAdmob(UseAdmobReward) && AdmobRewardReady(RewardName.Reward_Default);

    public void ShowReward(ADTYPE adType, Action? OnSuccess = null)
    {
        // Stored before anything is shown, because RewardShowSuccess later reads it to say what
        // the reward was for. A second request overwrites it.
        currentAdType = adType;
        rewardPlacement = adType.ToString();
        if (Mediation == AD_MEDIATION.ADMOB)
        {
            ShowAdmobReward(OnSuccess, RewardName.Reward_Default);
            return;
        }

        // MAX has no ad to show, so success is reported straight away and the request then ends.
        // With NONE or IRON the request ends without a success.
        if (Mediation == AD_MEDIATION.MAX)
            OnSuccess?.Invoke();

        OnRewardOver.Invoke();
    }

    /// <summary>
    /// Ends the request when rewards are not allowed, reports a missing slot as a failed load, and
    /// does nothing when the slot is already loading.
    /// </summary>
    public void LoadAdmobReward(RewardName name)
    {
        if (!RewardsAllowed)
            OnRewardOver.Invoke();
        else if (Reward(name) is not { } slot)
            LoadRewardFail(name);
        else if (!slot.isLoading)
            slot.LoadAdmobReward(reset: true);
    }

    /// <summary>
    /// Unlike LoadAdmobReward, this stays silent when the slot is missing or not marked for
    /// preloading.
    /// </summary>
    public void PreloadAdmobReward(RewardName name)
    {
        if (Reward(name) is { preload: true })
            LoadAdmobReward(name);
    }

    public void LoadRewardSuccess(RewardName name) => ForDefault(name, OnRewardLoaded.Invoke);

    public void LoadRewardFail(RewardName name) => ForDefault(name, OnRewardLoadFail.Invoke);

    /// <summary>
    /// The two signals are combined into one delegate and run in this order: listeners hear that no
    /// ad was ready, then that the request is over.
    /// </summary>
    public void RewardNotReady(RewardName name) =>
        ForDefault(name, (Action)OnRewardNotReady.Invoke + OnRewardOver.Invoke);

    public void RewardShowSuccess(RewardName name) => ForDefault(name, () => OnRewardComplete.Invoke(currentAdType));

    private static void ForDefault(RewardName name, Action raise)
    {
        if (name == RewardName.Reward_Default)
            raise();
    }

    private AdmobReward? Reward(RewardName name) => Slot(RewardAds, static slot => slot.rewardName, name);

    private bool AdmobRewardReady(RewardName name) => Reward(name)?.IsReady() ?? false;

    private void ShowAdmobReward(Action? OnSuccess, RewardName name)
    {
        // Without permission or a slot no ad will report back, so the end of the request has to be
        // raised here.
        if (RewardsAllowed && Reward(name) is { } slot)
            slot.ShowAdmobReward(OnSuccess, rewardPlacement);
        else
            OnRewardOver.Invoke();
    }
}
