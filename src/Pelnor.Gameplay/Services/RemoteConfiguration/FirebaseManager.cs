namespace Pelnor;

/// <summary>
/// Readies analytics, then fetches the remote values once and copies them into the player's record. After a failed
/// fetch the player keeps the values that were saved.
/// </summary>
public sealed class FirebaseManager : Component
{
    public bool logDebug;

    /// <summary>Which events a paid impression sends.</summary>
    public bool PushAdmobRev, PushAdmobAndroid, PushAdmobIos, PushAdmobCustom;

    private Action? OnRemoteSuccess;
    private DateTime timeStartStep;

    public static FirebaseManager Instance { get; private set; } = null!;

    public static FirebaseStatus AnalyticStatus { get; private set; } = FirebaseStatus.Initialing;

    public static FirebaseStatus RemoteStatus { get; private set; } = FirebaseStatus.Initialing;

    private static IRemoteValues Remote => OutsideServices.Instance.RemoteValues;

    /// <summary>
    /// Stops at the first value of the wrong kind, with a <see cref="FormatException"/>. Does not save.
    /// </summary>
    public static void SetAllKeys()
    {
        if (DataManager.Instance.OrNull() is not { _player: not null } data)
            return;

        foreach (var key in RemoteKey.All)
            key.Copy(data._player.remoteConfig, Remote);

        data.remoteConfig = data._player.remoteConfig;
        RemoteStatus = FirebaseStatus.Initialized;
    }

    /// <param name="onSuccess">
    /// Runs on the main thread once fetched values have been applied, and otherwise never.
    /// </param>
    public void InitFirebase(Action? onSuccess)
    {
        OnRemoteSuccess = onSuccess;
        timeStartStep = Clock.UtcNow;
        OutsideServices.Instance.Analytics.CheckDependencies(available =>
        {
            AnalyticStatus = available ? FirebaseStatus.Initialized : FirebaseStatus.UnkownError;
            if (logDebug)
            {
                Log.Info(available
                    ? "[Firebase] Init firebase successful"
                    : $"[Firebase] Could not resolve all Firebase dependencies: {AnalyticStatus}");
            }

            if (available)
                InitializeFirebase();
        });
    }

    public void FetchFireBase() => _ = FetchDataAsync();

    /// <summary>The task ends when the service has answered, whatever it said.</summary>
    public Task FetchDataAsync()
    {
        var answered = new TaskCompletionSource();
        Remote.Fetch(result =>
        {
            OnFetched(result);
            answered.SetResult();
        });
        return answered.Task;
    }

    protected override void OnCreated()
    {
        Instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnDestroyed() => AnalyticStatus = RemoteStatus = FirebaseStatus.Initialing;

    private void InitializeFirebase()
    {
        RemoteStatus = FirebaseStatus.Initialing;
        Remote.SetDefaults(
            RemoteKey.All.ToDictionary(key => key.Name, key => key.Get(DataManager.Instance.remoteConfig)));
        FetchFireBase();
    }

    private void OnFetched(FetchResult result)
    {
        if (result.Outcome == FetchOutcome.Success)
        {
            Remote.Activate(() => MainThread.Enqueue(ApplyFetchedValues));
            return;
        }

        RemoteStatus = result.Outcome == FetchOutcome.Pending ? FirebaseStatus.Pending : FirebaseStatus.UnkownError;
        string? reason = result.Outcome switch
        {
            FetchOutcome.Throttled => $"Fetch throttled until {result.ThrottledUntil}",
            FetchOutcome.Error => "Fetch failed for unknown reason",
            FetchOutcome.Pending => "Latest Fetch call still pending.",
            _ => null,
        };
        if (reason != null)
            Log.Warning("[Firebase Remote] " + reason);
    }

    private void ApplyFetchedValues()
    {
        try
        {
            SetAllKeys();
        }
        catch (FormatException exception)
        {
            Log.Error("[Firebase Remote] " + exception.Message);
            return;
        }

        if (RemoteStatus != FirebaseStatus.Initialized)
            return;

        FirebaseLogger.RegularEvent("Fetch_remote_success", (Clock.UtcNow - timeStartStep).Seconds);
        OnRemoteSuccess?.Invoke();
    }
}
