/*
 * Turns moments of the game into analytics events, and holds the sending code that the ad events
 * share. The public methods build named parameters with helpers such as Run, Failure and Coins,
 * then choose a route. SendLevel sends an event for all levels plus one named after the level,
 * SendAndTrace sends one event and writes it to the debug log, and SendLog sends without a trace.
 * Every route ends in SendLog, which sends only while analytics is initialized. The methods are
 * static, so callers need no instance of the component.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Pelnor;

/// <summary>
/// Every analytics event of the game. The names of events and parameters are what the backend expects, letter for
/// letter. Events are dropped while analytics is not ready.
/// </summary>
public sealed partial class FirebaseLogger : Component
{
    private const string DebugPrefix = "===[Firebase Log] Send event: ";
    /// <summary>
    /// Used while there is no DataManager or player to read the remote setting from.
    /// </summary>
    private const int DefaultLogLevelDetail = 10;

    /// <summary>
    /// These event and parameter names are among those Firebase predefines, so changing one would
    /// turn it into a custom name.
    /// </summary>
    private const string EventLevelUp = "level_up";
    private const string EventSpendVirtualCurrency = "spend_virtual_currency";
    private const string EventEarnVirtualCurrency = "earn_virtual_currency";
    private const string ParameterLevel = "level";
    private const string ParameterCharacter = "character";
    private const string ParameterValue = "value";
    private const string ParameterCurrency = "currency";
    private const string ParameterVirtualCurrencyName = "virtual_currency_name";

    /// <summary>
    /// Without a GameController this is false, so events sent that early are not traced.
    /// </summary>
    private static bool LogDebug => GameController.Instance.OrNull() is { logDebug: true };

    /// <summary>The highest level that gets events of its own.</summary>
    private static int LogLevelDetail =>
        DataManager.Instance.OrNull()?._player?.remoteConfig.LogLevelDetail ?? DefaultLogLevelDetail;

    /// <summary>
    /// Level 3 sends Level_all_start with mode, level and car, then Level_03_start without
    /// parameters if 3 is within LogLevelDetail. The format pads to two digits and cuts nothing
    /// off, so level 112 gives Level_112_start.
    /// </summary>
    public static void LevelStart(int mode_id, int level_id, int car_id) =>
        SendLevel("Level_all_start", $"Level_{level_id:00}_start", level_id, Run(mode_id, level_id, car_id));

    public static void LevelFailTimeup(int mode_id, int level_id, int car_id) =>
        SendLevel(
            "Level_all_failed_timeup", $"Level_{level_id:00}_failed_timeup", level_id, Run(mode_id, level_id, car_id));

    public static void LevelFailCrashed(int mode_id, int level_id, int car_id) =>
        SendLevel(
            "Level_all_failed_crashed", $"Level_{level_id:00}_failed_crashed", level_id,
            Run(mode_id, level_id, car_id));

    public static void LevelRestart(int mode_id, int level_id, int car_id) =>
        SendLevel("Level_all_restart", $"Level_{level_id:00}_restart", level_id, Run(mode_id, level_id, car_id));

    public static void LevelFail(int mode_id, int level_id, int car_id, string failType) =>
        SendLevel(
            "Level_all_fail", $"Level_{level_id:00}_failed", level_id, Failure(mode_id, level_id, car_id, failType));

    /// <summary>
    /// The detail name has three digits and the fail type in it: level 7 with "crash" gives
    /// Level_007_revive_crash. Each new fail type therefore creates a new event name for each
    /// level.
    /// </summary>
    public static void LevelRevive(int mode_id, int level_id, int car_id, string failType) =>
        SendLevel(
            "Level_all_revive", $"Level_{level_id:000}_revive_{failType}", level_id,
            Failure(mode_id, level_id, car_id, failType));

    /// <summary>
    /// Sends up to four events. It does not use SendLevel, whose detail event has no parameters,
    /// because here the detail carries the car and the time.
    /// </summary>
    public static void LevelSuccess(int mode_id, int level_id, int car_id, int star, double _time)
    {
        // Kept as a number instead of going through Text, and shared by the three events that
        // report the time.
        var played = new EventParameter("time_play", _time);
        SendAndTrace("Level_all_win", [.. Run(mode_id, level_id, car_id), Text("star", star), played]);
        LevelUp(level_id, car_id);
        SendLevelDetail($"Level_{level_id:00}_win", level_id, Car(car_id), played);
        // Named after level and stars, so level 5 with three stars gives Level_05_03. It goes
        // straight to SendLog, so LogLevelDetail does not limit it and the debug log does not show
        // it.
        SendLog($"Level_{level_id:00}_{star:00}", Car(car_id), played);
    }

    /// <summary>
    /// LevelSuccess already calls this, so calling it again for the same win would count the level
    /// twice.
    /// </summary>
    public static void LevelUp(int level_id, int car_id) =>
        SendAndTrace(EventLevelUp, [Text(ParameterLevel, level_id), Text(ParameterCharacter, car_id)]);

    public static void BuyItem(string name, string type, int level_id) =>
        SendAndTrace("BuyItem_Character", [Text("name_item", name), Text("type_buy", type), Level(level_id)]);

    /// <summary>
    /// The car is part of the event's name, not a parameter: car 4 is reported as Buy_Car_4.
    /// </summary>
    public static void BuyCar(int mode_id, int level_id, int car_id, string type_buy) =>
        SendAndTrace($"Buy_Car_{car_id}", [Mode(mode_id), Text("type_buy", type_buy), Level(level_id)]);

    public static void SpendVirtualCurrency(long value, string name) =>
        SendAndTrace(EventSpendVirtualCurrency, Coins(value, name));

    public static void EarnVirtualCurrency(long value, string name) =>
        SendAndTrace(EventEarnVirtualCurrency, Coins(value, name));

    /// <summary>
    /// Day 1 gives D1Retention. It goes straight to SendLog and leaves no trace in the debug log.
    /// </summary>
    public static void DayRetention(int day, int level_id) => SendLog($"D{day}Retention", Level(level_id));

    public static void ClickButton(string name, int level_id) =>
        SendAndTrace("ClickButton", [Text("name", name), Level(level_id)]);

    public static void ScreenHomeClick(string button) => SendAndTrace("Screen_home_click", [Text("name", button)]);

    public static void ScreenGetCarAds(string button, int mode_id, int level_id) =>
        SendAndTrace("Screen_GetCarAds", [Text("name", button), Mode(mode_id), Level(level_id)]);

    public static void ScreenWinShow(int mode_id, int level_id, int car_id) =>
        SendAndTrace("Screen_win_show", Run(mode_id, level_id, car_id));

    public static void ScreenWinX3(int mode_id, int level_id, int car_id) =>
        SendAndTrace("Screen_win_x3", Run(mode_id, level_id, car_id));

    public static void ScreenWinNext(int mode_id, int level_id, int car_id) =>
        SendAndTrace("Screen_win_next", Run(mode_id, level_id, car_id));

    public static void ScreenFail(int mode_id, int level_id, int car_id) =>
        SendAndTrace("Screen_failed", Run(mode_id, level_id, car_id));

    public static void ScreenFailResumeAds(int mode_id, int level_id, int car_id) =>
        SendAndTrace("Screen_failed_resumeAds", Run(mode_id, level_id, car_id));

    public static void ScreenFailReplay(int mode_id, int level_id, int car_id) =>
        SendAndTrace("Screen_failed_replay", Run(mode_id, level_id, car_id));

    public static void ScreenFailHome(int mode_id, int level_id, int car_id) =>
        SendAndTrace("Screen_failed_home", Run(mode_id, level_id, car_id));

    public static void ScreenTimeup(int mode_id, int level_id, int car_id) =>
        SendAndTrace("Screen_timeup", Run(mode_id, level_id, car_id));

    public static void ScreenTimeupContinueAds(int mode_id, int level_id, int car_id) =>
        SendAndTrace("Screen_timeup_continueAds", Run(mode_id, level_id, car_id));

    public static void ScreenTimeupHome(int mode_id, int level_id, int car_id) =>
        SendAndTrace("Screen_timeup_home", Run(mode_id, level_id, car_id));

    public static void ScreenTimeupReplay(int mode_id, int level_id, int car_id) =>
        SendAndTrace("Screen_timeup_replay", Run(mode_id, level_id, car_id));

    /// <summary>
    /// The caller supplies the whole event name; UMP reports its consent steps this way, with a
    /// time of 0.
    /// </summary>
    public static void RegularEvent(string name, float _time = 0) => SendAndTrace(name, [Text("time_wait", _time)]);

    protected override void OnCreated() => Object.KeepAcrossScenes();

    /// <summary>
    /// The invariant culture keeps 1.5 from becoming "1,5" on a device whose language uses a
    /// decimal comma. Null becomes empty text.
    /// </summary>
    private static EventParameter Text(string name, IConvertible? value) =>
        new(name, value?.ToString(CultureInfo.InvariantCulture) ?? "");

    private static EventParameter Mode(int mode_id) => Text("mode_id", mode_id);

    private static EventParameter Level(int level_id) => Text("level_id", level_id);

    private static EventParameter Car(int car_id) => Text("car_id", car_id);

    private static EventParameter[] Run(int mode_id, int level_id, int car_id) =>
        [Mode(mode_id), Level(level_id), Car(car_id)];

    private static EventParameter[] Failure(int mode_id, int level_id, int car_id, string failType) =>
        [.. Run(mode_id, level_id, car_id), Text("fail_type", failType)];

    /// <summary>
    /// The amount stays numeric, while the name says which of the game's currencies it counts.
    /// </summary>
    private static EventParameter[] Coins(long value, string name) =>
        [new(ParameterValue, value), Text(ParameterVirtualCurrencyName, name)];

    private static void SendLevel(
        string logName, string detailName, int level_id, EventParameter[] param,
        [CallerMemberName] string operation = "")
    {
        // Passes its own caller's name on, so the trace says LevelStart; without the argument it
        // would say SendLevel.
        SendAndTrace(logName, param, operation);
        SendLevelDetail(detailName, level_id);
    }

    private static void SendLevelDetail(string logName, int level_id, params EventParameter[] param)
    {
        // The limit is inclusive: at 10, level 10 still gets its own event and level 11 does not.
        // This keeps the number of event names bounded.
        if (level_id > LogLevelDetail)
            return;

        Trace(logName);
        SendLog(logName, param);
    }

    private static void SendAndTrace(string logName, EventParameter[] param, [CallerMemberName] string operation = "")
    {
        // A level-up to 4 with car 2 reads "LevelUp, Parameter (level: 4, character: 2) as
        // level_up". The first word comes from the calling method's name.
        Trace($"{operation}, Parameter ({string.Join(", ", param.Select(p => $"{p.Name}: {p.Value}"))}) as {logName}");
        SendLog(logName, param);
    }

    private static void Trace(string line)
    {
        if (LogDebug)
            Log.Info(DebugPrefix + line);
    }

    private static void SendLog(string logName, params EventParameter[] param)
    {
        // The callers trace before they get here, so a line in the debug log does not prove that
        // the event was sent. Nothing is queued for later.
        if (FirebaseManager.AnalyticStatus == FirebaseStatus.Initialized)
            Callback.Run(() => OutsideServices.Instance.Analytics.Log(logName, param));
    }
}
