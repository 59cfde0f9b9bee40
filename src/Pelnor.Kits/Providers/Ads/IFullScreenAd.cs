namespace Pelnor.Kits;

/// <summary>
/// An ad that can be shown once. A show ends in exactly one of <see cref="Closed"/> and <see cref="ShowFailed"/>.
/// </summary>
public interface IFullScreenAd
{
    event Action? Opened;

    event Action? Closed;

    event Action<AdError>? ShowFailed;

    event Action<AdValue>? Paid;

    bool CanShow { get; }

    /// <param name="earned">Runs just before a rewarded ad closes, if it was watched to its end.</param>
    void Show(Action? earned = null);

    /// <summary>It can no longer be shown. One that is up stays up, and still ends as promised.</summary>
    void Destroy();
}
