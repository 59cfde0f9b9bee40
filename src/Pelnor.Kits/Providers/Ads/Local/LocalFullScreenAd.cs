/*
 * Plays one full-screen ad as a routine on the main thread. Show uses the ad up and queues Play,
 * which either raises ShowFailed and stops, or puts up the poster, raises Opened and Paid, counts
 * down until the close button is clicked, and ends with Closed. A rewarded ad can be closed early,
 * but then gives no reward.
 */
namespace Pelnor.Kits;

internal sealed class LocalFullScreenAd(LocalAdNetwork network, FullScreenFormat format, int serial) : IFullScreenAd
{
    private const float SecondsToClose = 2;
    private const float SecondsToReward = 3;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<AdError>? ShowFailed;

    public event Action<AdValue>? Paid;

    public bool CanShow { get; private set; } = true;

    private bool IsRewarded => format == FullScreenFormat.Rewarded;

    public void Show(Action? earned = null)
    {
        if (CanShow)
            MainThread.Enqueue(Play(earned));

        // Cleared before Play has begun, so a second call cannot queue the ad again.
        CanShow = false;
    }

    public void Destroy() => CanShow = false;

    private Steps Play(Action? earned)
    {
        if (network.Switches.FailsShows)
        {
            ShowFailed?.Invoke(new AdError(4, "The ad could not be shown."));
            yield break;
        }

        bool closed = false;
        var poster = network.Artwork.FullScreen(serial);
        poster.Close.OnClick.Add(() => closed = true);
        poster.Canvas.KeepAcrossScenes();
        Callback.Run(Opened);
        Callback.Run(Paid, LocalAdNetwork.Earnings);

        float secondsLeft = IsRewarded ? SecondsToReward : SecondsToClose;
        while (!closed)
        {
            // Rounding up shows 1.2 seconds as 2, so the text changes to its final form only when
            // the time has run out.
            poster.Status.Text = Status((int)MathF.Ceiling(secondsLeft));
            poster.Close.Object.Active = IsRewarded || secondsLeft <= 0;
            yield return Wait.NextFrame;
            // The clock stops once the ad is closed, so the closing frame cannot complete an
            // unfinished reward.
            secondsLeft -= closed ? 0 : Clock.RealDeltaTime;
        }

        poster.Canvas.Destroy();
        // The reward comes before Closed, so a listener to Closed can already tell whether it was
        // earned.
        if (IsRewarded && secondsLeft <= 0)
            Callback.Run(earned);

        Closed?.Invoke();
    }

    private string Status(int secondsLeft) => (IsRewarded, secondsLeft > 0) switch
    {
        (true, true) => $"Reward in {secondsLeft}",
        (true, false) => "Reward earned",
        (false, true) => $"Close in {secondsLeft}",
        (false, false) => "Back to the game",
    };
}
