/*
 * Keeps the calls for the unused networks available without doing any ad work. The readiness
 * checks answer false, and the load, hide and set-up calls without a callback have empty bodies.
 * InitIronsource and the Max and Irs reward calls run their callback before they return, so a
 * caller's next step is not held up.
 */
namespace Pelnor;

// The places of the networks that the game does not use. They have no ads.
public sealed partial class AdsController
{
    /// <summary>
    /// Gives up one frame and ends, so it can be run as a routine like a real start-up.
    /// </summary>
    public static Steps InitAdverty()
    {
        yield return Wait.NextFrame;
    }

    public static void InitIronsource(Action? onComplete) => onComplete?.Invoke();

    public static void ShowMaxInter(Action? onSuccess) => onSuccess?.Invoke();

    /// <summary>
    /// The callback runs although no ad was shown, so a caller that grants something in it grants
    /// it at once.
    /// </summary>
    public static void ShowMaxReward(Action? OnSuccess) => OnSuccess?.Invoke();

    public static void ShowIrsReward(Action? OnSuccess) => OnSuccess?.Invoke();

    public static bool MaxInterReady() => false;

    public static bool MaxRewardReady() => false;

    public static bool MaxOpenAdReady() => false;

    public static bool IrsInterReady() => false;

    public static bool IrsRewardReady() => false;

    public static void UpdateCamera(Camera camera) { }

    public static void ShowIrsInter(Action? onSuccess) { }

    public static void LoadIrsInter() { }

    public static void LoadIrsBanner() { }

    public static void ShowIrsBanner() { }

    public static void HideIrsBanner() { }

    public static void LoadIrsReward() { }

    public static void InitMaxSdk() { }

    public static void InitMaxInter() { }

    public static void InitMaxReward() { }

    public static void InitMaxBanner() { }

    public static void InitMaxMrec() { }

    public static void ShowMaxMrec() { }

    public static void HideMaxMrec() { }

    public static void ShowMaxBanner() { }

    public static void HideMaxBanner() { }

    public static void ShowMaxOpenAds() { }
}
