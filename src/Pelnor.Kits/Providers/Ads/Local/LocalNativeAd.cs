/*
 * Holds the pieces of one native ad and passes on what the watcher notices. Register puts a widget
 * under watch, and the watcher then calls ReportSeen and ReportClick.
 */
namespace Pelnor.Kits;

internal sealed class LocalNativeAd(NativeAdWatcher watcher, NativeAssets assets, Action clicked, Action impression)
    : INativeAd
{
    private bool seen;

    public event Action<AdValue>? Paid;

    public NativeAssets Assets => assets;

    public bool Register(Widget widget)
    {
        if (widget.Exists())
            watcher.Watch(widget, this);

        return widget.Exists();
    }

    public void ReportSeen()
    {
        // The watcher reports an active widget every frame, and only the first report may count.
        if (seen)
            return;

        seen = true;
        Callback.Run(impression);
        Callback.Run(Paid, LocalAdNetwork.Earnings);
    }

    /// <summary>There is nowhere to go, so nothing opens.</summary>
    public void ReportClick() => Callback.Run(clicked);
}
