namespace Pelnor.Content;

/// <summary>
/// What stays on the screen in the car and on foot: the money and the player's name at the top right, the quest
/// banner at the top in the middle, and the notice of a stunt's earnings under the minimap, where the driver's
/// set leaves the left side free.
/// </summary>
public static class HudBlockLayout
{
    /// <summary>Room at the top right for the settings button, which the screen itself holds.</summary>
    private const float RightOfMoney = 92;

    private const float Top = 18;
    private const float MoneyWidth = 168, MoneyHeight = 138;
    private const int Stars = 5;
    private const float StarSize = 22;
    private const float BannerWidth = 420, BannerHeight = 78;
    private const float NoticeWidth = 210, NoticeHeight = 56;
    private const float NoticeSlide = 0.3f;

    /// <summary>Where the stunt notice sits: under the minimap, clear of the car's buttons on the right.</summary>
    private const float NoticeLeft = 18, NoticeTop = 240;

    public static Widget Build(UIHUD hud) => Layer(
        "HUD",
        hud,
        Money(hud).At(Align.TopRight, -RightOfMoney, -Top),
        WantedStars().At(Align.TopRight, -RightOfMoney, -Top - MoneyHeight + 2),
        QuestBanner(hud).At(Align.Top, 0, 100).With(new CityOnly()).Hidden().Bind(out hud.mainQuest),
        StuntNotice(hud).At(Align.TopLeft, NoticeLeft, -NoticeTop));

    private static Widget Money(UIHUD hud)
    {
        var name = new Label
        {
            FontSize = 18,
            Alignment = Align.Right,
            Color = Color.White,
            Shadow = Palette.TextShadow,
            Verbatim = true,
        };
        hud.nameTxt = name;
        var pill = new Image { Sprite = Art.Pill, Color = Palette.Well with { A = 0.85f } };
        var nameButton = Clickable("Name", pill, hud.InputName).Sized(168, 32).With(
            Icon("person", 18, Palette.MutedText).At(Align.Left, 12),
            new Widget("Text", name).Fill(new Insets(36, 0, 14, 1)));

        var column = Column(
            8,
            nameButton,
            CurrencyCounter.Build("coin", nameButton.Rect, out hud.playerGold),
            CurrencyCounter.Build("gem", nameButton.Rect, out hud.playerGem));
        return new Widget("Money").Sized(MoneyWidth, MoneyHeight).With(column.At(Align.TopRight), NameEditor(hud));
    }

    /// <summary>The wanted level, in a pill of the money's width; it shows only while the police are after the player.</summary>
    private static Widget WantedStars()
    {
        var display = new UIWantedStars { filled = Palette.Amber };
        var row = Row(4);
        for (int i = 0; i < Stars; i++)
        {
            var star = new Image { Sprite = Art.Picture("Hud/wanted-star"), Fit = ImageFit.Contain };
            display.stars.Add(star);
            row.With(new Widget($"Star {i + 1}", star).Sized(StarSize, StarSize));
        }

        var pill = Panel(Palette.Well with { A = 0.85f }, Art.Pill).Named("Stars").Sized(MoneyWidth, StarSize + 6)
            .With(row);
        display.panel = pill;
        return new Widget("Wanted", display).Sized(MoneyWidth, StarSize + 6).With(pill.Hidden());
    }

    /// <summary>Opens over the money when the name is tapped; the name is kept just as it is typed.</summary>
    private static Widget NameEditor(UIHUD hud)
    {
        var editor = Panel(Palette.Navy with { A = 0.95f }, Art.Rounded).Named("Name editor").Sized(330, 76)
            .At(Align.TopRight, 0, 4)
            .With(
                TextField(out hud.input, "Your name", 230).At(Align.Left, 14),
                IconButton("check", hud.OnSubmitInput, Palette.Green, 52).At(Align.Right, -12, 2));
        editor.Require<Image>().BlocksPointer = true;
        var button = new Button();
        hud.nameField = button;
        hud.input!.OnSubmit.Add(_ => hud.OnSubmitInput());
        return editor.With(button).Hidden();
    }

    private static Widget QuestBanner(UIHUD hud)
    {
        var icon = new Image { Sprite = Art.Icon("flag"), Fit = ImageFit.Contain, Color = Palette.Amber };
        hud.m_iconImg = icon;
        return Panel(Palette.Well with { A = 0.86f }, Art.Rounded).Named("Quest").Sized(BannerWidth, BannerHeight)
            .With(
                Picture(Art.Disc, 58, 58, Palette.Tile).At(Align.Left, 12).With(
                    Picture(Art.Picture("Hud/ring"), 58, 58, Palette.Amber).Named("Rim"),
                    new Widget("Icon", icon).Sized(34, 34)),
                TextBox("", BannerWidth - 96, Align.Left, 22).At(Align.TopLeft, 82, -11).Bind(out hud.m_titleTxt),
                TextBox("", BannerWidth - 96, Align.Left, 18, Palette.MutedText)
                    .At(Align.BottomLeft, 82, 12).Bind(out hud.m_detailTxt));
    }

    /// <summary>Slides in from the screen's left edge as a stunt starts, and back when the stunt ends.</summary>
    private static Widget StuntNotice(UIHUD hud)
    {
        var slide = Panel(Palette.Well with { A = 0.9f }, Art.Pill).Named("Slide").Sized(NoticeWidth, NoticeHeight)
            .With(
                Icon("coin", 40).At(Align.Left, 10),
                TextBox("+0", 86, Align.Left, 28, Palette.Amber).At(Align.Left, 56).Bind(out hud.txtValue),
                TextBox("", 70, Align.Right, 16, Palette.MutedText).At(Align.Right, -16).Bind(out hud.txtRewardType));

        var away = new Vector3(-NoticeWidth - NoticeLeft, 0, 0);
        var graph = new StateGraph(
        [
            new AnimatorState("Away", new ClipBuilder(NoticeSlide).Move(0, (0, away), (1, away)).Build()),
            new AnimatorState(
                UIHUD.NoticeOpen, new ClipBuilder(NoticeSlide).Move(0, (0, away), (1, Vector3.Zero)).Build()),
            new AnimatorState(
                UIHUD.NoticeClose, new ClipBuilder(NoticeSlide).Move(0, (0, Vector3.Zero), (1, away)).Build()),
        ]);
        // The animator takes the slide's place in the mask as its rest, so the mask is placed by a holder.
        var mask = new Widget("Mask", new ClipArea(), slide).Sized(NoticeWidth, NoticeHeight);
        hud.currency = mask;
        hud.anim = new Animator(graph, slide.Rect);
        return new Widget("Stunt").Sized(NoticeWidth, NoticeHeight).With(mask.With(hud.anim).Hidden());
    }
}
