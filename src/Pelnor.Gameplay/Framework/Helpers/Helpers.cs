using System.Globalization;

/// <summary>Small stateless aids: the camera, waits, the pointer, formats, random picks and scrolling.</summary>
public static class Helpers
{
    public static Camera? Camera => Graphics.MainCamera;

    public static int ToInt(this char digit) => digit - '0';

    /// <summary>A wait of game time. Waits are values, so equal times give equal waits at no cost.</summary>
    public static Wait GetWait(float time) => Wait.Seconds(time);

    /// <summary>Whether the first touch, or else the mouse, is over any part of the interface that stops it.</summary>
    public static bool isOverUI() =>
        UI.HitTest(Input.Touches.IsEmpty ? Input.PointerPosition : Input.Touches[0].Position) != null;

    /// <summary>
    /// Where the main camera's line of sight through an element's x and y meets the element's plane, or zero.
    /// </summary>
    public static Vector3 GetWoldPositionOfCanvasElement(UiRect elment)
    {
        if (Camera?.ScreenRay(elment.Position.XY) is not { } ray)
            return Vector3.Zero;

        float distance =
            Vector3.Dot(elment.Position - ray.Origin, elment.Forward) / Vector3.Dot(ray.Direction, elment.Forward);
        return distance > 0 && float.IsFinite(distance) ? ray.At(distance) : Vector3.Zero;
    }

    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source) => source.OrderBy(_ => Rng.Value);

    public static IEnumerable<T> PickRandom<T>(this IEnumerable<T> source, int count) => source.Shuffle().Take(count);

    /// <summary>The source must not be empty.</summary>
    public static T PickRandom<T>(this IEnumerable<T> source) => source.PickRandom(1).Single();

    /// <summary>75.5 gives "01:15.50". Hundredths are cut, not rounded.</summary>
    public static string FormatSeconds(float elapsed) => $"{FormatSecondsUI(elapsed)}.{(int)(elapsed * 100) % 100:00}";

    /// <summary>75.5 gives "01:15".</summary>
    public static string FormatSecondsUI(float elapsed)
    {
        int hundredths = (int)(elapsed * 100);
        return $"{hundredths / 6000:00}:{hundredths % 6000 / 100:00}";
    }

    /// <summary>Hours, minutes and seconds; the days are counted into the hours.</summary>
    public static string FormatTimeSpanToHour(TimeSpan _timer) =>
        $"{_timer.Days * 24 + _timer.Hours:00}:{_timer.Minutes:00}:{_timer.Seconds:00}";

    /// <summary>Hours, minutes and seconds; the days are dropped.</summary>
    public static string FormatTimeSpanToMinute(TimeSpan _timer) =>
        $"{_timer.Hours:00}:{_timer.Minutes:00}:{_timer.Seconds:00}";

    public static string FormatDistance(float _distance) =>
        string.Format(CultureInfo.CurrentCulture, "{0:00.00}km", _distance);

    /// <summary>
    /// Scrolls a horizontal list until a child lines up with the viewport, as far as the list's ends allow.
    /// </summary>
    public static void BringChildIntoView(
        UiRect child, UiRect contentPanel, UiRect viewport, ScrollView scrollRect,
        bool _immediately = false, float duration = 0.5f)
    {
        UI.UpdateLayout();
        var target = new Vector3(-(viewport.LocalPosition.X + child.LocalPosition.X), contentPanel.LocalPosition.Y, 0);
        if (contentPanel.Object.ActiveInHierarchy && !_immediately)
        {
            Tweens.Kill(contentPanel);
            contentPanel.TweenLocalPosition(target, duration).OnUpdate(KeepWithinEnds);
        }
        else
        {
            contentPanel.LocalPosition = target;
            KeepWithinEnds();
        }

        void KeepWithinEnds() =>
            scrollRect.NormalizedPosition = Vector2.Clamp(scrollRect.NormalizedPosition, Vector2.Zero, Vector2.One);
    }
}
