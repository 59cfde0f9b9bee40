namespace Pelnor.Content;

/// <summary>
/// Keeps the toast off the clock of a quest against time, which stands in the same place under the quest banner:
/// while the clock shows, the toast comes further down.
/// </summary>
public sealed class BelowTheCountdown : UiComponent
{
    /// <summary>Pixels from the top of the screen, with the clock away and beyond that while it shows.</summary>
    public float Drop, Clearance;

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        bool clockShown = UIManager.Instance.OrNull()?.Ingame.OrNull()?.timer is { } timer && timer.ActiveInHierarchy;
        var place = new Vector2(Rect.AnchoredPosition.X, -(Drop + (clockShown ? Clearance : 0)));
        if (Rect.AnchoredPosition != place)
            Rect.AnchoredPosition = place;
    }
}
