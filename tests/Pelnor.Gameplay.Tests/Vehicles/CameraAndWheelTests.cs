/*
 * Tests the cameras, the on-screen steering wheel and the gear selector against a car in a running
 * scene. Each test starts the city or free-drive scene first, spawns the part under test, sets its
 * input by hand and lets time run before it reads the result.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

public sealed class CameraAndWheelTests : DrivingTest
{
    [Fact]
    public void TheCarCameraDropsBackWithSpeedPullsInOnNitroAndFacesAReversingCar()
    {
        StartInCity();
        City.carDrive = Car.Object;
        var camera = Spawn(new CameraFollow { target = Car.Transform, _character = City });
        // Positive when the camera is on the low-z side of the car, negative when it has swung
        // round to the other side, as the reversing case expects with -10.
        float Behind() => Position.Z - camera.Transform.Position.Z;

        // Keys and car are switched off so that neither overwrites the speed, boost and direction
        // set by hand for each case.
        Keys.Enabled = false;
        Car.Enabled = false;
        var cases = new[] { (200, 0, 1, 11.4f), (50, 1, 1, 5.36f), (0, 0, -1, -10) };
        foreach (var (speed, boost, direction, behind) in cases)
        {
            (Car.speed, Car.boostInput, Car.direction) = (speed, boost, direction);
            Run(5);
            Assert.Equal(behind, Behind(), 0.05f);
        }
    }

    [Fact]
    public void TheOtherCamerasWaitForACarSurviveAPauseAndLightTheLampsThatFaceThem()
    {
        StartFreeDrive();
        Car.Object.Destroy();
        var chase = Spawn(new PN_CameraFollow { mDefaultHeight = 2 });
        var orbit = new PN_CameraOrbit { magicLight = true, orbitY = 170 };
        new SceneObject("Orbit", new Camera(), orbit).Spawn();
        // The cameras run for a while with no car to follow, since the old one was destroyed
        // before they were spawned.
        Run(0.2f);

        var car = Data.CurrentCar!.Source!.Instantiate().Require<PN_CarController>();
        car.Enabled = true;
        // Frames at time scale zero come just after the car appears, so the cameras must cope with
        // a pause before they have settled.
        Clock.TimeScale = 0;
        Run(0.2f);
        Clock.TimeScale = 1;
        Run(4);

        Assert.Equal(-10, chase.Transform.Position.Z, 0.5f);
        Assert.True(car.Require<PN_CarLight>().HeadLight!.Active);
    }

    [Fact]
    public void TheSteeringWheelFollowsAFingerAndIsNotLeftHeldByAClick()
    {
        StartFreeDrive();
        var wheel = new PN_SteeringWheel();
        Blocks.ScreenCanvas("Canvas", 0, new Widget("Wheel", new Image { BlocksPointer = true }, wheel).Sized(200, 200))
            .Spawn();
        void Touch(InputEventKind kind, float x, float y)
        {
            Input.Post(new InputEvent(kind, new Vector2(640 + x, 360 + y)));
            Run(0.5f);
        }

        // From (0, 80) to (60, -60) is 135 degrees round the centre, and the wheel must report 0.5
        // for it.
        Touch(InputEventKind.PointerDown, 0, 80);
        Touch(InputEventKind.PointerMove, 60, -60);
        Assert.Equal(0.5f, wheel.input);

        Touch(InputEventKind.PointerUp, 60, -60);
        // A press and release on the same spot, with no move between them, must leave the wheel
        // centred and not held.
        Touch(InputEventKind.PointerDown, 0, 80);
        Touch(InputEventKind.PointerUp, 0, 80);
        Assert.Equal((0, false), (wheel.input, wheel.isSteeringWheelPressed()));
    }

    [Theory]
    [InlineData(PN_GearButton.rGear, -1, false)]
    [InlineData(PN_GearButton.pGear, 1, true)]
    public void OnlyROfTheGearSelectorReverses(int gear, int direction, bool parked)
    {
        StartFreeDrive();
        Spawn(new PN_GearButton()).OnGearButton(gear);
        Run(1);
        Assert.Equal((direction, parked), (Car.direction, Car.PGear));
    }
}
