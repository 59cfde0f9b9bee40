/*
 * Puts a player's car on a flat road with the real managers and checks what driving does to them:
 * saved paint, crash wear, fuel warnings and stunt pay. The constructor boots the scene and seats
 * the player, and xUnit runs it anew for each test. The stunt tests go through Timed, which calls
 * back after each frame, and Slide, which throws the car sideways through Timed. Whether they pass
 * in a mere watcher or one of the bridge's own timing methods decides if a stunt can pay.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>A driven car among the real managers of the base scene.</summary>
public sealed class CarInGameTests : GameTest
{
    private readonly PN_CarController car;

    public CarInGameTests()
    {
        Boot();
        // Two metres thick and centred one below the origin, the road has its surface at y = 0.
        var ground = new BoxCollider { Size = new(500, 2, 500), Center = -Vector3.Up };
        new SceneObject("Road", ground) { Layer = Layers.Road }.Spawn();
        Spawn(new CharacterIngameController()).isOnCar = true;
        CarBridge.Build().Spawn();

        // The order counts: the bridge is spawned before its instance is read, and holds the car
        // before it is told to take control of it.
        Bridge._carController = car = Record.Source!.Instantiate().Require<PN_CarController>();
        car.Require<CarPlayerTrigger>().isOnGetCar = true;
        Bridge.SetControllerCar(true);
        Run(0.5f);
    }

    private static CarController Bridge => CarController.Instance!;

    private static CarModel Record => DataManager.Instance.CurrentCar!;

    private static IEnumerable<Material> PaintOf(SceneObject car) =>
        car.GetAllInChildren<PN_GetMeshRenderer>().Select(marker => marker.Require<MeshRenderer>().SharedMaterial);

    [Fact]
    public void ALoadedCarTakesTheSavedPaintAndOtherCarsKeepTheirs()
    {
        var other = Record.Source!.Instantiate(Vector3.Right * 9, Quaternion.Identity);
        // Read before the save changes, since CurrentColor follows the chosen colour.
        var stock = DataManager.Instance.CurrentColor!.ColorCode;
        DataManager.Instance.SetCustomizeCar(2, CUSTOM_TYPE.COLOR);
        DataManager.Instance.Save();

        CharacterIngameController.Instance!.OnCarLoaded!(car.Object);
        RunFrames();

        var saved = DataManager.Instance.CurrentColor!.ColorCode;
        Assert.All(PaintOf(car.Object), paint => Assert.Equal(saved, paint.Color));
        Assert.All(PaintOf(other), paint => Assert.Equal(stock, paint.Color));
        // Were the two colours equal, the checks above would prove nothing about which car was
        // painted.
        Assert.NotEqual(stock, saved);
    }

    [Fact]
    public void CrashesCrackAndSoilTheCarUntilItIsRepaired()
    {
        new SceneObject("Wall", new BoxCollider { Size = new(50, 6, 1) }) { LocalPosition = new(0, 3, 4) }.Spawn();
        var window = car.carDamage!.meshGlass[0];

        // A crash at 25 costs 15. The first leaves 85 with whole glass, the second 70 with broken
        // glass and the first layer of dirt.
        Crash();
        Assert.Equal((85, CarMaterials.PlayerGlass), (Record.Durability, window.SharedMaterial));

        Crash();
        Assert.Equal((70, CarMaterials.BrokenGlass), (Record.Durability, window.SharedMaterial));
        Assert.All(PaintOf(car.Object), paint => Assert.Same(CarMaterials.Dirt[0], paint.MainTexture));

        // Less than the 15 a crash costs, so the next one wrecks the car.
        Record.Durability = 10;
        Crash();
        Assert.True(car.carDamage.isDestroy && !window.Enabled && !car.canControl);

        car.ResetCarDamage();
        Assert.Equal((true, CarMaterials.PlayerGlass), (window.Enabled, window.SharedMaterial));
        Assert.All(PaintOf(car.Object), paint => Assert.Null(paint.MainTexture));

        void Crash()
        {
            // The last crash left the car at the wall, so it goes back for a full run-up and gets
            // half a second to settle before the throw.
            car.Transform.SetPose(Vector3.Zero, Quaternion.Identity);
            Run(0.5f);
            car.rigid.Velocity = Vector3.Forward * 25;
            Run(1);
        }
    }

    [Fact]
    public void LowFuelIsFlaggedAndToasted()
    {
        car.energy = 25;
        Run(0.1f);
        Assert.True(Popups.Ingame.lowEnergy);

        car.energy = 20;
        Run(0.5f);
        Assert.True(Shows("Your car is running out of gas, go to the gas station"));

        // No frame runs before the check, so AddEnergy itself has to clear the flag.
        car.AddEnergy(50);
        Assert.False(Popups.Ingame.lowEnergy);
    }

    [Fact]
    public void JumpsAndSlidesInTheCityPayNothingThoughTheSlideIsStillNoted()
    {
        var hud = Popups.Ingame.hudUI = Spawn(new UIHUD());
        int gold = Player.currentGold;
        bool opened = false, drifted = false;

        // High enough that six seconds of falling, about 180 m at ordinary gravity, end well above
        // the road.
        car.Transform.Position = Vector3.Up * 500;
        Timed(Watch, 6);
        Slide(Watch);
        // Gives a late notice or payment time to show.
        Timed(Watch, 4);

        Assert.True(drifted, "the slide noted while it lasted");
        Assert.False(opened, "no stunt notice");
        Assert.Equal((0, gold), (hud.currentValue, Player.currentGold));

        void Watch()
        {
            // Gathered over the frames, because a notice or a slide could begin and end before the
            // final checks.
            opened |= hud.isHandle || hud.isOpenCurrency;
            drifted |= Bridge.isDrifting;
        }
    }

    [Fact]
    public void AJumpTimedEveryFramePaysEveryQuarterSecondForFiveSecondsThenTheGoldIsCredited()
    {
        var hud = Popups.Ingame.hudUI = Spawn(new UIHUD());
        int gold = Player.currentGold;
        car.Transform.Position = Vector3.Up * 500;
        // Five paid seconds at four ticks each make about 20 ticks. The first opens the notice and
        // the rest add one each, and the sixth second lets it close.
        Timed(Bridge.CalculateFlyTime, 6);

        // The notice opens on the first tick with its own 30, and the later ticks add to that.
        Assert.InRange(hud.currentValue, LocalConfig.defaultCoinCollect + 17, LocalConfig.defaultCoinCollect + 19);
        Assert.Equal((false, false), (hud.isHandle, hud.isOpenCurrency));
        Assert.Equal(gold + hud.currentValue, Player.currentGold);
    }

    [Fact]
    public void ASlideTimedEveryFramePaysAsADriftButOnlyWithThePlayerAtTheWheel()
    {
        var hud = Popups.Ingame.hudUI = Spawn(new UIHUD());

        // A car standing by, as the traffic does, has tyres that do not slide.
        Record.Source!.Instantiate(new Vector3(-40, 0, 0), Quaternion.Identity);
        int gold = Player.currentGold;
        Slide(Bridge.CalculateDriftTime);
        Assert.True(hud.isOpenCurrency, "the notice open during the slide");
        Assert.True(hud.currentValue > LocalConfig.defaultCoinCollect, "a tick after the opening");

        // A slowing car may catch and slide again; each notice pays what it showed when it closed.
        int shown = 0;
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            // Value and state are taken before the frame, as the closing may happen within it. The
            // amount is added only when the notice was open before and is shut after.
            int pending = hud.currentValue;
            bool open = hud.isOpenCurrency;
            Timed(Bridge.CalculateDriftTime, Host.FrameSeconds);
            shown += open && !hud.isOpenCurrency ? pending : 0;
        }

        Assert.False(hud.isOpenCurrency);
        Assert.Equal(gold + shown, Player.currentGold);

        // The same slide again with the player out of the car, so that the seat is what differs.
        CharacterIngameController.Instance!.isOnCar = false;
        Slide(Bridge.CalculateDriftTime);
        Assert.False(hud.isHandle || hud.isOpenCurrency);
    }

    /// <summary>Runs the frames, with a call after each, as a stunt timer is run by whoever runs it every frame.</summary>
    private void Timed(Action afterEachFrame, float seconds)
    {
        // The small subtraction absorbs rounding. With frames of 1/60 s, half a second might
        // divide to 30.000002, which would otherwise round up to 31 frames.
        for (int frame = 0; frame < (int)MathF.Ceiling(seconds / Host.FrameSeconds - 0.001f); frame++)
        {
            RunFrames();
            afterEachFrame();
        }
    }

    /// <summary>Throws the car sideways across the ground, fast enough for its tyres to let go.</summary>
    private void Slide(Action afterEachFrame)
    {
        car.Transform.SetPose(Vector3.Zero, Quaternion.Identity);
        Timed(afterEachFrame, 0.5f);
        // The car faces along z, so 14 across and 6 ahead make it travel at about 67 degrees to
        // its own heading.
        car.rigid.Velocity = new Vector3(14, 0, 6);
        Timed(afterEachFrame, 0.8f);
    }
}
