namespace Pelnor;

/// <summary>
/// What the interstitial and the rewarded slot share: one ad, the chain that loads it, and its placement.
/// </summary>
public abstract class FullScreenSlot : AdSlot
{
    /// <summary>Loads again by itself after each show, and after a show that found no ad.</summary>
    public bool preload;

    private protected IFullScreenAd? Ad { get; private set; }

    private protected string currentPlacement { get; private set; } = "start";

    private protected abstract bool IsAllowed { get; }

    public bool IsReady() => Ad is { CanShow: true };

    private protected void SetPlacement(string? place) => currentPlacement = string.IsNullOrEmpty(place) ? Name : place;

    /// <summary>Sends one of the show events, which all take the slot, the placement, the level and the mode.</summary>
    private protected void Report(Action<string, string, int, int> showEvent) =>
        showEvent(Name, currentPlacement, Manager.CurrentLevel, Manager.CurrentMode);

    private protected void Load(FullScreenFormat format, List<string> units, bool reset)
    {
        if (!IsAllowed)
            return;

        isLoading = true;
        if (Chain.Take(units, reset) is not { } unit)
            return;

        Ad?.Destroy();
        Trace(" load");
        OnRequest(unit);
        Network.Load(format, unit.Trim(), Loaded, Failed);

        void Loaded(IFullScreenAd ad)
        {
            Ad = ad;
            OnLoaded(unit);
            ad.Paid += Manager.OnAdPaid;
            RegisterEventHandlers(ad);
            isLoading = false;
        }

        void Failed(AdError error)
        {
            OnUnitFailed(unit, error);
            if (Chain.Advance())
            {
                Load(format, units, reset: false);
                return;
            }

            OnAllUnitsFailed();
            isLoading = false;
        }
    }

    private protected abstract void OnRequest(string unit);

    private protected abstract void OnLoaded(string unit);

    private protected abstract void OnUnitFailed(string unit, AdError error);

    private protected abstract void OnAllUnitsFailed();

    private protected abstract void RegisterEventHandlers(IFullScreenAd ad);
}
