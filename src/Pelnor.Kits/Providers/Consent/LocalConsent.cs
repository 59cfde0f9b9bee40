namespace Pelnor.Kits;

/// <summary>Asks for consent with a form of the game's own, and keeps the answer in the settings.</summary>
/// <param name="buildForm">Builds a screen canvas that passes on whether the player agreed.</param>
public sealed class LocalConsent(Func<Action<bool>, Widget> buildForm) : IConsent
{
    private const string SettingKey = "AdConsent";

    public ConsentStatus Status { get; private set; }

    /// <summary>Either answer allows the local ads, which know nothing about the player.</summary>
    public bool CanRequestAds => Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public bool PrivacyOptionsRequired => Status is ConsentStatus.Required or ConsentStatus.Obtained;

    private static bool HasAnswered => Settings.GetString(SettingKey) != "";

    public void Update(ConsentRequest? request, Action<string?> done) => Latency.Answer(() =>
    {
        Status = HasAnswered ? ConsentStatus.Obtained
            : !App.NetworkReachable ? Status
            : request?.Geography == DebugGeography.EEA ? ConsentStatus.Required
            : ConsentStatus.NotRequired;
        done(App.NetworkReachable ? null : "The consent service cannot be reached.");
    });

    public void ShowFormIfRequired(Action<string?> done) => ShowForm(Status == ConsentStatus.Required, null, done);

    public void ShowPrivacyOptions(Action<string?> done) =>
        ShowForm(PrivacyOptionsRequired, "There are no privacy options in this region.", done);

    public void Reset()
    {
        Settings.Set(SettingKey, "");
        Status = ConsentStatus.Unknown;
    }

    private void ShowForm(bool needed, string? errorIfNot, Action<string?> done) => Latency.Answer(() =>
    {
        if (!needed)
        {
            done(errorIfNot);
            return;
        }

        Widget form = null!;
        form = buildForm(agreed =>
        {
            form.Destroy();
            Settings.Set(SettingKey, agreed ? "agreed" : "declined");
            Status = ConsentStatus.Obtained;
            done(null);
        });
        form.KeepAcrossScenes();
    });
}
