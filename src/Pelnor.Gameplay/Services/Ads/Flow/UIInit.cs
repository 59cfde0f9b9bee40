namespace Pelnor;

/// <summary>
/// Covers the game with the loading screen while an app-open ad is awaited, and says when there is no video.
/// </summary>
public sealed class UIInit : Component
{
    private const float LowerDelay = 0.25f;

    /// <summary>The heads-up display was on when the cover went up.</summary>
    private bool ingameActive;

    /// <summary>The cover has set the game state, and has not yet put it back.</summary>
    private bool holdsState;

    /// <summary>The loading screen was up for a scene change, which will lower it itself.</summary>
    private bool sceneWasLoading;

    public static UIInit Instance { get; private set; } = null!;

    private static AdsController? Ads => AdsController.Instance.OrNull();

    /// <summary>Puts the cover up, or takes it down a moment from now.</summary>
    public void LoadingAds(bool active)
    {
        Ads?.HideMrec(MrecName.Mrec_Default);
        Ads?.HideMrec(MrecName.Mrec_End_Level);

        var ui = UIManager.Instance;
        if (!active)
        {
            Tweens.DelayedCall(LowerDelay, sceneWasLoading ? Uncover : () => ui.HidePopup<UILoading>(Uncover));
            return;
        }

        if (ui.Ingame.IsRunning)
        {
            ingameActive = true;
            ui.Ingame.Object.Active = false;
        }

        sceneWasLoading = !holdsState && ui.Loading is { IsRunning: true, IsHiding: false };
        holdsState = !sceneWasLoading;
        ui.ShowPopup<UILoading>(hideAll: false);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnStart()
    {
        Ads?.OnRewardLoadFail.Add(OnRewardLoadFail);
        Ads?.OnAppOpenLoad.Add(LoadingAds);
    }

    protected override void OnDestroyed()
    {
        Ads?.OnRewardLoadFail.Remove(OnRewardLoadFail);
        Ads?.OnAppOpenLoad.Remove(LoadingAds);
    }

    private static void OnRewardLoadFail() =>
        UIToast.Say("Video not available. Please try again later");

    private void Uncover()
    {
        // Read first: the heads-up display sets a state of its own as it comes on, even under a popup.
        var state = StateController.Ins.StateBeneathLoading;
        if (ingameActive)
            UIManager.Instance.Ingame.Object.Active = true;
        if (holdsState)
            StateController.Ins.ChangeState(state);

        ingameActive = holdsState = false;
    }
}
