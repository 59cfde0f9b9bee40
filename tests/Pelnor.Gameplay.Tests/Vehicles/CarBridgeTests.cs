/*
 * Tests CarController, the bridge between the game and the car's physics: boosts, stops,
 * durability and crashes. Driving tests start the city scene and bring the car up to speed before
 * they act on it, because the limits checked are those of a moving car.
 */
namespace Pelnor.Gameplay.Tests;

public sealed class CarBridgeTests : DrivingTest
{
    private const float NitroScale = 1.15f;

    [Fact]
    public void ABoostRaisesTheTopSpeedOnTheSameGearsAndEndsWhenThePlayerGetsOut()
    {
        StartInCity();
        // The gear speeds are copied, so that a change made in place would show in the comparison
        // below.
        var (speed, torque, gears) = (Car.maxspeed, Car.engineTorque, Car.targetGearSpeed.ToArray());
        Car.boostInput = 1;
        Bridge.SetCarSpeed(speed * NitroScale, torque * NitroScale);
        // Above the normal top speed but just under the raised one: a car with a limit of 200 must
        // reach 228 of 230.
        Accelerate(speed * 1.14f);
        Assert.Equal(gears, Car.targetGearSpeed);

        Bridge.ChangeEngine(false);
        Assert.Equal((speed, torque, 0), (Car.maxspeed, Car.engineTorque, Car.boostInput));
        Assert.False(Bridge.particleWind!.Object.Active);

        // The values the bridge remembers must be the normal ones, not those of the boost that has
        // just ended.
        Bridge.SetControllerCar(true);
        Assert.Equal((speed, torque), (Bridge.speedCurrentCar, Bridge.engineTorqueCurrentCar));
    }

    [Fact]
    public void AnEasedStopCallsBackAtOnceAndGivesControlBackWhileTheCarStillRolls()
    {
        StartInCity();
        Accelerate(85);
        bool called = false;

        Bridge.StopCar(() => called = true);
        // No frame has run since the call, so the callback does not wait for the car to slow down.
        Assert.True(called);
        Run(1.4f);
        Assert.False(Car.canControl);
        // Metres a second times 3.6 gives km/h. Control comes back between 1.4 and 1.6 seconds
        // after the call.
        Assert.InRange(Car.rigid.Velocity.Length() * 3.6f, 1, 15);

        Run(0.2f);
        Assert.True(Car.canControl && Car.engineRunning && !Bridge.isStopCar);
    }

    [Fact]
    public void AnImmediateStopIsForGoodAndDropsItsCallback()
    {
        StartInCity();
        Accelerate(85);
        // The pedal is let go so that any creep measured below does not come from the throttle.
        Keys.Pedal = 0;
        float from = Position.Z;

        Bridge.StopCar(() => Assert.Fail("Called back."), immediately: true);
        Assert.Equal((0, Vector3.Zero), (Car.speed, Car.rigid.Velocity));
        Run(3);
        Assert.False(Car.canControl);
        Assert.InRange(Position.Z - from, 0, 0.6f);
    }

    [Theory]
    [InlineData(50, -60, 0)]
    [InlineData(45, 20, 50)]
    [InlineData(45, -5, 40)]
    public void ATrafficCarsDurabilityStaysWithinItsLimits(float from, float change, float expected)
    {
        var bridge = Spawn(new CarController { durabilityCarBot = from });
        // The result is held between 0 and 50: 50 - 60 gives 0, 45 + 20 gives 50, and 45 - 5 stays
        // 40.
        bridge.UpdateDurabilityCar(change);
        Assert.Equal(expected, bridge.durabilityCarBot);
    }

    [Theory]
    [InlineData(SceneObject.Untagged, true, true)]
    [InlineData(SceneObject.Untagged, false, false)]
    [InlineData("RoadPole", true, false)]
    public void ACrashIsHeardAndHurtsOnlyWithThePlayerInsideAndThenNotAgainAtOnce(string tag, bool inside, bool counts)
    {
        StartInCity();
        Car.Require<CarPlayerTrigger>().isOnGetCar = inside;
        Accelerate(40);
        AddWall(Position.Z + 8, tag);

        RunUntil(() => Car.speed < 10);
        // isGetDamage is true while the car can be hurt, so a crash that counts turns it off until
        // the pause is over.
        Assert.Equal((counts, counts), (Car.crashSound.Exists(), !Car.isGetDamage));
        Keys.Pedal = 0;
        Run(1.5f);
        Assert.True(Car.isGetDamage && !Car.crashSound.Exists());
    }
}
