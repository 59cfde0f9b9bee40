/// <summary>Notes whether the last touch began over the interface, and for a moment that it did.</summary>
public sealed class InputReceiveManager : Singleton<InputReceiveManager>
{
    /// <summary>Seconds for which <see cref="isClick"/> stays set.</summary>
    public float clickTime = 1;

    public bool isOverUI { get; private set; } = true;

    public bool isClick { get; private set; }

    public void Click()
    {
        if (!isClick)
            StartRoutine(ResetPlay());
    }

    protected override void OnFrame()
    {
        if (Input.Touches is not [{ Phase: TouchPhase.Began }, ..])
            return;

        isOverUI = Helpers.isOverUI();
        if (isOverUI)
            Click();
    }

    private Steps ResetPlay()
    {
        isClick = true;
        yield return Wait.Seconds(clickTime);
        isClick = false;
    }
}
