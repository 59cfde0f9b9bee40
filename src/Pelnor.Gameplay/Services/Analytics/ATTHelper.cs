namespace Pelnor;

/// <summary>Starts the reporting of ad revenue, once in a run.</summary>
public sealed class ATTHelper : Component
{
    private const float SettleSeconds = 0.1f;

    /// <summary>The service that has been started.</summary>
    private static IAttribution? started;

    public bool checkAtAwake;

    public static bool isAppsFlyerAdRevenueStarted => started == OutsideServices.Instance.Attribution;

    public static Steps DOCheckATT()
    {
        if (!isAppsFlyerAdRevenueStarted)
        {
            started = OutsideServices.Instance.Attribution;
            started.Start();
            Log.Info("[ATTHelper] AppsFlyerAdRevenue Start");
        }

        yield return Wait.Seconds(SettleSeconds);
    }

    protected override void OnCreated()
    {
        if (checkAtAwake)
            StartRoutine(DOCheckATT());
    }
}
