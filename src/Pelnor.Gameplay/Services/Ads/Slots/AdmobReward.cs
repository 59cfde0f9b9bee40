/*
 * Loads and shows rewarded ads, keeping the earning of a reward apart from the end of the show.
 * ShowAdmobReward pauses the game and gives Show a callback that runs OnSuccess and then tells the
 * manager. Closing, or failing to show, goes through FinishShow instead, which resumes the game,
 * reloads a preloading slot and raises OnRewardOver whether or not a reward was earned.
 */
namespace Pelnor;

/// <summary>A rewarded slot. It reports through the manager's events.</summary>
public sealed class AdmobReward : FullScreenSlot
{
    public RewardName rewardName;
    public List<string> rw_android = [], rw_ios = [];

    private protected override string Name => rewardName.ToString();

    private protected override bool IsAllowed => Manager.AdsAllowed && Manager.UseAdmobReward;

    /// <param name="reset">Begin with the first ad unit.</param>
    public void LoadAdmobReward(bool reset) => Load(FullScreenFormat.Rewarded, rw_android, reset);

    /// <param name="OnSuccess">Runs only when the reward is earned.</param>
    /// <param name="place">For analytics; the slot's name when empty.</param>
    public void ShowAdmobReward(Action? OnSuccess, string? place)
    {
        // Returns without running OnSuccess or raising an event.
        if (!IsAllowed)
            return;

        SetPlacement(place);
        Report(FirebaseLogger.RewardShow);
        if (IsReady())
        {
            Manager.MuteGameSound();
            // Adding to a null OnSuccess gives just the manager's call. Otherwise OnSuccess runs
            // first, and an exception in it would keep the manager's call from running.
            Ad!.Show(OnSuccess + (() => Manager.RewardShowSuccess(rewardName)));
            return;
        }

        Report(FirebaseLogger.RewardShowNotReady);
        ReloadIfPreloading();
        Manager.RewardNotReady(rewardName);
    }

    private protected override void OnRequest(string unit) => FirebaseLogger.RewardCall(Name, unit);

    private protected override void OnLoaded(string unit)
    {
        Trace(" load success");
        Manager.LoadRewardSuccess(rewardName);
        FirebaseLogger.RewardReady(Name, unit);
    }

    private protected override void OnUnitFailed(string unit, AdError error)
    {
        Trace(" load fail, message: " + error.Message);
        FirebaseLogger.RewardCallFail(Name, error.Code, unit);
    }

    private protected override void OnAllUnitsFailed() => Manager.LoadRewardFail(rewardName);

    private protected override void RegisterEventHandlers(IFullScreenAd ad)
    {
        ad.Opened += () =>
        {
            // This analytics event counts an opened ad. The manager's method of the same name is
            // what follows an earned reward.
            Report(FirebaseLogger.RewardShowSuccess);
            Trace(" open: " + currentPlacement);
            Manager.MuteGameSound();
        };
        ad.Closed += () =>
        {
            Trace(" close: " + currentPlacement);
            FinishShow();
        };
        ad.ShowFailed += error =>
        {
            Manager.Trace("Admob reward show fail, message: " + error.Message);
            Report((type, place, level, mode) => FirebaseLogger.RewardShowFail(type, place, level, mode, error.Code));
            FinishShow();
        };
    }

    private void FinishShow()
    {
        // Comes first here, so listeners of OnRewardOver run with game time at normal speed,
        // whereas AdmobInter runs its callback while still paused. ButtonReward relies on that
        // event to stop being busy when an ad closes without a reward.
        Manager.OpenGameSound();
        ReloadIfPreloading();
        Manager.OnRewardOver.Invoke();
    }

    private void ReloadIfPreloading()
    {
        if (preload)
            LoadAdmobReward(reset: true);
    }
}
