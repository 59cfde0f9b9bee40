namespace Pelnor.Content;

/// <summary>
/// Drops the toast below the top row of counters and tabs, or, while a card is up that has no such row above it,
/// over that card's title, so that it covers nothing that the card offers.
/// </summary>
public sealed class ToastPlace : UiComponent
{
    /// <summary>Canvas units from the top of the screen to the toast's top, as a rule.</summary>
    public float drop;

    /// <summary>A full-screen card whose title the toast may cover.</summary>
    public UiRect? card;

    /// <summary>Canvas units from the card's top to the middle of its title and the rule under it.</summary>
    public float headMiddle;

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        float wanted = card is { } shown && shown.Object.ActiveInHierarchy ? OverTheTitle(shown) : drop;
        if (Rect.AnchoredPosition.Y != -wanted)
            Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = -wanted };
    }

    /// <summary>
    /// Measured in the card's own screen, which stands still while the toast's slides in, and whose place at rest is
    /// the toast's.
    /// </summary>
    private float OverTheTitle(UiRect shown)
    {
        if (shown.Parent is not UiRect screen || screen.WorldArea.Height <= 0)
            return drop;

        float unitsPerPixel = screen.Size.Y / screen.WorldArea.Height;
        float cardTop = (screen.WorldArea.Max.Y - shown.WorldArea.Max.Y) * unitsPerPixel;
        return cardTop + headMiddle - Rect.Size.Y / 2;
    }
}
