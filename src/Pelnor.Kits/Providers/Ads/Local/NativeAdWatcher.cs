namespace Pelnor.Kits;

/// <summary>
/// Notices native ads being seen and clicked. It only looks at the touches, so controls under an ad still get them.
/// </summary>
internal sealed class NativeAdWatcher
{
    private readonly List<(Widget Widget, LocalNativeAd Ad)> watched = [];
    private bool running;

    /// <summary>A widget counts for the ad that was put into it last.</summary>
    public void Watch(Widget widget, LocalNativeAd ad)
    {
        watched.RemoveAll(entry => entry.Widget == widget || !entry.Widget.Exists());
        watched.Add((widget, ad));
        if (!running)
            MainThread.Enqueue(Run());

        running = true;
    }

    private static bool IsPressed(Widget widget)
    {
        foreach (var touch in Input.Touches)
        {
            var area = widget.Get<ClickBox>()?.WorldArea ?? widget.Rect.WorldArea;
            if (touch.Phase == TouchPhase.Began && area.Contains(touch.Position) && !IsCovered(widget, touch.Position))
                return true;
        }

        return false;
    }

    private static bool IsCovered(Widget widget, Vector2 point) =>
        UI.HitTest(point)?.GetInParents<Canvas>()?.Order > widget.GetInParents<Canvas>()?.Order;

    private Steps Run()
    {
        while (true)
        {
            Look();
            yield return Wait.NextFrame;
        }
    }

    private void Look()
    {
        LocalNativeAd? clicked = null;
        for (int i = 0; i < watched.Count; i++)
        {
            var (widget, ad) = watched[i];
            if (!widget.ActiveInHierarchy)
                continue;

            ad.ReportSeen();
            clicked = IsPressed(widget) ? ad : clicked;
        }

        clicked?.ReportClick();
    }
}
