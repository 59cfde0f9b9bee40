/*
 * Reports the life of the ads: requests, loads, failures, shows and revenue. Each method turns its
 * arguments into named parameters through the small helpers at the end and hands them to SendLog
 * in the class's other part, which drops them while analytics is not initialized. The ad slots
 * call these methods as a load or show proceeds. OnImpressAds differs from the rest: it also
 * informs the attribution service and writes to the debug log, which the other ad events do not.
 */
namespace Pelnor;

// The events of the ads.
public sealed partial class FirebaseLogger
{
    /// <summary>
    /// Ad revenue arrives in millionths of a currency unit, so 2,500,000 micros become 2.5.
    /// </summary>
    private const double microValue = 1_000_000;

    public static void InterCall(string typeAds, string adUnit) =>
        SendLog("Ad_inters_call", Type(typeAds), Unit(adUnit));

    public static void InterReady(string typeAds, string adUnit) =>
        SendLog("Ad_inters_call_available", Type(typeAds), Unit(adUnit));

    public static void InterCallFail(string typeAds, int errorCode, string adUnit) =>
        SendLog("Ad_inters_call_failed", Type(typeAds), Error(errorCode), Unit(adUnit));

    /// <summary>
    /// Matches the delegate that FullScreenSlot.Report takes: slot, placement, level, mode.
    /// Swapping the two integers would still compile, but would report the level as the mode.
    /// </summary>
    public static void InterShow(string typeAds, string place, int level_id, int mode_id) =>
        SendLog("Ad_inters_show_Active", Type(typeAds), Place(place), Level(level_id), Mode(mode_id));

    public static void InterShowSuccess(string typeAds, string place, int level_id, int mode_id) =>
        SendLog("Ad_inters_show_Success", Type(typeAds), Place(place), Level(level_id), Mode(mode_id));

    /// <summary>
    /// The extra error code keeps this one from being passed to FullScreenSlot.Report, so the
    /// caller must supply the placement, level and mode itself.
    /// </summary>
    public static void InterShowFail(string typeAds, string place, int level_id, int mode_id, int errorCode) =>
        SendLog("Ad_inters_show_Failed", Type(typeAds), Place(place), Level(level_id), Mode(mode_id), Error(errorCode));

    public static void InterShowNotReady(string typeAds, string place, int level_id, int mode_id) =>
        SendLog("Ad_inters_show_unavailable", Type(typeAds), Place(place), Level(level_id), Mode(mode_id));

    public static void RewardCall(string typeAds, string adUnit) =>
        SendLog("Ad_reward_call", Type(typeAds), Unit(adUnit));

    public static void RewardReady(string typeAds, string adUnit) =>
        SendLog("Ad_reward_call_available", Type(typeAds), Unit(adUnit));

    public static void RewardCallFail(string typeAds, int errorCode, string adUnit) =>
        SendLog("Ad_reward_call_failed", Type(typeAds), Error(errorCode), Unit(adUnit));

    /// <summary>
    /// Same shape as InterShow, so that FullScreenSlot.Report can fill in the arguments for either
    /// kind of ad.
    /// </summary>
    public static void RewardShow(string typeAds, string place, int level_id, int mode_id) =>
        SendLog("Ad_reward_show_Active", Type(typeAds), Place(place), Level(level_id), Mode(mode_id));

    public static void RewardShowSuccess(string typeAds, string place, int level_id, int mode_id) =>
        SendLog("Ad_reward_show_Success", Type(typeAds), Place(place), Level(level_id), Mode(mode_id));

    public static void RewardShowFail(string typeAds, string place, int level_id, int mode_id, int errorCode) =>
        SendLog("Ad_reward_show_Failed", Type(typeAds), Place(place), Level(level_id), Mode(mode_id), Error(errorCode));

    public static void RewardShowNotReady(string typeAds, string place, int level_id, int mode_id) =>
        SendLog("Ad_reward_show_unavailable", Type(typeAds), Place(place), Mode(mode_id), Level(level_id));

    /// <summary>
    /// MrecBanner sends this for every unit it asks, so one load that falls through three units
    /// counts as three calls.
    /// </summary>
    public static void BannerCall(string typeAds, string adUnit) =>
        SendLog("Ad_banner_call", Type(typeAds), Unit(adUnit));

    public static void BannerReady(string typeAds, string adUnit) =>
        SendLog("Ad_banner_ready", Type(typeAds), Unit(adUnit));

    /// <summary>
    /// MrecBanner starts the next unit before it reports the failed one, so the next unit's call
    /// event can come ahead of this failure. Use ad_id, not the order, to pair them.
    /// </summary>
    public static void BannerCallFail(string typeAds, int errorCode, string adUnit) =>
        SendLog("Ad_banner_call_fail", Type(typeAds), Error(errorCode), Unit(adUnit));

    /// <summary>
    /// The native events carry the ad's id alone, so they cannot be split by slot, placement or
    /// level.
    /// </summary>
    public static void NativeCall(string adId) => SendLog("Ad_native_call", Unit(adId));

    public static void NativeReady(string adId) => SendLog("Ad_native_ready", Unit(adId));

    public static void NativeCallFail(string adId) => SendLog("Ad_native_call_fail", Unit(adId));

    public static void NativeImpression(string adId) => SendLog("Ad_native_impression", Unit(adId));

    /// <summary>
    /// The open-ad events name neither unit nor slot; the failures add the error code and nothing
    /// else.
    /// </summary>
    public static void OpenadsCall() => SendLog("Ad_open_call");

    public static void OpenadsReady() => SendLog("Ad_open_ready");

    public static void OpenadsFail(int errorCode) => SendLog("Ad_open_call_fail", Error(errorCode));

    public static void OpenadsShow() => SendLog("Ad_open_show");

    public static void OpenadsShowFail(int errorCode) => SendLog("Ad_open_show_fail", Error(errorCode));

    public static void OpenadsShowSuccess() => SendLog("Ad_open_show_success");

    public static void OpenadsNotReady() => SendLog("Ad_open_not_ready");

    public static void InitMaxSuccess() => SendLog("Init_max_success");

    /// <summary>
    /// The code goes through Error, so it arrives as text, as it does for failed loads and shows.
    /// </summary>
    public static void InitMaxFail(int errorCode) => SendLog("Init_max_failed", Error(errorCode));

    public static void InitIrsSuccess() => SendLog("Init_irons_success");

    public static void InitIrsFail(int errorCode) => SendLog("Init_irons_failed", Error(errorCode));

    /// <summary>
    /// The four in-game ad events share the parameters built by InGame, so a change there alters
    /// them all.
    /// </summary>
    public static void AdIngameActive(string adId, string adName, int level_id) =>
        SendLog("Ad_adverty_active", InGame(adId, adName, level_id));

    public static void AdIngameActiveFail(string adId, string adName, int level_id) =>
        SendLog("Ad_adverty_active_fail", InGame(adId, adName, level_id));

    public static void AdIngameDeactive(string adId, string adName, int level_id) =>
        SendLog("Ad_adverty_deactive", InGame(adId, adName, level_id));

    public static void AdIngameViewed(string adId, string adName, int level_id) =>
        SendLog("Ad_adverty_viewed", InGame(adId, adName, level_id));

    /// <summary>
    /// The currency is fixed, so the caller must pass an amount already in US dollars.
    /// </summary>
    public static void TroasRevenue(double revenue) => SendLog("Daily_Ads_Revenue", Money("USD", revenue));

    /// <summary>The attribution service hears of it even while analytics is not ready.</summary>
    public static void OnImpressAds(AdValue adValue)
    {
        double revenue = adValue.Micros / microValue;
        Trace($"Admob ad paid {revenue} {adValue.Currency}.");

        // The attribution service gets the revenue whatever the switches say. The three switches
        // below are independent of each other, so one impression may send none, some or all of the
        // further events.
        var attribution = OutsideServices.Instance.Attribution;
        var switches = FirebaseManager.Instance;
        attribution.LogAdRevenue("admob", revenue, adValue.Currency);
        if (switches.PushAdmobCustom)
            attribution.SendEvent("ad_imperssion_custom", [Text("af_revenue", revenue)]);
        // The amount goes out in the ad's own currency without conversion, so the two parameters
        // must stay together.
        if (switches.PushAdmobRev)
            SendLog("ad_impression", Money(adValue.Currency, revenue));
        if (switches.PushAdmobAndroid)
            SendLog("ad_impression_ios", Money(adValue.Currency, revenue));
    }

    private static EventParameter Type(string typeAds) => Text("TypeAds", typeAds);

    private static EventParameter Unit(string adUnit) => Text("ad_id", adUnit);

    /// <summary>
    /// An error code of 3 is sent as the text "3", because Text converts whatever it is given.
    /// </summary>
    private static EventParameter Error(int errorCode) => Text("Error", errorCode);

    private static EventParameter Place(string place) => Text("Placement", place);

    /// <summary>
    /// The currency is text but the amount stays a number, so that it can be summed; passing it
    /// through Text would lose that.
    /// </summary>
    private static EventParameter[] Money(string currency, double value) =>
        [Text(ParameterCurrency, currency), new(ParameterValue, value)];

    private static EventParameter[] InGame(string adId, string adName, int level_id) =>
        [Text("ad_adverty_id", adId), Text("ad_adverty_name", adName), Level(level_id)];
}
