/// <summary>A list that slides into place and then pops its entries in one by one.</summary>
public sealed class UIListView : Component
{
    public required Transform ListContent;

    /// <summary>An animation that is switched off whenever the list comes on.</summary>
    public Component? animFreeCoin;

    /// <summary>From where it waits to where it rests.</summary>
    public Vector3 movePos;

    /// <summary>
    /// Seconds of the slide and of the pause after it, and of an entry's pop and the pause after that.
    /// </summary>
    public float timeMove = 0.15f, timeWait = 0.05f, timeShow = 0.15f, timeDelay = 0.05f;

    private Vector3 rightPos;
    private bool isShow;

    public Steps AnimationShow(Action? onComplete = null)
    {
        if (!isShow)
        {
            Transform.TweenLocalPosition(Transform.LocalPosition + movePos, timeMove)
                .OnUpdate(() => Transform.LocalPosition = Vector3.Round(Transform.LocalPosition));
            yield return Wait.Seconds(timeMove + timeWait);
        }

        isShow = true;
        foreach (var entry in ListContent.Children.ToArray())
        {
            entry.Get<CanvasGroup>()?.TweenAlpha(1, timeShow).WithEase(Ease.OutBack);
            entry.TweenScale(1, timeShow).WithEase(Ease.OutBack);
            yield return Wait.Seconds(timeDelay);
        }

        onComplete?.Invoke();
    }

    protected override void OnCreated() => rightPos = Transform.LocalPosition;

    protected override void OnEnabled()
    {
        isShow = false;
        Transform.LocalPosition = rightPos - movePos;
        animFreeCoin?.Enabled = false;
    }
}
