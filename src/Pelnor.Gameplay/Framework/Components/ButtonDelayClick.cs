/// <summary>Keeps presses from a button for a second of game time after each click.</summary>
public sealed class ButtonDelayClick : Component
{
    private const float LockSeconds = 1;

    public required Image image;

    /// <summary>Seconds of the lock that are left.</summary>
    public float time;

    /// <summary>For the button's click.</summary>
    public void OnClickButton() => time = LockSeconds;

    protected override void OnFrame()
    {
        image.BlocksPointer = time <= 0;
        if (time > 0)
            time -= Clock.DeltaTime;
    }
}
