namespace Pelnor.Kits;

public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}

/// <summary>Where a test pretends that the player is.</summary>
public enum DebugGeography
{
    Disabled = 0,
    EEA = 1,
    NotEEA = 2,
}

public sealed record ConsentRequest(DebugGeography Geography, IReadOnlyList<string> TestDevices, bool? UnderAge);

/// <summary>The player's consent to ads. Each callback is given an error's message, or null.</summary>
public interface IConsent
{
    /// <summary>Unknown at each launch until an update has answered.</summary>
    ConsentStatus Status { get; }

    bool CanRequestAds { get; }

    bool PrivacyOptionsRequired { get; }

    /// <param name="request">None for the service's own judgement.</param>
    /// <param name="done">Called in the same step in which the status changes.</param>
    void Update(ConsentRequest? request, Action<string?> done);

    void ShowFormIfRequired(Action<string?> done);

    void ShowPrivacyOptions(Action<string?> done);

    void Reset();
}
