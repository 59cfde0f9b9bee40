/*
 * Loads one interstitial at a time from a list of ad units and returns control to whoever asked
 * for the show through a stored callback. The base class's Load drives the requests, and the
 * overrides log each outcome and pass it to the manager. ShowAdmobInter either calls back at once
 * or pauses the game and leaves the callback in OnInterComplete. The ad's Closed or ShowFailed
 * handler then ends in FinishShow, which runs the callback, reloads a preloading slot and resumes
 * the game.
 */
namespace Pelnor;

/// <summary>An interstitial slot. Whoever asks for a show is called back exactly once, ad or no ad.</summary>
public sealed class AdmobInter : FullScreenSlot
{
    public InterName interName;
    public List<string> inter_android = [], inter_ios = [];

    private Action? OnInterComplete;
    private DateTime timeLoadInter;

    private protected override string Name => interName.ToString();

    /// <summary>
    /// Read afresh at each show, so ads removed after a load keep the loaded ad from showing. It is
    /// also false until the save is loaded, because UseAdmobInter is then false.
    /// </summary>
    private protected override bool IsAllowed => Manager.AdsAllowed && Manager.UseAdmobInter;

    /// <param name="reset">Begin with the first ad unit.</param>
    public void LoadAdmobInter(bool reset) => Load(FullScreenFormat.Interstitial, inter_android, reset);

    public void ShowAdmobInter(Action? onSuccess, string? place)
    {
        if (!IsAllowed)
        {
            onSuccess?.Invoke();
            return;
        }

        SetPlacement(place);
        Report(FirebaseLogger.InterShow);
        if (IsReady())
        {
            // The Opened handler makes this call again. MuteGameSound sets fixed values, so the
            // repeat leaves the same paused state.
            Manager.MuteGameSound();
            Ad!.Show();
            OnInterComplete = onSuccess;
            return;
        }

        Report(FirebaseLogger.InterShowNotReady);
        // The new load serves a later show. This caller does not wait for it and goes on below.
        ReloadIfPreloading();
        Manager.Trace("Don't have interstitial, use admob - don't use reward");
        onSuccess?.Invoke();
    }

    private protected override void OnRequest(string unit)
    {
        FirebaseLogger.InterCall(Name, unit);
        timeLoadInter = Clock.UtcNow;
    }

    private protected override void OnLoaded(string unit)
    {
        Trace($" load success: {(Clock.UtcNow - timeLoadInter).Seconds}");
        FirebaseLogger.InterReady(Name, unit);
        Manager.LoadInterSuccess(interName);
    }

    private protected override void OnUnitFailed(string unit, AdError error)
    {
        Trace(" load fail: " + error.Message);
        FirebaseLogger.InterCallFail(Name, error.Code, unit);
    }

    private protected override void OnAllUnitsFailed() => Manager.LoadInterFail(interName);

    private protected override void RegisterEventHandlers(IFullScreenAd ad)
    {
        ad.Opened += () =>
        {
            Trace(" show success");
            Report(FirebaseLogger.InterShow);
            Manager.MuteGameSound();
        };
        ad.Closed += () =>
        {
            Trace(" close");
            Report(FirebaseLogger.InterShowSuccess);
            FinishShow();
        };
        ad.ShowFailed += error =>
        {
            Trace(" show fail, error: " + error.Message);
            Report((type, place, level, mode) => FirebaseLogger.InterShowFail(type, place, level, mode, error.Code));
            FinishShow();
        };
    }

    /// <summary>The caller goes on while the game is still paused.</summary>
    private void FinishShow()
    {
        Callback.Run(OnInterComplete);
        OnInterComplete = null;
        ReloadIfPreloading();
        // Sets Clock.TimeScale to 1, so a time scale that the callback set above does not last.
        Manager.OpenGameSound();
    }

    private void ReloadIfPreloading()
    {
        if (preload)
            LoadAdmobInter(reset: true);
    }
}
