namespace Pelnor;

/// <summary>
/// Shows an interstitial if it can, behind a countdown if it must wait for one, and then goes on in any case.
/// </summary>
public sealed class LoadingInter : Component
{
    private string CurrentPlacement = "";
    private Action? OnInterSuccess;

    /// <summary>A request is waiting to be served.</summary>
    private bool isLoadingInter;

    public static LoadingInter Instance { get; private set; } = null!;

    private static AdsController? Ads => AdsController.Instance.OrNull();

    /// <param name="placement">For analytics.</param>
    /// <param name="OnSuccess">What comes after. A second request while this one waits replaces it.</param>
    /// <param name="isShow">Interstitials are due for this player. A slot that preloads decides alone.</param>
    public void ShowInter(string placement, Action? OnSuccess, bool isShow)
    {
        if (Ads is { PreloadInterDefault: true })
        {
            Ads.ShowInter(placement, OnSuccess);
            return;
        }

        if (!isShow || Ads == null || !(Ads.IsInterReady() || Ads.UseAdmobInter))
        {
            OnSuccess?.Invoke();
            return;
        }

        (CurrentPlacement, OnInterSuccess, isLoadingInter) = (placement, OnSuccess, true);
        if (Ads.IsInterReady())
        {
            UIManager.Instance.ShowPopup<UILoadingAds>(OnShowComplete: ShowInterDelay, hideAll: false);
            return;
        }

        UIManager.Instance.ShowPopup<UILoadingAds>(OnShowComplete: HideIfServed, hideAll: false);
        CallAfter(Ads.TimeLoadInter, ShowInterDelay);
        Ads.LoadAdmobInter(InterName.Inter_Default);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnStart()
    {
        Ads?.OnInterLoaded.Add(ShowInterDelay);
        Ads?.OnInterFailed.Add(ShowInterDelay);
    }

    protected override void OnDestroyed()
    {
        Ads?.OnInterLoaded.Remove(ShowInterDelay);
        Ads?.OnInterFailed.Remove(ShowInterDelay);
    }

    /// <summary>
    /// The popup opens a frame late, by when a load that was already under way may have served the request.
    /// </summary>
    private void HideIfServed()
    {
        if (!isLoadingInter)
            CallAfter(0, HideLeftover);

        static void HideLeftover()
        {
            if (UIManager.Instance.GetUI<UILoadingAds>() is { IsRunning: true, IsHiding: false } countdown)
                countdown.Hide();
        }
    }

    private void ShowInterDelay()
    {
        if (Ads is not { PreloadInterDefault: false } || !isLoadingInter)
            return;

        isLoadingInter = false;
        CancelCalls(ShowInterDelay);
        Ads.ShowInter(CurrentPlacement);
        UIManager.Instance.HidePopup<UILoadingAds>(() => OnInterSuccess?.Invoke());
    }
}
