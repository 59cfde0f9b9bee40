namespace Pelnor.Kits;

/// <summary>
/// There is no shop here: a review is asked for without fault but never shown, and links are only written to the log.
/// </summary>
public sealed class LoggedStore : IStore
{
    public void RequestReview(Action<ReviewAnswer> answered) => Latency.Answer(() =>
    {
        Log.Info("[Store] A review cannot be shown");
        answered(new ReviewAnswer(Shown: false, Done: true, ReviewAnswer.NoError));
    });

    public void OpenLink(string url) => Log.Info("[Store] Open " + url);
}
