namespace Pelnor;

/// <summary>
/// A screen or popup that slides or fades in and out, in real time, and tells its caller, its listeners and its
/// subclass as it does. One that fades either way fades both ways.
/// </summary>
public abstract class PopupBase : UiComponent
{
    public readonly Signal onShowStart = new();
    public readonly Signal onShowCompleted = new();
    public readonly Signal onHideCompleted = new();

    public PopupAnim animationIn = PopupAnim.SlideIn;
    public Ease easeIn = Ease.OutCubic;
    public MoveDirection positionStart = MoveDirection.BottomScreenEdge;
    public float timeAnimationIn = 0.25f;
    public float timeDelayIn;

    public PopupAnim animationOut = PopupAnim.SlideOut;
    public Ease easeOut = Ease.InCubic;
    public MoveDirection positionOut = MoveDirection.BottomScreenEdge;
    public float timeAnimationOut = 0.175f;
    public float timeDelayOut;

    /// <summary>The player, as of the last time that this popup was switched on.</summary>
    protected PlayerModel _player = null!;

    private Action? actionOnHideCompleted;
    private Tween? hiding;
    private int timesShown;

    /// <summary>From a call of <see cref="Show"/> until its animation has ended.</summary>
    public bool isShowing { get; private set; }

    /// <summary>The hide animation is running.</summary>
    public bool IsHiding => hiding is { IsActive: true };

    protected UiRect rectTransform => Rect;

    /// <summary>
    /// Only a fading popup has one. It is found on demand, since a popup may be hidden before it was ever on.
    /// </summary>
    protected CanvasGroup? canvasGroup => animationIn == PopupAnim.FadeIn || animationOut == PopupAnim.FadeOut
        ? field ??= Get<CanvasGroup>() ?? Object.Add(new CanvasGroup())
        : null;

    /// <summary>Does nothing, and drops the callbacks, while an earlier show is still animating.</summary>
    /// <param name="actionOnShowStart">Runs when the animation starts.</param>
    /// <param name="actionOnShowCompleted">Runs when it has ended.</param>
    /// <param name="actionOnHideCompleted">Runs once, at the end of the next hide.</param>
    public void Show(
        Action? actionOnShowStart = null, Action? actionOnShowCompleted = null, Action? actionOnHideCompleted = null)
    {
        if (isShowing)
            return;

        isShowing = true;

        // Left running, a hide would end by switching off what is being shown.
        hiding?.Complete();
        timesShown++;
        UIManager.Register(this);

        canvasGroup?.Alpha = 0;
        Widget.Interactive = true;
        Object.Active = true;
        Tweens.Kill(rectTransform, complete: true);
        rectTransform.AnchoredPosition = UIManager.GetPosBy(rectTransform, positionStart);

        Animate(alpha: 1, Vector2.Zero, timeAnimationIn)
            .WithDelay(timeDelayIn)
            .WithEase(easeIn)
            .OnStart(() => Announce(actionOnShowStart, onShowStart, ShowStart))
            .OnComplete(() =>
            {
                isShowing = false;
                Announce(actionOnShowCompleted, onShowCompleted, ShowCompleted);
            });
        this.actionOnHideCompleted = actionOnHideCompleted;
    }

    /// <summary>
    /// Finishes a show or hide that is under way first. It also runs, callbacks and all, on a hidden popup.
    /// </summary>
    public void Hide(Action? onCompleted = null, Action? onStart = null)
    {
        hiding = Animate(alpha: 0, UIManager.GetPosBy(rectTransform, positionOut), timeAnimationOut)
            .WithDelay(timeDelayOut)
            .WithEase(easeOut)
            .OnStart(onStart + HideStart)
            .OnComplete(() => FinishHide(onCompleted));

        // Otherwise a double click would pay, or charge, twice.
        Widget.Interactive = false;
    }

    public void SetShow() => Show();

    public void SetHide() => Hide();

    protected sealed override void OnCreated() => HandleCreated();

    protected sealed override void OnEnabled() => HandleEnabled();

    protected sealed override void OnDisabled() => HandleDisabled();

    protected virtual void HandleCreated() => _ = canvasGroup;

    protected virtual void HandleEnabled()
    {
        if (DataManager.Instance.Exists())
            _player = DataManager.Instance._player;
    }

    protected virtual void HandleDisabled()
    {
    }

    protected virtual void ShowStart()
    {
    }

    protected virtual void ShowCompleted()
    {
    }

    protected virtual void HideStart()
    {
    }

    private static void Announce(Action? toCaller, Signal toListeners, Action toSubclass)
    {
        Callback.Run(toCaller);
        toListeners.Invoke();
        toSubclass();
    }

    private Tween Animate(float alpha, Vector2 position, float seconds)
    {
        Tweens.Kill((Component?)canvasGroup ?? rectTransform, complete: true);
        var animation = canvasGroup?.TweenAlpha(alpha, seconds)
            ?? rectTransform.TweenAnchoredPosition(position, seconds);
        return animation.InRealTime();
    }

    private void FinishHide(Action? onCompleted)
    {
        int shownBefore = timesShown;
        var stored = actionOnHideCompleted;
        actionOnHideCompleted = null;
        Callback.Run(stored);
        onHideCompleted.Invoke();
        Callback.Run(onCompleted);

        // One of those may have shown this popup again.
        if (timesShown == shownBefore)
            Object.Active = false;

        Widget.Interactive = true;
    }
}
