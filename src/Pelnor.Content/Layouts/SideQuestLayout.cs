namespace Pelnor.Content;

/// <summary>The offer of a side quest: its badge, its name and goal, and the two answers.</summary>
public static class SideQuestLayout
{
    private const float BadgeSize = 132;

    public static Widget Build(out UISideQuest popup)
    {
        var offer = popup = new UISideQuest();
        var badge = new Image { Sprite = ChallengePoint.Badge(LEVEL_MODE.PARKING), Fit = ImageFit.Contain };
        var card = Card(
            "",
            new Widget("Badge", badge, new Wiggle { Pulse = 0.05f, PulsesPerSecond = 1 }).Sized(BadgeSize, BadgeSize),
            Paragraph("", size: 24).Named("Goal").Bind(out offer.challengeDetailTxt),
            Row(
                8,
                Icon("clock", 22, Palette.MutedText),
                Text("", 18, Palette.MutedText).Named("Countdown").Bind(out offer.timeTxt)),
            Row(
                PlainButton("Give Up", offer.OnGiveUp, "close"),
                MainButton("Accept", offer.OnAccept, "play")));
        offer.challengeTxt = card.Rect.Children[0].Get<Label>();

        // Each challenge shows its own badge, as on the map; the mode is known once the show begins.
        offer.onShowStart.Add(() => badge.Sprite = ChallengePoint.Badge(offer.levelMode));
        return Popup(offer, card);
    }
}
