/*
 * Builds the weapon wheel from its layout template and works it with posted key and pointer
 * events, then reads back its slots, lines, choice, ammo text and sound. The constructor spawns
 * the catalogue managers and starts the data load, then spawns the item manager that the tests
 * share with the wheel. Wheel fills that manager and spawns the canvas; Toggle and Push then work
 * the knob, running frames between events so that each is handled before the next.
 */
using Pelnor.Content;
using Worandel;

namespace Pelnor.Gameplay.Tests;

/// <summary>The weapon wheel of the on-foot panel, as the player works it: by its stick's knob and by Tab.</summary>
public sealed class WeaponWheelTests : WorldTest
{
    private readonly ItemManager items;

    public WeaponWheelTests()
    {
        foreach (var manager in Catalogues.Load().BuildManagers())
            manager.Spawn();

        DataManager.Instance.StartRoutine(DataManager.Instance.DoLoadData());
        // Sound is on for these tests unless one sets it otherwise, as the test of what is heard
        // does.
        DataManager.Instance._player.sound = 1;
        items = Spawn(new ItemManager());
    }

    public static TheoryData<float?, int, int[]> Pointing => new()
    {
        { null, 1, [4, 3] },
        { 100, 2, [3, 2] },
        { 200, 3, [2, 1] },
        { 350, 4, [1, 4] },
    };

    [Fact]
    public void FourSlotsTakeAQuarterEachWithALineAtTheEndOfEveryQuarterCountedAnticlockwise()
    {
        var wheel = Wheel(Melee("Fists"), Melee("Bat"), Melee("Knife"), Melee("Pipe"));

        // A slot's rotation is the middle of its share, clockwise from the top: with four slots of
        // 90 degrees, 45, 135, 225 and 315. At a radius of 120 the first lies at 120 x sin 45 =
        // 84.9 on both axes, hence the 85 below.
        Assert.Equal([45f, 135, 225, 315], wheel.WheelItemInstances.Select(slot => slot.Rotation));
        Assert.Equal(
            [new(85, 85), new(85, -85), new(-85, -85), new(-85, 85)],
            wheel.WheelItemInstances.Select(slot => Vector2.Round(slot.Widget().Rect.AnchoredPosition)));
        Assert.Equal(
            [new(85, 85)],
            wheel.WheelItemInstances.Take(1).Select(slot => slot.Widget().Rect.Size));
        Assert.Equal([1, 2, 3, 4], wheel.WheelSeparators.Select(line => line.ID));
        // Compared by the angle between rotations, because a line turned 360 degrees has the same
        // rotation as one turned 0.
        foreach (var (line, turn) in wheel.WheelSeparatorInstances.Zip([90f, 180, 270, 360]))
            Assert.True(Quaternion.Angle(line.LocalRotation, Quaternion.Euler(0, 0, turn)) < 0.01f);
        Assert.Equal(0.25f, wheel.FillAmount);
    }

    [Theory]
    [MemberData(nameof(Pointing))]
    public void TheStickChoosesTheNearestSlotWithoutWrappingAndLightsTheLinesAtItsEdges(
        float? degrees, int chosen, int[] lit)
    {
        var wheel = Wheel(Melee("Fists"), Melee("Bat"), Melee("Knife"), Melee("Pipe"));
        Toggle();
        if (degrees is { } angle)
            Push(wheel, angle);

        // 100 degrees is 35 from slot 2 at 135 and 55 from slot 1 at 45, so slot 2 wins. Without a
        // push, opening alone settles on slot 1.
        Assert.Equal(chosen, wheel.SelectedItem!.ID);
        Assert.Equal(lit, wheel.SeparatorSelected.Select(line => line.ID));
        Assert.Equal(wheel.SelectedItem.Item, wheel.CurrentItem);
    }

    [Fact]
    public void OneItemFillsTheRingFromTheBottomAndLightsItsOnlyLineTwice()
    {
        var wheel = Wheel(Melee("Fists"));
        Toggle();

        var slot = Assert.Single(wheel.WheelItemInstances);
        // The middle of a full turn is 180 degrees, straight down. The one line is both the start
        // and the end of the slot, so its ID appears twice.
        Assert.Equal(180, slot.Rotation);
        Assert.Equal(new Vector2(0, -120), Vector2.Round(slot.Widget().Rect.AnchoredPosition));
        Assert.Equal(1, wheel.FillAmount);
        Assert.Equal([1, 1], wheel.SeparatorSelected.Select(line => line.ID));
    }

    [Fact]
    public void AKnobReleasedWithNothingToShowOpensNothingButLeavesTheShadeOn()
    {
        // Ammunition gets no slot, so a player who carries rounds alone has nothing for the wheel
        // to show.
        items.items.Add(Rounds(3, 40));
        var wheel = Wheel();

        Toggle();
        Assert.False(wheel.IsWheelOpen);
        Assert.False(wheel.Require<AudioSource>().IsPlaying);
        Assert.True(wheel.background!.Active);
        Assert.False(wheel.inventory!.Active);

        Toggle();
        RunFrames(3);
        Assert.True(wheel.background.Active);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void OpeningChoosingAndClosingAreHeardOnlyWithSoundOn(int sound, bool heard)
    {
        DataManager.Instance._player.sound = sound;
        var wheel = Wheel(Melee("Fists"), Melee("Bat"));
        var source = wheel.Require<AudioSource>();

        Toggle();
        Assert.Equal(heard, source.IsPlaying);
        // Gives the sound of opening time to end, so that a source playing after the push was
        // started by the choice. The same pause comes before the release.
        Run(1);
        // Two slots sit at 90 and 270 degrees, so this picks the second. The knob stays held to
        // let the choice be heard apart from the closing.
        Push(wheel, 270, letGo: false);
        Assert.Equal(2, wheel.SelectedItem!.ID);
        Assert.Equal(heard, source.IsPlaying);
        Run(1);
        // Released where the knob now is, so the release itself does not drag it toward another
        // slot.
        Input.Post(new InputEvent(InputEventKind.PointerUp, Knob(wheel)));
        RunFrames();
        Assert.False(wheel.IsWheelOpen);
        Assert.Equal(heard, source.IsPlaying);
    }

    [Fact]
    public void AWeaponPickedUpWhileTheWheelIsOpenGetsASlotOnTheNextFrame()
    {
        var wheel = Wheel(Melee("Fists"), Pistol());
        Toggle();
        Assert.Equal(2, wheel.WheelItemInstances.Count);

        // Added straight to the manager's list, with the wheel told nothing. Three slots take 120
        // degrees each, which moves the middles to 60, 180 and 300.
        items.items.Add(Melee("Bat"));
        RunFrames();
        Assert.Equal(["Fists", "Pistol", "Bat"], wheel.WheelItemInstances.Select(slot => slot.Item!.name));
        Assert.Equal([60f, 180, 300], wheel.WheelItemInstances.Select(slot => slot.Rotation));
        Assert.Equal(3, wheel.WheelSeparators.Count);

        // One that leaves keeps its slot until the ring is built again.
        items.items.RemoveAt(0);
        RunFrames();
        Assert.Equal(3, wheel.WheelItemInstances.Count);
    }

    [Fact]
    public void ClosingOnAGunHoldsItAndCountsItsRoundsUntilAFistIsChosen()
    {
        var pistol = Pistol();
        // The rounds come first in the kit but take no slot, so Fists lie at 90 degrees and the
        // pistol at 270.
        var wheel = Wheel(Rounds(3, 48), Melee("Fists"), pistol);
        Toggle();
        Push(wheel, 270);

        Assert.False(wheel.IsWheelOpen);
        Assert.Same(pistol, items.EquippedItem);
        Assert.True(wheel.ammoDisplay!.Active);
        // The first figure is the pistol's own AmmoCount, the second the amount of the carried
        // rounds whose customAmmoId matches the gun's 3.
        Assert.Equal("12 / 48", wheel.ammoText!.Text);
        Assert.Equal("12 / 48", wheel.WeaponDisplay!.ammoText!.Text);
        Assert.Contains(Logged, entry => entry.Message == "Equipping shooter weapon: Pistol");

        // Changed on the item with the wheel closed: the display has to follow within a frame and
        // not wait for the next opening.
        pistol.GetAttribute(ItemAttribute.AmmoCount)!.value = 11;
        RunFrames();
        Assert.Equal("11 / 48", wheel.ammoText.Text);

        Toggle();
        Push(wheel, 90);
        Assert.Equal("Fists", items.EquippedItem!.name);
        Assert.False(wheel.ammoDisplay.Active);
        Assert.Contains(Logged, entry => entry.Message == "Equipping melee weapon: Fists");
    }

    [Fact]
    public void AGunWithoutRoundsInTheInventoryShowsNoFigures()
    {
        var wheel = Wheel(Pistol());
        Toggle();

        Assert.Equal("Pistol", wheel.WeaponDisplay!.weaponText!.Text);
        Assert.Equal("", wheel.WeaponDisplay.ammoText!.Text);
        // The pistol still holds 12, but with no matching rounds in the kit the icon is off as
        // well.
        Assert.False(wheel.WeaponDisplay.ammoIcon!.Object.Active);

        Toggle();
        Assert.False(wheel.canShowAmmo);
        Assert.Equal("", wheel.ammoText!.Text);
    }

    [Fact]
    public void TheCameraIsHeldWhileTheWheelIsOpen()
    {
        var camera = Spawn(new ThirdPersonCamera());
        var wheel = Wheel(Melee("Fists"));

        Toggle();
        Assert.True(camera.LockInput);
        Toggle();
        RunFrames();
        Assert.False(camera.LockInput);
        Assert.False(wheel.inventory!.Active);
    }

    [Fact]
    public void AWheelWithoutItsInventoryIsSwitchedOffAndSaysSo()
    {
        // Built by hand instead of through Wheel, because the inventory has to be taken away
        // before the canvas is spawned.
        var canvas = new Widget("Canvas", new Canvas());
        var root = WheelLayout.Template.Instantiate(canvas.Transform);
        root.Require<InventoryWheel>().Inventory = null;
        canvas.Spawn();

        Assert.False(root.Active);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("Inventory"));
    }

    private static InventoryItem Melee(string name) => new() { name = name, type = ItemType.MeleeWeapon };

    private static InventoryItem Rounds(int id, int amount) =>
        new() { name = "Rounds", type = ItemType.Ammo, customAmmoId = id, amount = amount };

    /// <summary>
    /// The item's customAmmoId and the weapon's ammoID are both 3, to match Rounds(3, ...). Each
    /// call makes its own attribute, so a test may change the count without touching another
    /// pistol.
    /// </summary>
    private static InventoryItem Pistol() => new()
    {
        name = "Pistol",
        type = ItemType.ShooterWeapon,
        customAmmoId = 3,
        equipment = new Template("Pistol", () => new SceneObject("Pistol", new ShooterWeapon { ammoID = 3 })),
        attributes = [new ItemAttribute { name = ItemAttribute.AmmoCount, value = 12 }],
    };

    /// <summary>
    /// Read afresh on each call, since the knob's area moves as it is dragged.
    /// </summary>
    private static Vector2 Knob(InventoryWheel wheel) => wheel.joystick!.knob.WorldArea.Center;

    /// <summary>The wheel of the on-foot panel, over a screen of its own, for a player who carries these.</summary>
    private InventoryWheel Wheel(params InventoryItem[] kit)
    {
        // The kit and the item manager are in place before the spawn, so the wheel finds them when
        // it starts. Slots follow the order of the kit.
        items.items.AddRange(kit);
        var canvas = new Widget("Canvas", new Canvas());
        var root = (Widget)WheelLayout.Template.Instantiate(canvas.Transform);
        root.Fill();
        root.Require<PlayerInventory>().itemManager = items;
        canvas.Spawn();
        RunFrames(2);
        return root.Require<InventoryWheel>();
    }

    /// <summary>One stroke of Tab, which presses the wheel stick's knob.</summary>
    private void Toggle()
    {
        // Press and release fall in separate frames, so the wheel sees a key held and then let go.
        Input.Post(new InputEvent(InputEventKind.KeyDown, Key: Key.Tab));
        RunFrames();
        Input.Post(new InputEvent(InputEventKind.KeyUp, Key: Key.Tab));
        RunFrames(2);
    }

    /// <summary>Drags the knob toward an angle, clockwise from the top, and by default lets it go there.</summary>
    private void Push(InventoryWheel wheel, float degrees, bool letGo = true)
    {
        var from = Knob(wheel);
        // Sine goes to X and cosine to Y, which makes the angle run clockwise from the top: 90
        // gives (1, 0), to the right, and 180 gives (0, -1), down. The stick's scale turns 40
        // layout units into screen distance.
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        var to = from + new Vector2(sin, cos) * 40 * wheel.joystick!.Rect.Scale.X;
        Input.Post(new InputEvent(InputEventKind.PointerDown, from));
        RunFrames();
        Input.Post(new InputEvent(InputEventKind.PointerMove, to));
        RunFrames(2);
        if (!letGo)
            return;

        Input.Post(new InputEvent(InputEventKind.PointerUp, to));
        RunFrames();
    }
}

file static class SlotWidgets
{
    /// <summary>
    /// Gives the tests the slot's Rect, which they reach through Widget. A slot whose object is no
    /// Widget throws here.
    /// </summary>
    public static Widget Widget(this InventoryWheelItem slot) => (Widget)slot.Object;
}
