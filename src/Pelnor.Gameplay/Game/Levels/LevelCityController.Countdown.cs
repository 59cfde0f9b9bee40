// The level's clock: it runs only in free play, pulses red over its last seconds, and at 0 loses the level.
public sealed partial class LevelCityController
{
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
        SideQuestStage.ResetTimerText();
    }

    protected override void OnFrame()
    {
        if (!canCounter || timeCounter <= 0 || StateController.Ins.OrNull()?.IsState(GameState.Ingame) != true)
            return;

        timeCounter -= Clock.DeltaTime;
        if (timeCounter <= SideQuestStage.WarningSeconds && !isScaling && !isColorChanging)
        {
            isScaling = isColorChanging = true;
            SideQuestStage.PulseTimer(() => isScaling = false, () => isColorChanging = false);
        }

        Screen?.OpenTimeCounter(timeCounter);
        if (timeCounter > 0)
            return;

        canCounter = false;
        OnFail();
    }
}
