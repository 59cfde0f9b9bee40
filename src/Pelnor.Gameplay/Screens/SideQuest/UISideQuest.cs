using PN.Parking;

/// <summary>
/// Offers one side quest: it names the challenge and its goal, slows the world while it is up, and starts the level
/// when the player accepts, or by itself after a few seconds of play, or closes when the player gives up.
/// </summary>
public sealed class UISideQuest : PopupBase
{
    /// <summary>Real seconds of play after which the offer accepts itself.</summary>
    public const float AutoAcceptSeconds = 5;

    /// <summary>How fast the world goes on behind the offer.</summary>
    public const float SlowTime = 0.4f;

    /// <summary>What is on offer. Whoever opens the popup sets it first.</summary>
    public LEVEL_MODE levelMode;

    public Label? challengeTxt, challengeDetailTxt, timeTxt;

    /// <summary>Neither of the two answers has been given yet.</summary>
    public bool canClick = true;

    /// <summary>The countdown to accepting by itself runs.</summary>
    public bool canCounter;

    public float timeCounter;

    public bool isShow;

    /// <summary>The shown whole seconds of the countdown, so that its line is written only when they change.</summary>
    private int shownSeconds = -1;

    /// <summary>Each challenge's title and goal; racing has none.</summary>
    public static (string Title, string Goal)? TextsOf(LEVEL_MODE mode) => mode switch
    {
        LEVEL_MODE.PARKING => ("PARKING CHALLENGE", "Park in the parking lot"),
        LEVEL_MODE.MEGA => ("MEGA RAMP CHALLENGE", "Move over the slopes"),
        LEVEL_MODE.RACING => ("", ""),
        LEVEL_MODE.TIMETRIAL => ("TIME TRIAL CHALLENGE", "Move through checkpoints fastest"),
        LEVEL_MODE.COMBAT => ("FIGHT CHALLENGE", "Defeat the enemy"),
        LEVEL_MODE.DELIVERY => ("DELIVERY CHALLENGE", "Transport to requested location (Mini map)"),
        _ => null,
    };

    public static string CountdownLine(int seconds) => $"Automatically accept quest in {seconds} seconds";

    public void Init(LEVEL_MODE level_mode)
    {
        WriteCountdown(AutoAcceptSeconds);
        if (TextsOf(level_mode) is var (title, goal))
        {
            challengeTxt?.Text = title;
            challengeDetailTxt?.Text = goal;
        }

        canClick = true;
    }

    public void StartCounter(float seconds)
    {
        timeCounter = seconds;
        canCounter = true;
        WriteCountdown(seconds);
    }

    /// <summary>One step of the countdown, in real time, and only in free play: behind anything else it waits.</summary>
    public void Counter()
    {
        if (!canCounter || timeCounter <= 0 || StateController.Ins.OrNull()?.IsState(GameState.Ingame) != true)
            return;

        timeCounter -= Clock.RealDeltaTime;
        WriteCountdown(timeCounter);
        if (timeCounter > 0)
            return;

        canCounter = false;
        OnAccept();
    }

    public void OnAccept()
    {
        if (!canClick)
            return;

        canClick = canCounter = false;
        CarController.Instance.OrNull()?.StopCar(null, immediately: true);
        bool started = levelMode is LEVEL_MODE.COMBAT or LEVEL_MODE.DELIVERY
            ? LevelOnRoadController.Ins.OrNull()?.OnEnter(levelMode) == true
            : LevelCityController.Ins.OrNull()?.SpawnLevel(levelMode) == true;

        // A challenge that could not start has given the city its accept points back.
        if (started)
            CharacterIngameController.Instance.OrNull()?.acceptPoint.OrNull()?.Active = false;

        Hide(() =>
        {
            isShow = false;
            UIManager.Instance.OrNull()?.RemoveCoroutineChallenge();
        });
        FirebaseLogger.ClickButton("Accept Level", 0);
    }

    public void OnGiveUp()
    {
        if (!canClick)
            return;

        canClick = canCounter = false;
        CarController.Instance.OrNull()?._carController.OrNull()?.ChangeEngine(true);
        Hide(static () =>
        {
            LevelCityController.Ins.OrNull()?.canGetLevel = true;
            LevelOnRoadController.Ins.OrNull()?.canGetLevel = true;
            if (UIManager.Instance.OrNull() is { } popups)
            {
                popups.SideQuest.isShow = false;
                popups.isShowPopupChallenge = false;
                popups.RemoveCoroutineChallenge();
            }
        });
        FirebaseLogger.ClickButton("Give Up", 0);
    }

    protected override void ShowStart()
    {
        isShow = true;
        Init(levelMode);
        GameController.Instance.OrNull()?.runningGame = false;
        Clock.TimeScale = SlowTime;
    }

    protected override void ShowCompleted() => StartCounter(AutoAcceptSeconds);

    protected override void HandleDisabled()
    {
        GameController.Instance.OrNull()?.runningGame = true;
        Clock.TimeScale = 1;
    }

    protected override void OnFrame() => Counter();

    /// <summary>The seconds left, rounded up: 5 for the whole first second.</summary>
    private void WriteCountdown(float seconds)
    {
        int whole = Math.Max(0, (int)MathF.Ceiling(seconds));
        if (whole == shownSeconds && timeTxt?.Text.Length > 0)
            return;

        shownSeconds = whole;
        timeTxt?.Text = CountdownLine(whole);
    }
}
