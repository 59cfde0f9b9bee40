/*
 * Lays out the garage: the car view with its list, arrows and prices, the wardrobe, and the top
 * line they share. Build creates the UIGarage and its helpers first, then the widgets, which write
 * themselves into the components' fields through Bind and out parameters. The order of statements
 * therefore matters, as some fields are read again further down. The views are switched by showing
 * and hiding the bound layers. Some pieces are public so that other screens can use the same
 * buttons, counters and name plate.
 */
namespace Pelnor.Content;

/// <summary>The garage screen: its frame, and the car view. The lowest strip is kept free for a banner.</summary>
public static class GarageLayout
{
    /// <summary>From the sides of the screen, and from its bottom.</summary>
    public const float Margin = 24, Footing = 66;

    /// <summary>The height of the car list, and of the categories that take its place.</summary>
    public const float ShelfHeight = 124;

    /// <summary>The shelf stands left of the middle, to leave room for Play.</summary>
    public const float ShelfOffset = -140;

    /// <summary>
    /// Customize and Play stand one above the other, and share this width to line up.
    /// </summary>
    private const float ActionWidth = 248;

    /// <summary>The rules size the tabs, for a larger screen than ours.</summary>
    private const float TabScale = 0.78f;

    /// <summary>
    /// One gap above the shelf: 66 + 124 = 190 from the bottom, and the gap.
    /// </summary>
    private const float PriceLine = Footing + ShelfHeight + Gap;

    /// <summary>
    /// Read afresh at each call, and null while there is no garage controller, in which case the
    /// name plate's texts are given null.
    /// </summary>
    private static CarModel? Car => GarageController.Instance.OrNull()?.carModel;

    public static Widget Build(out UIGarage screen)
    {
        var garage = screen = new UIGarage
        {
            selectedSpr = Art.Button(Palette.Amber),
            deselectedSpr = Art.Button(Palette.Blue),
        };
        // Has to be in place before CarList runs, which writes the list's widgets into it.
        var lists = garage._uiGarageCustomize = new() { itemTemplate = new Template("Car", CarEntry) };
        // One component in two roles: the sales logic plays it, and it also sits on the "Sales"
        // widget below, beside an audio source. Without that place in the tree it would belong to
        // no object.
        var adSound = new SoundFx { soundClip = InterfaceSounds.Coin };
        var sales = garage._uiGarageButton = new() { uiGarage = garage, uiGarageCustomize = lists };
        sales.unlockAdsSound = adSound;

        // Built ahead of the screen because the title, the tabs and the back button below use
        // garage._uiCharacter.
        var wardrobe = WardrobeLayout.Build(garage);
        // Everything that belongs to the cars hangs under this layer, so the view goes as a whole
        // when the wardrobe comes up. "Main" is bound separately, so the navigation, name plate
        // and list can go while the arrows and prices stay.
        var carView = Layer(
            "Car view",
            Layer("Main", Navigation(garage), NamePlate(() => Car?.Name, () => Car?.Description), CarList(garage))
                .Bind(out garage.btnNGara),
            Arrows(garage.OnPre, garage.OnNext, reach: 480).Bind(out garage.btnNextPre),
            Prices(sales).At(Align.Bottom, 0, PriceLine),
            VerbButton("Customize", Palette.Blue, garage.OnCustomize, "wrench", ActionWidth)
                .At(Align.BottomRight, -Margin, Footing + ButtonHeight + Gap / 2).Bind(out garage.btnCustomize),
            PlayButton(garage.OnPlay).Bind(out sales.buttons.btnPlay));
        // Must follow the car view: Prices fills this field, and before that there is no label to
        // copy.
        garage.txtPrice = sales.buttons.txtPrice!;

        // Later children lie over earlier ones, so the shade comes before the views and the top
        // line after them. The navigation is built twice, once for each view. The one title label
        // is bound to both the garage and the character part, so either can change the words.
        return FadingScreen(
            garage,
            new Widget("Sales", sales, lists, adSound, new AudioSource()),
            Shade(),
            carView.Bind(out garage.listCarModel),
            wardrobe,
            Layer("Skin", Navigation(garage)).Hidden().Bind(out garage.btnNSkin),
            BackButton(garage).Bind(out garage.btnNBack),
            Caption("GARAGE", 34).At(Align.TopLeft, 96, -24)
                .Bind(out garage.txtTitle).Bind(out garage._uiCharacter.txtTitle),
            Tabs(garage).Bind(out garage.selectModel),
            Counters(out garage.playerGold, out garage.playerGem));
    }

    public static Widget PlayButton(Action onClick) => VerbButton("Play", Palette.Amber, onClick, "play", ActionWidth)
        .At(Align.BottomRight, -Margin, Footing).OnKey(Key.Enter);

    /// <summary>To step through parts or clothes, on both sides of what is shown.</summary>
    public static Widget Arrows(Action onPrevious, Action onNext, float reach) => Layer(
        "Arrows",
        IconButton("back", onPrevious, size: 76).Named("Previous").At(Align.Center, -reach, 30).OnKey(Key.Left),
        IconButton("next", onNext, size: 76).Named("Next").At(Align.Center, reach, 30).OnKey(Key.Right));

    /// <summary>Says who or what stands on the stage.</summary>
    public static Widget NamePlate(Func<string?> name, Func<string?> about) =>
        Panel(Palette.Well with { A = 0.78f }).With(
            new StackLayout { IsColumn = true, Padding = new Insets(22, 6), FitsWidth = true, FitsHeight = true },
            Text("", 26, verbatim: true).With(new Readout(name)),
            Text("", 16, Palette.MutedText).With(new Readout(about)))
        .At(Align.Top, 0, -92);

    /// <summary>Gold and gems, in the top right corner.</summary>
    public static Widget Counters(out ScoreText gold, out ScoreText gems)
    {
        // Both counters are given this one Rect, which must itself be in the layer to have a place
        // on the screen.
        var middle = new Widget("Middle");
        return Layer(
            "Counters",
            middle,
            Row(
                20,
                CurrencyCounter.Build("coin", middle.Rect, out gold),
                CurrencyCounter.Build("gem", middle.Rect, out gems))
                .At(Align.TopRight, -Margin, -28));
    }

    /// <summary>The face of a tab that the rules resize, inside a parent that is drawn smaller.</summary>
    public static Widget Tab(string name, Sprite icon, Action? onClick, float scale)
    {
        // Undoes the shrinking of the parent: at a scale of 0.78 the content is drawn at 1 / 0.78,
        // about 1.28, and the two multiply to 1. The icon and text so keep their sizes of 32 and
        // 24 while the face shrinks. The scale must match the parent's and must not be 0.
        var content = Row(10, Picture(icon, 32, 32), Text(name, 24)).At(Align.Center, 0, 3);
        content.Rect.LocalScale = new Vector3(1 / scale);
        return ButtonFace(name, Palette.Blue, onClick).With(content);
    }

    /// <summary>Sets the top line off from the bright windows behind it.</summary>
    private static Widget Shade()
    {
        var shade = new Widget("Shade", new Image { Color = Palette.Well with { A = 0.8f }, BottomTint = Color.Clear });
        // The next line stretches the anchors from corner to corner, and the width then counts as
        // an addition to the parent's: 0 spans the whole screen. It comes after At, which gives a
        // single point.
        shade.At(Align.Top).Sized(0, 190);
        (shade.Rect.AnchorMin, shade.Rect.AnchorMax) = (Align.TopLeft, Align.TopRight);
        return shade;
    }

    private static Widget Tabs(UIGarage garage)
    {
        var tabs = Row(
            8,
            Tab("Cars", Art.Icon("car"), garage._uiCharacter.OnGarage, TabScale).Sized(340, 76)
                .Bind(out garage.btnGarageImg),
            Tab("Character", Art.Icon("person"), garage.OnSkin, TabScale).Sized(280, 76).Bind(out garage.btnSkinImg));
        // Shrinks the whole row, faces and spacing: a tab of 340 by 76 is drawn about 265 by 59.
        // Each tab was given the same scale, to keep its content at full size.
        tabs.Rect.LocalScale = new Vector3(TabScale);
        return tabs.At(Align.Top, -24, -20);
    }

    /// <summary>Each view ignores it while the other is up.</summary>
    private static Widget BackButton(UIGarage garage)
    {
        // A click or Escape runs both handlers, the garage's and the character part's. Escape also
        // works the gear in the navigation, and this button starts hidden.
        var back = IconButton("back", garage.OnBack).Named("Back").At(Align.TopLeft, Margin, -20).OnKey(Key.Escape);
        back.Require<Button>().OnClick.Add(garage._uiCharacter.OnBack);
        return back.Hidden();
    }

    /// <summary>
    /// Each call makes new widgets, so the two views do not share any. The number of free coins is
    /// read while building; a later change to it does not reach the caption.
    /// </summary>
    private static Widget Navigation(UIGarage garage) => Layer(
        "Navigation",
        IconButton("gear", UIGarage.OnSettings).At(Align.TopLeft, Margin, -20).OnKey(Key.Escape),
        Column(
            8,
            VerbButton("Shop", Palette.Blue, UIGarage.OnShop, "shop", width: 168),
            VerbButton("Gifts", Palette.Blue, UIGarage.OnReward, "gift", width: 168),
            AdButton(ADTYPE.LUCKY_BOX, garage.OnRewardAdsSuccess, $"+{LocalConfig.freeCoin}", width: 168)
                .With(Icon("coin", 34).At(Align.TopRight, 12, 10)))
            .At(Align.Left, Margin, 90));

    private static Widget CarList(UIGarage garage)
    {
        // Starts empty; the entries are added from the "Car" template.
        var entries = Row(8).Named("Cars");
        // The row is 48 + 8 + 836 + 8 + 48 = 948 wide. Set 140 to the left, it reaches from 614
        // left of the middle to 334 right of it, which is what keeps it clear of Play.
        var list = Row(
            8,
            IconButton("back", garage.OnPreCar, size: 48).Named("Earlier cars"),
            ScrollList(836, ShelfHeight, entries).Bind(out garage.uiScroll),
            IconButton("next", garage.OnNextCar, size: 48).Named("Later cars"));
        // The same content goes to the garage and to the list logic. The two arrays belong
        // together by index: entry 0 of one is the list, and entry 0 of the other is what scrolls
        // in it.
        garage.ListContent = entries.Rect;
        garage._uiGarageCustomize.UIListItem = [list];
        garage._uiGarageCustomize.UIListContent = [entries.Rect];
        return list.At(Align.Bottom, ShelfOffset, Footing);
    }

    private static SceneObject CarEntry()
    {
        var entry = new UIListItem
        {
            BgNornal = Art.Button(Palette.Tile),
            BgSelected = Art.Button(Palette.Amber),
            carThumbScale = 0.375f,
        };
        // The thumbnail starts without a size and the button without an action, so an entry is no
        // use until it is set up. The lock's disc is bound with its icon inside, so both show and
        // hide together.
        return ButtonFace("Car", Palette.Tile, onClick: null).Sized(158, ShelfHeight - Gap).Bind(out entry.BG).With(
            entry,
            Picture(null, 0, 0).At(Align.Center, 0, 2).Bind(out entry.Thumb),
            Picture(Art.Disc, 32, 32, Palette.Well).At(Align.TopRight, -6, -6).Bind(out entry.Lock)
                .With(Icon("lock", 19)));
    }

    private static Widget Prices(UIGarageButton sales)
    {
        // The five offers lie over each other in the middle and all start hidden, so the sales
        // logic should show one at a time. The parent's width of 0 does no harm, as the offers
        // bring their own sizes.
        var offers = sales.buttons;
        return new Widget("Prices").Sized(0, ButtonHeight).With(
            PriceButton(out offers.txtPrice, sales.OnBuyGold).Hidden().Bind(out offers.btnBuy),
            PriceButton(out offers.txtGem, sales.OnBuyGem, "gem").Hidden().Bind(out offers.btnBuyGem),
            AdButton(ADTYPE.BUY_CAR, sales.OnRewardAdsSuccess).Bind(out offers.txtAds)
                .Hidden().Bind(out offers.btnBuyAds),
            Notice("star", out offers.txtCard).Bind(out offers.btnBuyCard),
            Notice("clock", out offers.txtDaily).Bind(out offers.btnDaily));
    }

    /// <summary>A price that cannot be paid here.</summary>
    private static Widget Notice(string icon, out Label? text) =>
        Panel(Palette.Well with { A = 0.9f }, Art.Pill).Sized(290, 52).Hidden().With(
            Icon(icon, 28, Palette.Amber).At(Align.Left, 18),
            TextBox("", 216, Align.Center).At(Align.Right, -20).Bind(out text));
}
