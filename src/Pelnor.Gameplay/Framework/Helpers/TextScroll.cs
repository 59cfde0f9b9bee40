/// <summary>Runs a line that is too wide for its box through it, like a ticker.</summary>
public sealed class TextScroll : Component
{
    private const float DefaultSpeed = 5;

    public required Label textComponent;

    /// <summary>The box that the text runs through.</summary>
    public required UiRect rectTransform;

    /// <summary>Canvas units a frame.</summary>
    public float speed;

    /// <summary>Not used by the ticker.</summary>
    public float delayTime;

    private float width;

    public void OnInit()
    {
        StopAllRoutines();
        speed = DefaultSpeed;
        textComponent.Rect.AnchoredPosition = Vector2.Zero;
        width = textComponent.TextSize.X;
        if (width > rectTransform.Size.X)
            StartRoutine(Scroll());
    }

    protected override void OnCreated() => OnInit();

    protected override void OnEnabled() => OnInit();

    private Steps Scroll()
    {
        var text = textComponent.Rect;
        while (true)
        {
            yield return Wait.NextFrame;
            text.AnchoredPosition -= new Vector2(speed, 0);
            if (text.AnchoredPosition.X <= -width)
                text.AnchoredPosition = new Vector2(rectTransform.Size.X, 0);
        }
    }
}
