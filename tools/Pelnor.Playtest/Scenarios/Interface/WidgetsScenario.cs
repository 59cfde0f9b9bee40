/*
 * Builds one screen of theme widgets and drives it with clicks, drags and keys, checking the state
 * they leave behind. Start loads a scene whose factory calls Shop and Options, and these fill the
 * fields that Play reads, so the scene has to be built first. Handlers made by Note append to one
 * shared list, which shows the clicks that counted and their order.
 */
namespace Pelnor.Playtest;

public sealed class WidgetsScenario() : Scenario("widgets", "Shows the theme's building blocks and works each by input")
{
    private readonly List<string> clicked = [];
    private readonly Slider volume = new() { Value = 0.3f };
    private TextInput name = null!;
    private Dropdown quality = null!;
    private ScrollView list = null!;

    public override void Start(GameDriver game) =>
        Scenes.LoadNow(
            new("Widgets", () => [ScreenCanvas("Canvas", 0, Backdrop(), Dimmer(), Row(48, Shop(), Options()))]));

    public override void Play(GameDriver game)
    {
        game.Click("Play");
        game.Click("Locked");
        game.Tap(Key.Escape);
        // Locked is not interactable and adds nothing, while Escape works the card's close button,
        // so just these two names are left.
        game.Expect(clicked is ["Play", "Close"]);

        // A whole screen's width overshoots the end of the slider, so the value must stop at 1.
        game.Drag(game.PointOf("Slider"), game.PointOf("Slider") + new Vector2(Screen.Width, 0));
        game.Expect(volume.Value == 1);

        game.Click("Field");
        game.Type("Zoë Días");
        game.Tap(Key.Enter);
        game.Expect(name is { Text: "Zoë Días", HasFocus: false });

        game.Drag(game.PointOf("Item 2"), game.PointOf("Item 1"));
        // The drag starts and ends on items whose click would add to the list, so a count still at
        // 2 shows that it scrolled and clicked nothing.
        game.Expect(list.NormalizedPosition.X > 0 && clicked.Count == 2);

        game.Click("Dropdown");
        game.Shot("widgets");
        game.Click("High");
        // Options count from 0, so High, the third, is 2.
        game.Expect(quality.Value == 2);
    }

    private Action Note(string button) => () => clicked.Add(button);

    private Widget Shop()
    {
        var card = Card(
            "Harbour Shop",
            CloseButton(Note("Close")),
            Paragraph(
                "Fresh paint and <color=#ffab1a>gold</color> by the sackful. Everything must go before the tide."),
            ScrollList(424, 132, Row(Gap / 2, [.. Enumerable.Range(1, 8).Select(Item)])).Bind(out list),
            Row(PriceButton(out var price, Note("Buy")), VerbButton("Free", Palette.Green, Note("Free"), "ad")),
            Row(
                MainButton("Play", Note("Play"), "play"),
                PlainButton("Locked", Note("Locked"), "lock").Bind(out Button locked)));
        price.Text = "1,200";
        locked.Interactable = false;
        return card;
    }

    /// <summary>
    /// Numbers run from 1 to 8, so the icons start at the gem and come round to the coin at 4: item
    /// 4 shows a coin and x200.
    /// </summary>
    private Widget Item(int number) =>
        Clickable($"Item {number}", new Image { Sprite = Art.Rounded, Color = Palette.Tile }, Note("Item"))
            .Sized(112, 116)
            .With(Column(
                6, Icon(new[] { "coin", "gem", "gift", "fuel-can" }[number % 4], 60), Text($"x{number * 50}", 20)));

    private Widget Options()
    {
        var card = Card(
            "Options",
            Row(
                CurrencyPill("coin", out var gold),
                CurrencyPill("gem", out _),
                IconButton("gear", null).OnKey(Key.Tab)),
            Row(Icon("music"), SliderField(volume, 360)),
            Row(Icon("person"), TextField(out name, "Your name", 360)),
            Row(Icon("screen"), DropdownField(out quality, 360, "Low", "Medium", "High")),
            Row(Icon("nitro", tint: Palette.Cyan), ProgressBar(out var nitro, Palette.Cyan, 360)),
            Caption("MISSION PASSED", 36));
        gold.Text = "12,450";
        nitro.FillAmount = 0.6f;
        return card;
    }
}
