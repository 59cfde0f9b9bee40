using System.Runtime.CompilerServices;

public static class TextExtension
{
    private const string WholeNumber = "#0";
    private const float PopScale = 1.1f;
    private const float PopSeconds = 0.125f;
    private const float SettleSeconds = 0.25f;

    /// <summary>
    /// Counts a label from one number to another in game time, and gives it a little pop. A label that is switched
    /// off shows the end value at once and never calls back.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public static void DONumber(
        this Label? target, float startValue, float endValue, float duration, string format = WholeNumber,
        Action? actionOnDone = null)
    {
        if (!target.Exists())
            return;

        if (!target.Object.ActiveInHierarchy)
        {
            target.Text = endValue.ToString(format);
            return;
        }

        Tweens.Complete(target);
        Tweens.Complete(target.Transform);
        Action<float> show = value => target.Text = value.ToString(format);
        Tweens.To(target, nameof(target.Text), () => startValue, show, endValue, duration)
            .OnComplete(() => Pop(target.Transform).OnComplete(actionOnDone));
    }

    public static void DONumber(
        this Label? target, float _duration, float startValue, float endValue, Action? actionOnDone) =>
        target.DONumber(startValue, endValue, _duration, WholeNumber, actionOnDone);

    private static Tween Pop(Transform label) => Tweens.Sequence(
        label,
        () => label.TweenScale(PopScale, PopSeconds).WithEase(Ease.InCubic),
        () => label.TweenScale(1, SettleSeconds).WithEase(Ease.OutCubic));
}
