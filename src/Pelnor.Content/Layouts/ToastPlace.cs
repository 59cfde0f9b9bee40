namespace Pelnor.Content;

/// <summary>
/// Drops the toast below the top row of counters and tabs, or, while a card is up whose contents it would cover
/// there, over that card's head, the title and the rule under it, so that it hides nothing that the card offers.
/// A card that sits low enough to leave the toast room above it keeps the toast where it is. While a quest's clock
/// stands under the quest banner, the toast comes further down, off the clock.
/// </summary>
public sealed class ToastPlace : UiComponent
{
    /// <summary>Canvas units from the top of the screen to the toast's top, as a rule.</summary>
    public float drop;

    /// <summary>Canvas units further down while a quest's clock shows.</summary>
    public float countdownClearance;

    /// <summary>The cards of the screens and popups, in the order in which they are drawn.</summary>
    public UiRect[] cards = [];

    /// <summary>Canvas units from a card's top to the middle of its head, and to the end of it.</summary>
    public float headMiddle, headEnd;

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        float rule = drop + (ClockShown() ? countdownClearance : 0);
        float wanted = rule;
        for (int i = cards.Length - 1; i >= 0; i--)
        {
            if (!cards[i].Object.ActiveInHierarchy || IsLeaving(cards[i]) || !TopOf(cards[i], out float top))
                continue;

            if (rule + Rect.Size.Y > top + headEnd && rule < top + cards[i].Size.Y)
                wanted = top + headMiddle - Rect.Size.Y / 2;

            break;
        }

        if (Rect.AnchoredPosition.Y != -wanted)
            Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = -wanted };
    }

    private static bool ClockShown() =>
        UIManager.Instance.OrNull()?.Ingame.OrNull()?.timer is { } timer && timer.ActiveInHierarchy;

    /// <summary>A popup on its way out is passed over, as it will be gone before the toast.</summary>
    private static bool IsLeaving(UiRect card) => card.Parent?.Get<PopupBase>() is { IsHiding: true };

    /// <summary>
    /// Canvas units from the top of the card's own screen, which slides or fades with it and whose place at rest
    /// is the toast's, so that a card on its way in is met where it will stop.
    /// </summary>
    private static bool TopOf(UiRect card, out float top)
    {
        top = 0;
        if (card.Parent is not UiRect screen || screen.WorldArea.Height <= 0)
            return false;

        float unitsPerPixel = screen.Size.Y / screen.WorldArea.Height;
        top = (screen.WorldArea.Max.Y - card.WorldArea.Max.Y) * unitsPerPixel;
        return true;
    }
}
