using Pelnor.Kits;

/// <summary>
/// Asks the player to rate the game, once. Rating pays at once, whatever the store then manages to show; where no
/// review can be shown inside the game, the store's page is opened instead. Either answer is remembered.
/// </summary>
public sealed class UIRate : PopupBase
{
    /// <summary>The gold that rating pays.</summary>
    public const int RateReward = 5000;

    /// <summary>The store's page of an app, to which its package name is added.</summary>
    public const string StorePage = "https://play.google.com/store/apps/details?id=";

    /// <summary>The game's package name on the store.</summary>
    public string bundle_android = "";

    private static IStore? Store => OutsideServices.Instance.OrNull()?.Store;

    /// <summary>The store's page of this game.</summary>
    public string StoreLink => StorePage + Uri.EscapeDataString(bundle_android);

    public void OnClickRate()
    {
        StartRoutine(RequestReview(shown =>
        {
            if (!shown)
                Store?.OpenLink(StoreLink);
        }));

        if (GameController.Instance.Exists())
        {
            AudioController.Instance.OrNull()?.Unlock();
            _player.showRate = true;
            _player.currentGold += RateReward;
            DataManager.Instance.Save();
        }

        OnClose();
    }

    public void OnClickIgnore()
    {
        AudioController.Instance.OrNull()?.Click();
        _player.showRate = true;
        DataManager.Instance.Save();
        OnClose();
    }

    public void OnClose()
    {
        StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
        SetHide();
    }

    /// <summary>Asks the store for a review, and tells whether one was shown.</summary>
    public Steps RequestReview(Action<bool> onDone)
    {
        if (Store is not { } store)
        {
            onDone(false);
            yield break;
        }

        store.RequestReview(answer =>
        {
            if (answer.Failed)
            {
                Log.Error("Handle error when loading review prompt");
                onDone(false);
                return;
            }

            onDone(answer.Shown);
            Log.Info($"LaunchReviewFlow: {answer.Shown}, done: {answer.Done}, error: {answer.Error}");
        });
        yield return Wait.NextFrame;
    }

    protected override void ShowStart() => StateController.Ins.OrNull()?.ChangeState(GameState.Popup);
}
