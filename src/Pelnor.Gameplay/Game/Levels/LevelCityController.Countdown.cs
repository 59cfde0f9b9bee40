// The level's clock: it runs only in free play, pulses red over its last seconds, and at 0 loses the level.
public sealed partial class LevelCityController
{
    /// <summary>Seconds left at which the clock starts to pulse, and the pulse's half-beat and size.</summary>
    private const float WarningSeconds = 5, PulseHalf = 0.5f, PulseScale = 1.5f;

    private static readonly Color WarningColor = new(1, 0, 0);

    /// <summary>The level's seconds.</summary>
    public int timeLimit;

    /// <summary>Seconds left, and whether they are counting down.</summary>
    public float timeCounter;

    public bool canCounter;

    /// <summary>The warning pulse's swelling and its colour flash are running.</summary>
    public bool isScaling, isColorChanging;

    /// <summary>Sets the countdown going again from <paramref name="seconds"/>, its text white and at rest.</summary>
    public void StartCounter(float seconds)
    {
        timeCounter = seconds;
        canCounter = true;
        Screen?.OpenTimeCounter(seconds);
        if (Screen?.timeTxt is { } text)
        {
            text.Color = Color.White;
            text.Transform.LocalScale = Vector3.One;
        }
    }

    protected override void OnFrame()
    {
        if (!canCounter || timeCounter <= 0 || StateController.Ins.OrNull()?.IsState(GameState.Ingame) != true)
            return;

        timeCounter -= Clock.DeltaTime;
        if (timeCounter <= WarningSeconds && !isScaling && !isColorChanging)
            PulseTimer();

        Screen?.OpenTimeCounter(timeCounter);
        if (timeCounter > 0)
            return;

        canCounter = false;
        OnFail();
    }

    /// <summary>One beat of the warning: the clock swells and flushes red, with an alert.</summary>
    private void PulseTimer()
    {
        isScaling = isColorChanging = true;
        AudioController.Instance.OrNull()?.AlertWarning();
        if (Screen?.timeTxt is not { } text)
        {
            CallAfter(PulseHalf * 2, () => isScaling = isColorChanging = false);
            return;
        }

        text.Transform.TweenScale(PulseScale, PulseHalf).OnComplete(() =>
            text.Transform.TweenScale(1, PulseHalf).OnComplete(() => isScaling = false));
        text.TweenColor(WarningColor, PulseHalf).OnComplete(() =>
            text.TweenColor(Color.White, PulseHalf).OnComplete(() => isColorChanging = false));
    }
}
