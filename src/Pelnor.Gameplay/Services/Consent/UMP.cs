/*
 * Settles the player's consent and then runs the steps that start the ads. DOGatherConsent hands
 * those steps to Gather on the one Instance, which asks for an update and waits frame by frame.
 * OnUpdated either ends the check or shows the consent form, whose dismissal ends it in
 * OnFormDismissed. Both paths finish in Succeed or Fail, which clear isChecking and so release the
 * wait. The privacy form and the reset are static and work apart from this flow.
 */
namespace Pelnor;

/// <summary>Gathers the player's consent before the ads are started, and reports each step to analytics.</summary>
public sealed class UMP : Component
{
    private const string logPrefix = "UMP ";

    public DebugGeography debugGeography;
    public List<string> testDeviceIds = [];
    public Button? buttonReset;

    /// <summary>
    /// Set by Gather for the check in progress and run at its end, if ads may be requested by then.
    /// </summary>
    private Steps? OnCanRequestAd;
    /// <summary>
    /// True from the start of a check until Succeed or Fail; it refuses a second check and keeps
    /// Gather waiting.
    /// </summary>
    private bool isChecking;

    public static UMP? Instance { get; private set; }

    public static bool CanRequestAds => Consent.CanRequestAds;

    private static IConsent Consent => OutsideServices.Instance.Consent;

    /// <summary>
    /// Upper case is for the log lines; event names use the status as the enum spells it, as in
    /// ump_status_Required.
    /// </summary>
    private static string STATUS => Consent.Status.ToString().ToUpperInvariant();

    /// <summary>
    /// Settles the consent and then, if ads may be requested, runs <paramref name="onCanRequestAd"/>.
    /// </summary>
    public static Steps DOGatherConsent(Steps? onCanRequestAd)
    {
        // Without an Instance the steps given are not run, so a UMP component must have been
        // created first.
        if (Instance.Exists())
            yield return Wait.For(Instance.Gather(onCanRequestAd));
        else
            Log.Error("AdmobConsentController NULL");
    }

    /// <param name="privacyButton">Left interactable afterwards only where privacy options must be offered.</param>
    /// <param name="onComplete">Given an error's message, or null.</param>
    public static void ShowPrivacyOptionsForm(Button? privacyButton, Action<string?>? onComplete)
    {
        Log.Info(logPrefix + "Showing privacy options form...");
        Report("ump_option_show");
        Consent.ShowPrivacyOptions(error =>
        {
            if (error != null)
            {
                Log.Error(logPrefix + "Showing privacy options form - ERROR " + error);
            }
            else
            {
                // Changed on success alone; after an error the button keeps the state it had.
                privacyButton?.Interactable = Consent.PrivacyOptionsRequired;
                Log.Info(logPrefix + "Showing privacy options form - SUCCESS");
            }

            // The caller hears of the result before it is reported, so events sent by onComplete
            // come first.
            onComplete?.Invoke(error);
            Report(error != null ? "ump_option_show_error" : "ump_option_show_success");
        });
    }

    public static void ResetConsentInformation()
    {
        Report("ump_reset");
        Consent.Reset();
    }

    protected override void OnCreated()
    {
        Instance = this;
        Object.KeepAcrossScenes();
        buttonReset?.OnClick.Add(ResetConsentInformation);
    }

    private static void Report(string name) => FirebaseLogger.RegularEvent(name, 0);

    private Steps Gather(Steps? onCanRequestAd)
    {
        // A call during a running check ends at once and its steps are dropped, not queued; the
        // first caller's steps remain.
        if (isChecking)
        {
            Log.Error($"{logPrefix}{STATUS} CHECKING");
            yield break;
        }

        OnCanRequestAd = onCanRequestAd;
        // Must be set before Update: if OnUpdated were to run within that call, setting it
        // afterwards would undo the clearing.
        isChecking = true;
        // With the debug geography disabled the request is null, so testDeviceIds has no effect.
        var request = debugGeography == DebugGeography.Disabled
            ? null
            : new ConsentRequest(debugGeography, testDeviceIds, UnderAge: false);
        Log.Info($"{logPrefix}{STATUS} --> UPDATE");
        Consent.Update(request, OnUpdated);
        Log.Info($"{logPrefix}{STATUS} --> WAIT!");

        // Waits only while both hold: the check is running and the status is one of the two
        // unsettled ones. A settled status ends the wait even before a callback has cleared
        // isChecking.
        while (isChecking && Consent.Status is ConsentStatus.Required or ConsentStatus.Unknown)
            yield return Wait.NextFrame;

        Report("ump_status_" + Consent.Status);
        Log.Info(logPrefix + STATUS);
        // Asks whether ads may be requested, not whether the check succeeded, so the steps can
        // still run after a failed update.
        if (CanRequestAds && OnCanRequestAd != null)
            yield return Wait.For(OnCanRequestAd);
    }

    private void OnUpdated(string? error)
    {
        if (error != null)
        {
            Fail(error, "ump_update_error_" + Consent.Status);
        }
        else if (CanRequestAds)
        {
            Succeed(
                $"Update {STATUS} -- Consent has already been gathered or not required",
                "ump_update_success_" + Consent.Status);
        }
        else
        {
            // Consent is still missing, so isChecking stays true until the form's callback arrives
            // in OnFormDismissed.
            Log.Info($"{logPrefix}{STATUS} --> LOAD AND SHOW ConsentForm If Required");
            Report("ump_loadshow");
            Consent.ShowFormIfRequired(OnFormDismissed);
        }
    }

    private void OnFormDismissed(string? error)
    {
        if (error != null)
            Fail(error, "ump_loadshow_error");
        else
            Succeed($"{STATUS} --> LOAD AND SHOW SUCCESS", "ump_loadshow_success");
    }

    private void Succeed(string logLine, string eventName)
    {
        Log.Info(logPrefix + logLine);
        Report(eventName);
        isChecking = false;
    }

    /// <summary>
    /// Clears isChecking just as Succeed does; otherwise an unsettled status would keep Gather
    /// waiting and later checks would be refused.
    /// </summary>
    private void Fail(string error, string eventName)
    {
        Log.Error($"{logPrefix}{STATUS} --> {error}");
        Report(eventName);
        isChecking = false;
    }
}
