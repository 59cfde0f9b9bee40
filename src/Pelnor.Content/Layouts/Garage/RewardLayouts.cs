/*
 * Builds two screens, each around a rules object that is made first, so that its methods can be
 * handed to buttons and its fields filled through Bind and out while the widgets are made.
 * Calendar gives UIDaily a template and the grid's Rect, and places no day itself. Ladder builds
 * its rungs and milestones at once; each joins a list on the shared UIWatchToEarn, so the order of
 * building is the order of the lists.
 */
namespace Pelnor.Content;

/// <summary>The calendar of daily rewards, and the ladder that is climbed by watching ads.</summary>
public static class RewardLayouts
{
    private const float LadderWidth = 720;

    /// <summary>Where along the bar each of a tab's three rungs lies.</summary>
    private static readonly float[] RungPlaces = [0.15f, 0.5f, 0.85f];

    public static Widget Calendar(RewardData days)
    {
        var daily = new UIDaily
        {
            dailyData = days,
            itemTemplate = new Template("Day", Day),
            normalDaySpr = Art.Button(Palette.Tile),
            currentDaySpr = Art.Button(Palette.Amber),
        };
        var cell = new Vector2(152, 116);
        // Six columns of 152 and 40 over make 952, which leaves 56 of the card's 1008; three rows
        // of 116 and 16 over make 364.
        var grid = Grid(columns: 6, cell).Sized(6 * cell.X + 40, 3 * cell.Y + 16);
        daily.content = grid.Rect;
        return FadingScreen(
            daily,
            Backdrop(),
            Card(
                "Daily rewards",
                CloseButton(daily.OnClose).Hidden().Bind(out daily.closeBtn).Bind(out daily.closeImg),
                grid,
                AdButton(ADTYPE.CLAIM_DAILY, daily.OnRewardAdsSuccess, $"+{LocalConfig.freeCoinDaily} Gold", 260))
                .Sized(1008, 0).At(Align.Center, 0, 44));
    }

    public static Widget Ladder(RewardData rungs)
    {
        var ladder = new UIWatchToEarn { data = rungs };
        // The spread runs the lazy Select at once, so giftItems is filled here, from the leftmost
        // rung to the rightmost.
        var cells = Layer("Rungs", [.. RungPlaces.Select(place => Rung(ladder).At(Align.Center, AlongBar(place)))]);
        ladder.content = cells.Rect;
        return Popup(ladder, Card(
            "Watch to earn",
            CloseButton(UIWatchToEarn.OnClose),
            Row(
                IconButton("back", ladder.OnPreLevelClick).Named("Earlier rungs"),
                new Widget("Window", new ClipArea(), cells).Sized(LadderWidth, 290),
                IconButton("next", ladder.OnNextLevelClick).Named("Later rungs")),
            ProgressBar(out ladder.progressFill, Palette.Amber, LadderWidth)
                .With([.. RungPlaces.Select(place => Milestone(ladder).At(Align.Center, AlongBar(place)))]))
            .Sized(LadderWidth + 200, 0))
            .With(GarageLayout.Counters(out ladder.playerGold, out ladder.playerGem));
    }

    /// <summary>
    /// Turns a share of the bar into an offset from its centre: 0.15 gives -252, 0.5 gives 0 and
    /// 0.85 gives 252. Rungs are 212 wide, so these places leave 40 between them and 2 at either
    /// end of the window.
    /// </summary>
    private static float AlongBar(float share) => (share - 0.5f) * LadderWidth;

    /// <summary>
    /// Handed to the template as a method, so each run makes its own UIDailyItem and widgets, and
    /// days share no state through them.
    /// </summary>
    private static SceneObject Day()
    {
        var day = new UIDailyItem();
        return new Widget(
            "Day",
            day,
            day.itemImg = new Image(),
            Picture(null, 0, 0).At(Align.Center, 0, -10).Bind(out day.iconImg),
            Text("", 19).At(Align.Top, 0, -6).Bind(out day.dayTxt),
            Tick(44).At(Align.BottomRight, -6, 10).Bind(out day.collected));
    }

    private static Widget Rung(UIWatchToEarn ladder)
    {
        var rung = new UIGiftItem { animator = new Wiggle { Pulse = 0.05f } };
        ladder.giftItems.Add(rung);
        var claim = AdButton(ADTYPE.CLAIM_REWARD, rung.OnCollect, "Claim", width: 176).Bind(out rung.adsBtn);
        // Bind has only just set adsBtn, so this must stay below it. AddCurrentReward hangs on the
        // click itself, while OnCollect is the callback given to AdButton.
        rung.adsBtn.OnClick.Add(rung.AddCurrentReward);
        return Panel(Palette.Tile).Named("Rung").Sized(212, 280).With(
            rung,
            Picture(null, 168, 120).At(Align.Center, 0, 62).Bind(out rung.iconImg).With(rung.animator),
            Row(8, Picture(null, 34, 34).Bind(out rung.iconValueImg), Text("", 30).Bind(out rung.valueTxt))
                .At(Align.Center, 0, -26),
            claim.At(Align.Bottom, 0, 16),
            Tick(56).At(Align.Bottom, 0, 20).Bind(out rung.collected));
    }

    private static Widget Milestone(UIWatchToEarn ladder)
    {
        var milestone = new UILockItem();
        ladder.lockItems.Add(milestone);
        // The lock and the tick are both 44 across and lie in the same place; neither is hidden
        // here.
        return new Widget(
            "Milestone",
            milestone,
            Picture(Art.Disc, 44, 44, Palette.Tile).With(Icon("lock", 24)).Bind(out milestone.lockIcon),
            Tick(44).Bind(out milestone.unlockIcon));
    }

    private static Widget Tick(float size) =>
        Picture(Art.Disc, size, size, Palette.Green).Named("Tick").With(Icon("check", size * 0.6f));
}
