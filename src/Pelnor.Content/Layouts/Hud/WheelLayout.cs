using Worandel;

namespace Pelnor.Content;

/// <summary>
/// The weapon wheel of the player on foot: a navy ring in the middle of the screen with a slot for each weapon, an
/// amber arc over the chosen one and the weapon's name and rounds in its hub; its own stick on the right edge,
/// above the fighting buttons, with the count of the gun's rounds beside it. A fresh copy covers the panel at each
/// spawn of the player.
/// </summary>
public static class WheelLayout
{
    /// <summary>Across the ring, in the content's units, before the wheel's own scale.</summary>
    private const float RingSize = 350;

    /// <summary>The band of the ring that the slots stand in, from the middle.</summary>
    private const float BandInner = 78, BandOuter = 170;

    private const float StickRing = 150, KnobSize = 70;

    /// <summary>How far the knob travels, and the seconds that the wheel takes to spring open.</summary>
    private const float KnobTravel = 48, OpenSeconds = 0.16f;

    public static Template Template { get; } = new("Weapon wheel", Build);

    /// <summary>The arrow at the middle of the chosen arc, pointing out past the ring.</summary>
    private static Template Arrow { get; } = new("Wheel arrow", () =>
        new Widget("Arrow").With(Picture(Art.Picture("Wheel/arrow"), 30, 18).At(Align.Center, 0, RingSize / 2 + 8)));

    /// <summary>One line between slots, turned into place about the middle of the ring.</summary>
    private static Template Separator { get; } = new("Wheel separator", () =>
    {
        var line = new Image { Color = Deselected };
        return new Widget("Separator", new SeparatorWheel { line = line, selectedColor = Selected, deselectColor = Deselected })
            .With(new Widget("Line", line).Sized(3, BandOuter - BandInner).At(Align.Center, 0, (BandInner + BandOuter) / 2));
    });

    private static Color Selected => Color.Hex(0xffe2a8);

    private static Color Deselected => Color.White with { A = 0.16f };

    private static SceneObject Build()
    {
        var wheel = new InventoryWheel
        {
            ItemsFilter = [ItemType.MeleeWeapon, ItemType.ShooterWeapon],
            IndicatorColor = Palette.Amber,
            WheelScale = 1.25f,
            DisabledIndicatorColor = Palette.MutedText with { A = 0.6f },
            SelectedItemColor = Palette.Navy,
            IndicatorArrowTemplate = Arrow,
            SeparatorTemplate = Separator,
            OpenInventorySound = WheelSounds.Open,
            CloseInventorySound = WheelSounds.Close,
            NavigationSound = WheelSounds.Tick,
            Inventory = new PlayerInventory(),
        };

        return new Widget(
            "Weapon wheel",
            wheel,
            wheel.Inventory,
            new AudioSource(),
            new Animator(Opening))
            .With(
                Ring(wheel).Hidden().Bind(out wheel.inventory),
                WeaponButtons.Centred(Controls(wheel), WeaponButtons.StickPlace));
    }

    /// <summary>Springs the ring open from a little smaller and clear.</summary>
    private static StateGraph Opening { get; } = new(
    [
        new AnimatorState(
            "Closed",
            new ClipBuilder(OpenSeconds).Build(),
            new Transition("Open", Condition.Is(InventoryWheel.OpenFlag, true)) { FadeSeconds = 0 }),
        new AnimatorState(
            "Open",
            new ClipBuilder(OpenSeconds).Build(),
            new Transition("Closed", Condition.Is(InventoryWheel.OpenFlag, false)) { FadeSeconds = 0 })
        {
            Behaviours = [() => new WheelPop()],
        },
    ]);

    private static Widget Ring(InventoryWheel wheel)
    {
        var ring = new Image { Sprite = Art.Picture("Wheel/ring") };
        var arc = new Image { Sprite = Art.Picture("Wheel/arc"), FillMethod = FillMethod.Clockwise, FillAmount = 0 };
        var (separators, slots) = (new Widget("Separators"), new Widget("Slots"));
        var content = new Widget(
            "Content",
            wheel.InventoryContent = new CanvasGroup(),
            ring)
            .Sized(RingSize, RingSize)
            .With(new Widget("Indicator", arc).Sized(RingSize, RingSize), separators, slots, Hub(wheel));
        (wheel.Background, wheel.Indicator) = (ring, arc);
        (wheel.SeparatorHolder, wheel.ItemHolder) = (separators.Transform, slots.Transform);
        return Layer(
            "Wheel",
            new CanvasGroup(),
            Layer("Shade", new Image { Sprite = Art.Picture("Wheel/shade") }),
            new Widget(WheelPop.Ring).Sized(RingSize, RingSize).With(content));
    }

    /// <summary>The chosen weapon's picture, its name, and for a gun its rounds.</summary>
    private static Widget Hub(InventoryWheel wheel)
    {
        var display = new InventoryWheelWeaponDisplay();
        wheel.WeaponDisplay = display;
        return new Widget("Hub", display).Sized(130, 120).With(
            new Widget("Weapon", new Image { Fit = ImageFit.Contain }).Sized(76, 40).At(Align.Center, 0, 22)
                .Bind(out display.weaponIcon),
            TextBox("", 124, Align.Center, 16).At(Align.Center, 0, -10).Bind(out display.weaponText),
            new Widget("Rounds icon", new Image { Fit = ImageFit.Contain }).Sized(16, 16).At(Align.Center, -30, -32)
                .Bind(out display.ammoIcon),
            TextBox("", 70, Align.Left, 14, Palette.MutedText).At(Align.Center, 16, -32).Bind(out display.ammoText));
    }

    /// <summary>
    /// The wheel's stick, which Tab presses like a finger on its knob, lit while the wheel is open, and the count of
    /// rounds below it.
    /// </summary>
    private static Widget Controls(InventoryWheel wheel)
    {
        var knob = new Widget(
            "Knob",
            new Image { Sprite = Art.Picture("Wheel/knob"), BlocksPointer = true },
            new JoystickHandle { inventoryWheel = wheel })
            .Sized(KnobSize, KnobSize);
        var stick = new OnScreenStick { knob = knob.Rect, Range = KnobTravel };
        wheel.joystick = stick;
        return new Widget("Weapon controls").Sized(StickRing, StickRing).With(
            Picture(Art.Picture("Wheel/glow"), StickRing * 1.5f, StickRing * 1.5f).Named("Lit").Hidden()
                .Bind(out wheel.background),
            new Widget("Wheel stick", stick, new KeyFinger(Key.Tab)).Sized(300, 300).With(
                new Widget("Ring", new Image { Sprite = Art.Picture("Wheel/stick"), BlocksPointer = true })
                    .Sized(StickRing, StickRing),
                knob,
                KeyCap(Key.Tab).At(Align.Center, 0, -StickRing / 2 - 4)),
            AmmoCounter(wheel).At(Align.Center, -8, -122));
    }

    private static Widget AmmoCounter(InventoryWheel wheel) =>
        Panel(Palette.Well with { A = 0.85f }, Art.Pill).Named("Rounds").Sized(156, 44).With(
            Picture(Art.Picture("Weapons/bullets"), 30, 30).Named("Bullets").At(Align.Left, 12),
            TextBox("", 104, Align.Left, 22).At(Align.Left, 46, 1).Bind(out wheel.ammoText))
        .Hidden().Bind(out wheel.ammoDisplay);
}
