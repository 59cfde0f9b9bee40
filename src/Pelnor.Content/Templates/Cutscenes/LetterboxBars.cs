namespace Pelnor.Content;

/// <summary>Black bars that slide over the top and bottom of the screen while a cut-scene's camera is on.</summary>
internal sealed class LetterboxBars : Component
{
    /// <summary>Reference pixels of each bar, at a screen 720 high.</summary>
    private const float BarHeight = 76;

    private const float SlideSeconds = 0.6f;

    /// <summary>Below the interface's canvas, so that fades and toasts come over the bars.</summary>
    private const int CanvasOrder = -1;

    public required UiRect Top { get; init; }

    public required UiRect Bottom { get; init; }

    public static Widget Build()
    {
        var top = Bar(Align.Top);
        var bottom = Bar(Align.Bottom);
        return ScreenCanvas(
            "Letterbox", CanvasOrder, new LetterboxBars { Top = top.Rect, Bottom = bottom.Rect }, top, bottom);
    }

    protected override void OnEnabled()
    {
        Slide(Top, BarHeight);
        Slide(Bottom, -BarHeight);
    }

    private static void Slide(UiRect bar, float hidden)
    {
        bar.AnchoredPosition = new Vector2(0, hidden);
        bar.TweenAnchoredPosition(Vector2.Zero, SlideSeconds).WithEase(Ease.OutCubic);
    }

    private static Widget Bar(Vector2 edge)
    {
        var bar = new Widget("Bar", new Image { Color = Color.Black });
        (bar.Rect.AnchorMin, bar.Rect.AnchorMax, bar.Rect.Pivot) = (edge with { X = 0 }, edge with { X = 1 }, edge);
        bar.Rect.ExtraSize = new Vector2(0, BarHeight);
        return bar;
    }
}
