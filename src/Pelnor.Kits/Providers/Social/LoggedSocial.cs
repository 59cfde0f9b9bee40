/*
 * Stands in for a social network: Init answers late and sets IsInitialized before calling back,
 * while ActivateApp logs at once.
 */
namespace Pelnor.Kits;

/// <summary>Only writes its calls to the log.</summary>
public sealed class LoggedSocial : ISocial
{
    public bool IsInitialized { get; private set; }

    public void Init(Action done) => Latency.Answer(() =>
    {
        Log.Info("[Social] Initialised");
        IsInitialized = true;
        done();
    });

    public void ActivateApp() => Log.Info("[Social] App activated");
}
