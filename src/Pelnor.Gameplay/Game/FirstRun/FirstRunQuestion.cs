/// <summary>
/// What the language and the age question share: a medium rectangle beside them, a done button that comes a moment
/// after the first choice, and closing by themselves, without an answer, when no choice is made.
/// </summary>
public abstract class FirstRunQuestion : PopupBase
{
    private const float DefaultAutoClose = 15;
    private const float DefaultDelayDone = 5;

    public SceneObject btnDone = null!;
    public Label txtAutoClose = null!;

    protected float currentTime;
    protected bool isSelected;

    private bool closing;

    protected static float TimeAutoClose => Remote?.TimeAutoCloseAge ?? DefaultAutoClose;

    protected int SecondsLeft => Math.Max(0, (int)(TimeAutoClose - currentTime));

    private static float TimeDelayDone => Remote?.TimeShowCloseAge ?? DefaultDelayDone;

    private static RemoteConfig? Remote => DataManager.Instance.OrNull()?._player?.remoteConfig;

    protected override void ShowStart()
    {
        currentTime = 0;
        isSelected = closing = false;
        btnDone.Active = false;
        AdsController.Instance.OrNull()?.ShowMrec(MrecName.Mrec_Open, reload: true);
    }

    protected override void HandleDisabled() => AdsController.Instance.OrNull()?.HideMrec(MrecName.Mrec_Open);

    protected void NoteChoice()
    {
        if (!isSelected)
            StartRoutine(ShowDoneLater());

        isSelected = true;
    }

    protected void CloseUnanswered() => Close(GameController.Instance.InitGame);

    protected void CloseAnswered() => Close((Action)DataManager.Instance.Save + GameController.Instance.InitGame);

    private void Close(Action then)
    {
        if (!closing)
            Hide(then);

        closing = true;
    }

    private Steps ShowDoneLater()
    {
        yield return Wait.Seconds(TimeDelayDone);
        btnDone.Active = true;
    }
}
