namespace Pelnor.Kits;

public enum FetchOutcome
{
    Success,
    Pending,
    Throttled,
    Error,
    Invalid,
}

public readonly record struct FetchResult(FetchOutcome Outcome, DateTime ThrottledUntil = default);

/// <summary>
/// Values that are tuned from outside. Callbacks may come on any thread. A key reads as its default until a fetched
/// value has been activated, and reading a value as the wrong kind throws a <see cref="FormatException"/>.
/// </summary>
public interface IRemoteValues
{
    void SetDefaults(IReadOnlyDictionary<string, object> values);

    void Fetch(Action<FetchResult> done);

    void Activate(Action done);

    bool GetBool(string key);

    double GetDouble(string key);

    long GetLong(string key);
}
