/// <summary>Fades the screen to black and back, in game time, to cover a change in the world.</summary>
public sealed class UITransition : Singleton<UITransition>
{
    private const float HoldInUiSeconds = 1;

    public Image blackPanel = null!;

    /// <summary>Seconds of each fade of <see cref="ShowTransitionInUI"/>.</summary>
    public float timeFade;

    private Tween? currentTween;

    /// <summary>
    /// Runs <paramref name="callback"/> while the screen is black. A transition under way is dropped, with its
    /// callback.
    /// </summary>
    public void ShowTransition(Action? callback, float time = 0.5f) =>
        FadeToBlack(time, callback, () => FadeBack(time));

    /// <summary>The same, and stays black for a second of real time.</summary>
    public void ShowTransitionInUI(Action? callback) =>
        FadeToBlack(
            timeFade, callback, () => currentTween = Tweens.DelayedCall(HoldInUiSeconds, () => FadeBack(timeFade)));

    protected override void OnStart() => blackPanel.Object.Active = false;

    private void FadeToBlack(float seconds, Action? callback, Action then)
    {
        currentTween?.Kill();
        blackPanel.Object.Active = true;
        blackPanel.Color = Color.Clear;

        var fade = currentTween = Fade(1, seconds);
        fade.OnComplete(() =>
        {
            Callback.Run(callback);

            // A transition that the callback began has the panel now.
            if (currentTween == fade)
                then();
        });
    }

    private void FadeBack(float seconds) =>
        currentTween = Fade(0, seconds).OnComplete(() => blackPanel.Object.Active = false);

    private Tween Fade(float alpha, float seconds) => blackPanel.TweenAlpha(alpha, seconds).WithEase(Ease.InOutSine);
}
