namespace Pelnor.Content;

/// <summary>
/// The talk with a giver, in the bottom third of the screen: the player's portrait on the left, the giver's on the
/// right, the line being typed between them on a deep navy card, and the speaker's name on a plate above it.
/// </summary>
public static class DialogueLayout
{
    /// <summary>The card stands clear of the banner ad along the bottom edge.</summary>
    private const float CardWidth = 1180, CardHeight = 204, CardLift = 74;
    private const float PortraitSize = 168, PortraitInset = 22, RingWidth = 6;
    private const float LineSize = 26, LineInset = PortraitInset * 2 + PortraitSize;
    private const float PlateWidth = 240, PlateHeight = 44, ButtonsWidth = 160;

    public static Widget Build(out DialogueUI popup)
    {
        var talk = popup = new DialogueUI();
        var shown = new Label
        {
            FontSize = LineSize,
            Alignment = Align.Left,
            Overflow = Overflow.Wrap,
            Translated = true,
        };
        return Layer(
            "DialogueUI",
            talk,
            Layer("Shade", new Image { Sprite = Art.Picture("Panels/shade"), Color = Palette.Well }),
            // Going on makes no click: the next line's typing is its sound, and they share the source of effects.
            Clickable("Tap anywhere", new Image { Color = Color.Clear }, onClick: null).WithoutClick().Fill()
                .Bind(out talk.tabNextBtn),
            // The card lets a tap through to the area behind it, so that a tap on the line goes on too.
            new Widget("Card", new Image { Sprite = Art.Card })
                .Sized(CardWidth, CardHeight).At(Align.Bottom, 0, CardLift).With(
                    Speaking(Align.TopLeft, Palette.Blue, out talk.playerNameTxt).Bind(out talk.player),
                    Speaking(Align.TopRight, Palette.Amber, out talk.npcName).Bind(out talk.npc),
                    Side(out talk.playerImg, Align.Left, PortraitInset),
                    Side(out talk.npcImg, Align.Right, -PortraitInset),
                    new Widget("Line", shown, new TypedLine { Talk = talk, Shown = shown })
                        .Fill(new Insets(LineInset, 64, LineInset + ButtonsWidth + 20, 26)),
                    new Widget("Typed", new Label { Color = Color.Clear }).Hidden().Bind(out talk.contentTxt),
                    Column(
                        10,
                        VerbButton("Skip", Palette.Blue, talk.OnSkip, width: ButtonsWidth).OnKey(Key.Escape)
                            .Bind(out talk.skipBtn),
                        VerbButton("Next", Palette.Amber, null, "next", ButtonsWidth).WithoutClick()
                            .OnKey(Key.E, Key.Space).Bind(out talk.nextBtn))
                        .At(Align.BottomRight, -LineInset + 8, 24)))
            .Hidden();
    }

    /// <summary>A portrait on a tile, lit or greyed by the talk.</summary>
    private static Widget Side(out Image portrait, Vector2 edge, float x) =>
        Picture(Art.Rounded, PortraitSize, PortraitSize, Palette.Tile).Named("Portrait").At(edge, x).With(
            Picture(null, PortraitSize, PortraitSize).At(Align.Center).Bind(out portrait));

    /// <summary>What shows that one side speaks: a ring round its portrait, and its name on a plate.</summary>
    private static Widget Speaking(Vector2 corner, Color color, out Label name)
    {
        bool left = corner == Align.TopLeft;
        float side = left ? 1 : -1;
        return Layer(left ? "Player speaks" : "Giver speaks").With(
            Picture(Art.Rounded, PortraitSize + 2 * RingWidth, PortraitSize + 2 * RingWidth, color)
                .Named("Ring").At(left ? Align.Left : Align.Right, side * (PortraitInset - RingWidth)),
            Panel(color, Art.Pill).Named("Name plate").Sized(PlateWidth, PlateHeight)
                .At(corner, side * (LineInset - 12), PlateHeight / 2).With(
                    TextBox("", PlateWidth - 28, Align.Center, 22, left ? Color.White : Palette.Navy, verbatim: true)
                        .At(Align.Center).Bind(out name)))
            .Hidden();
    }
}
