namespace Pelnor.Kits;

/// <summary>There is no shop here: reviews cannot be shown, and links are only written to the log.</summary>
public sealed class LoggedStore : IStore
{
    public void RequestReview(Action<bool> shown) => Latency.Answer(() =>
    {
        Log.Info("[Store] A review cannot be shown");
        shown(false);
    });

    public void OpenLink(string url) => Log.Info("[Store] Open " + url);
}
