/*
 * Builds the dashboard and shares its parts between two owners: the HUD gets the fuel and
 * durability arcs, and the mobile panel gets the speed arc, the speed text and the lamps. All
 * three dials come from Dial, which lays a coloured arc over a fixed track. Their owners then move
 * the arcs by changing the fill amount.
 */
using PN.Parking;

namespace Pelnor.Content;

/// <summary>The speed dial, with the fuel and durability gauges beside it and the lamps of the driving aids.</summary>
public static class DashboardLayout
{
    private const float DialSize = 132;
    private const float GaugeSize = 84;

    /// <summary>A dial begins so many degrees before the top and ends as many after it.</summary>
    private const float DialReach = 135;

    private static readonly Color Face = Palette.Well with { A = 0.8f };

    public static Widget Build(UIIngame hud, PN_MobileButtons panel)
    {
        // Runs from red at 0 through amber at one half to green at 1.
        hud.gradient = new Gradient((0, Palette.Red), (0.5f, Palette.Amber), (1, Color.Hex(0x5be58a)));
        (panel.AbsOff, panel.EspOff) = (Lamp("#3a477c"), Lamp("#3a477c"));
        (panel.AbsOn, panel.EspOn) = (Lamp("#ee4b48"), Lamp("#ee4b48"));

        return new Widget("Dashboard").Sized(DialSize + 2 * GaugeSize + 16, DialSize).With(
            Fuel(hud).At(Align.BottomLeft),
            Dial(DialSize, Palette.Amber, out panel.imgSpeed).With(
                Picture(Art.Picture("Hud/ticks"), DialSize, DialSize),
                TextBox("0", 72, Align.Center, 36).At(Align.Center, 0, 6).Bind(out panel.txtCarSpeed),
                Text("km/h", 14, Palette.MutedText).At(Align.Center, 0, -22),
                LampOf("ABS", out panel.Abs).At(Align.Bottom, -21, 2),
                LampOf("ESP", out panel.Esp).At(Align.Bottom, 21, 2)),
            Durability(hud).At(Align.BottomRight));
    }

    /// <summary>The rules fill this dial to one half at most, so its sweep is twice what is seen.</summary>
    private static Widget Fuel(UIIngame hud) =>
        Dial(GaugeSize, Color.Hex(0x00ff00), out hud.fuelFillProgress, fullAt: 0.5f).Named("Fuel").With(
            Layer("Refuel", new CityOnly(), new Image { Color = Color.Clear, BlocksPointer = true })
                .With(new Button { OnClick = { UIIngame.ShowFuelPopup } }),
            Icon("fuel-can", 34));

    private static Widget Durability(UIIngame hud)
    {
        var dial = Dial(GaugeSize, Color.White, out hud.iconDurability).With(
            TextBox("100", 46, Align.Center, 22).At(Align.Center, 0, 4).Bind(out hud.txtDurability),
            Icon("wrench", 20, Palette.MutedText).At(Align.Bottom, 0, 7));
        // The HUD gets the inner dial's Rect, while Build places the wrapper made below. The dial
        // can thus be moved or scaled without touching the gauge's place in the corner.
        hud.durabilityTrans = dial.Rect;
        return new Widget("Durability", dial).Sized(GaugeSize, GaugeSize);
    }

    /// <summary>
    /// The needle is the moving arc, handed out for its owner to fill. The track is built with
    /// fullAt 1, so it shows the full reach whatever scale the needle uses.
    /// </summary>
    private static Widget Dial(float size, Color color, out Image needle, float fullAt = 1)
    {
        needle = Arc(color, fullAt);
        var face = new Image { Sprite = Art.Disc, Color = Face, BlocksPointer = true };
        return new Widget("Dial", face).Sized(size, size).With(
            new Widget("Track", Arc(Palette.Tile, fullAt: 1)).Fill(5),
            new Widget("Needle", needle).Fill(5));
    }

    /// <summary>
    /// The sweep is stretched so that an amount of fullAt covers 270 degrees, from -135 to 135.
    /// With fullAt 0.5 the sweep is 540: an amount of 0.5 fills the track, 0.25 ends at the top,
    /// and anything above 0.5 runs past the track's end. fullAt must be above zero, as it is a
    /// divisor.
    /// </summary>
    private static Image Arc(Color color, float fullAt) => new()
    {
        Sprite = Art.Picture("Hud/ring"),
        Color = color,
        FillMethod = FillMethod.Clockwise,
        FillStart = -DialReach,
        FillSweep = 2 * DialReach / fullAt,
        FillAmount = fullAt,
    };

    /// <summary>
    /// Colours the sprite by replacing the text #ffffff in the SVG, so the drawing must spell its
    /// white just so. The border is copied from Art.Rounded, since a sprite made from text is given
    /// none here.
    /// </summary>
    private static Sprite Lamp(string color) =>
        new(ContentFiles.ReadText("Art/Panels/rounded.svg").Replace("#ffffff", color)) { Border = Art.Rounded.Border };

    /// <summary>
    /// The image starts without a sprite; the panel holds those for on and off. At 39 wide and 21
    /// either side of the middle, the two lamps stand 3 apart.
    /// </summary>
    private static Widget LampOf(string aid, out Image? lamp) =>
        new Widget(aid, lamp = new Image(), new Widget("Name", new Label { Text = aid, FontSize = 14 }).Fill())
            .Sized(39, 20);
}
