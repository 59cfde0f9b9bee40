/*
 * Builds the achievements popup as a widget tree around one UIAchievement. Build creates that
 * component first, because its methods become the buttons' actions and its fields are filled
 * through out parameters while the tree is put together. The rows are not made here: the popup
 * receives an empty column and a template, and TaskRow builds the row that the template stands
 * for. Side adds the fixed panel beside the list.
 */
namespace Pelnor.Content;

/// <summary>The day's tasks: a list of rows beside the round's progress and the special car that it leads to.</summary>
public static class AchievementLayout
{
    /// <summary>
    /// The row's width follows from the list's, and the card's from both columns: 640 + 300 + 56,
    /// plus three gaps, comes to 996 and three gaps. A change to either column therefore widens the
    /// card by itself, but the offsets inside the side panel are fixed numbers.
    /// </summary>
    private const float ListWidth = 640, ListHeight = 392;
    private const float RowWidth = ListWidth - Gap, RowHeight = 84;
    private const float SideWidth = 300;
    /// <summary>
    /// The bar and the 72 wide count beside it share the name's width: 250 + 72 leaves 8 of the 330
    /// between them.
    /// </summary>
    private const float NameWidth = 330, BarWidth = 250;

    public static Widget Build()
    {
        var popup = new UIAchievement { itemTemplate = new Template("Task", TaskRow) };
        // The column starts with no height and grows with its rows, which is what gives the scroll
        // list something to scroll.
        var rows = new Widget(
            "Rows",
            new StackLayout { IsColumn = true, Spacing = 8, FitsHeight = true }).Sized(RowWidth, 0);
        popup.content = rows.Rect;
        return Popup(popup, Card(
            "Achievements",
            CloseButton(popup.OnClose),
            Row(
                ScrollList(ListWidth, ListHeight, rows),
                Side(popup)))
            .Sized(ListWidth + SideWidth + 3 * Gap + 2 * 28, 0))
            .With(GarageLayout.Counters(out popup.playerGold, out popup.playerGem));
    }

    /// <summary>The round's progress, the car that it ends with, and the button that claims everything.</summary>
    private static Widget Side(UIAchievement popup) =>
        Panel(Palette.Well).Named("Round").Sized(SideWidth, ListHeight).With(
            TextBox("Today's progress", SideWidth - 32, Align.Center, 20, Palette.MutedText).At(Align.Top, 0, -14),
            TextBox("", SideWidth - 32, Align.Center, 24).At(Align.Top, 0, -42).Bind(out popup.progressText),
            ProgressBar(out popup.progressFill, Palette.Amber, SideWidth - 40, 20).At(Align.Top, 0, -80),
            Panel(Palette.Tile).Named("Prize").Sized(SideWidth - 32, 166).At(Align.Top, 0, -114).With(
                TextBox("Claim all for a special car", SideWidth - 48, Align.Center, 16, Palette.MutedText)
                    .At(Align.Top, 0, -8),
                Picture(null, SideWidth - 64, 124).At(Align.Bottom, 0, 8).Bind(out popup.imgReward)),
            TextBox("", SideWidth - 32, Align.Center, 18, Palette.Amber).At(Align.Bottom, 0, 88)
                .Bind(out popup.unclamiedRewardText),
            MainButton("Collect all", popup.OnCollectAll, "trophy").At(Align.Bottom, 0, 16)
                .Bind(out popup.btnCollectAll));

    /// <summary>
    /// Makes a new item and new widgets at each call, so the bound fields and the claim button's
    /// action belong to that one row.
    /// </summary>
    private static SceneObject TaskRow()
    {
        var item = new UIAchievementItem
        {
            moneySpr = Art.Icon("coin"),
            gemSpr = Art.Icon("gem"),
            headSpr = Art.Picture("Rewards/hat"),
            shirtSprs = Art.Picture("Rewards/shirt"),
        };
        // The claim button and the tick take turns in one place, so both start hidden. Their
        // centres agree: 16 + 124 / 2 and 54 + 48 / 2 are both 78 from the right edge. The reward
        // ends 152 from that edge, 12 clear of the button.
        return Panel(Palette.Tile).Named("Task").Sized(RowWidth, RowHeight).With(
            item,
            TextBox("", NameWidth, Align.Left, 22).At(Align.TopLeft, 18, -12).Bind(out item.taskName),
            new Widget("Progress").Sized(NameWidth, 24).At(Align.BottomLeft, 18, 12).With(
                ProgressBar(out item.taskProgressFill, Palette.Cyan, BarWidth, 18).At(Align.Left),
                TextBox("", 72, Align.Right, 18, Palette.MutedText).At(Align.Right)
                    .Bind(out item.taskProgress)).Bind(out item.progress),
            Panel(Palette.Well, Art.Pill).Named("Reward").Sized(118, 44).At(Align.Right, -152).With(
                Picture(null, 36, 36).At(Align.Left, 6).Bind(out item.rewardIcon),
                TextBox("", 62, Align.Right, 20).At(Align.Right, -14).Bind(out item.taskRewardValue)),
            VerbButton("Claim", Palette.Amber, () => item.OnCollect(isClaimAll: false), width: 124)
                .At(Align.Right, -16).Hidden().Bind(out item.btnCollect),
            Picture(Art.Disc, 48, 48, Palette.Green).Named("Tick").With(Icon("check", 30))
                .At(Align.Right, -54).Hidden().Bind(out item.complete));
    }
}
