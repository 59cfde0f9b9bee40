/*
 * Tests what lies between the pedals and the road: gears, rev limiter, stability control, ABS,
 * ground friction, wheel models and parked or traffic cars. Most tests start a free drive and
 * steer it through Keys, then read the controller's state after some frames. Where a single rule
 * is under test, the inputs are set by hand and the frame is arranged so that nothing overwrites
 * them. Two tests use bare objects without a scene, and the last one needs the whole city setup.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

public sealed class DrivetrainTests : DrivingTest
{
    [Fact]
    public void GearsAreSpreadOverTheTopSpeedAndTheCurveKeepsItsFirstValues()
    {
        var car = new PN_CarController();
        car.TorqueCurve();
        // The steps are sixths of 220: 220 / 6 = 36.7 for the first and five times that, 183.3,
        // for the last. The final gear's maximum is 220 * 1.1 = 242.
        Assert.Equal([36.7f, 73.3f, 110, 146.7f, 183.3f], car.targetGearSpeed.Select(speed => MathF.Round(speed, 1)));
        Assert.Equal(242, car.maxGearSpeed[^1], 0.01f);

        car.engineTorque = 900;
        // The gears follow the new top speed, 120 / 6 = 20, but the curve is not rebuilt from the
        // torque of 900.
        car.SetMaxSpeed(120);
        Assert.Equal(20, car.targetGearSpeed[0], 0.01f);
        Assert.Equal((2, 200), (car.engineCurve.Evaluate(0), car.engineCurve.Evaluate(2800)));
    }

    [Fact]
    public void ShiftsUpAtTheGearsSpeedAndDownAtFourFifthsOfIt()
    {
        StartFreeDrive();
        // Gears count from zero, so index 1 holds the speed at which gear 1 gives way to gear 2.
        float upshift = Car.targetGearSpeed[1];
        Keys.Pedal = 1;
        RunUntil(() => Car.currentGear == 2);
        Assert.Equal(upshift, Car.speed, 1f);

        Keys.Pedal = 0;
        RunUntil(() => Car.currentGear == 1);
        // The gap between the two speeds keeps the gearbox from hunting: a shift up at 73.3 would
        // be undone only below 58.7.
        Assert.Equal(upshift * 0.8f, Car.speed, 1f);
    }

    [Fact]
    public void AutomaticReverseEngagesAfterAWaitWithoutThrottle()
    {
        StartFreeDrive();
        Assert.Equal(1, Car.direction);

        PN_CarSettings.Instance.autoReverse = true;
        RunUntil(() => Car.changingGear);
        // The throttle goes down only once the change has begun. For the first quarter of a second
        // the car still counts as going forward, yet gets no torque.
        Keys.Pedal = 1;
        Run(0.25f);
        Assert.Equal((1, 0), (Car.direction, Car.RLCollider.wheelCollider.MotorTorque));

        Run(0.2f);
        Assert.True(Car.CheckRevertDirection() && Car.RLCollider.wheelCollider.MotorTorque < 0);
    }

    [Fact]
    public void TheRevLimiterCutsAboveTheMaximumAndLetsGoBelowIt()
    {
        StartFreeDrive();
        Car.engineInertia = 0;
        Car.useRevLimiter = true;
        // One physics step per frame lets each rpm value below be judged exactly once.
        Host.FrameSeconds = Clock.PhysicsStep;

        // The limiter has a memory: 7300 does not trip it and 7400 does, then 7100 still cuts
        // because it has not yet fallen far enough, and 6900 lets go. The values must therefore
        // run in this order.
        Assert.Equal([false, true, true, false], new[] { 7300, 7400, 7100, 6900 }.Select(rpm =>
        {
            Car.engineRPM = Car.rawEngineRPM = rpm;
            RunFrames();
            return Car.cutGas;
        }));
    }

    /// <summary>
    /// The slips are -0.4 in front and 0.2 behind. Under-steering brakes the rear left wheel with
    /// 100 and over-steering the front right with 50, which match 0.4 and 0.2 times a quarter of
    /// the 1000 in brakeTorque. With the pedal down only the pedal brakes, the rear at half the
    /// front, and a very light press leaves the rear at zero.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, new float[] { 0, 0, 100, 0 })]
    [InlineData(true, false, 0, new float[] { 0, 50, 0, 0 })]
    [InlineData(true, true, 0.5f, new float[] { 500, 500, 250, 250 })]
    [InlineData(false, false, 0.0015f, new float[] { 1.5f, 1.5f, 0, 0 })]
    public void StabilityControlBrakesOneWheelOfTheSlidingAxle(bool over, bool under, float pedal, float[] torques)
    {
        StartFreeDrive();
        // KeyDriver would otherwise replace brakeInput with its idle brake in the next frame.
        Keys.Enabled = false;
        (Car.brakeTorque, Car.brakeInput, Car.frontSlip, Car.rearSlip) = (1000, pedal, -0.4f, 0.2f);
        (Car.overSteering, Car.underSteering) = (over, under);

        // A frame without a physics step, which would measure the slips anew.
        Clock.TimeScale = 0;
        RunFrames();
        PN_WheelCollider[] wheels = [Car.FLCollider, Car.FRCollider, Car.RLCollider, Car.RRCollider];
        Assert.Equal(torques, wheels.Select(wheel => MathF.Round(wheel.wheelCollider.BrakeTorque, 2)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AbsReleasesALockedWheelButNotOneOnTheHandbrake(float handbrake, bool releases)
    {
        StartFreeDrive();
        Accelerate(70);
        (Keys.Pedal, Car.handbrakeInput, Car.brakeTorque) = (-1, handbrake, 200000);

        bool released = false;
        // ABS may let go again between frames, so one sighting is enough.
        During(0.6f, () => released |= Car.ABSAct);
        Assert.Equal(releases, released);
        Assert.Equal(releases ? 0.5f : 1.2f, Car.RLCollider.forwardFrictionCurve.AsymptoteValue);
    }

    [Fact]
    public void TheLastMatchingGroundCountsAndTerrainOnlyWhereNoneDoes()
    {
        PhysicsMaterial mud = new("Mud"), hills = new("Hills");
        var table = new PN_GroundMaterrial
        {
            frictions = [new(), new() { groundMaterial = mud }, new() { groundMaterial = mud }, new()],
            terrainFrictions =
            [
                new() { groundMaterial = mud, splatmapIndexes = [new() { index = 3 }] },
                new() { groundMaterial = hills, splatmapIndexes = [new() { index = 1 }, new() { index = 3 }] },
            ],
        };

        // Mud is found at 1 and 2 and the later wins, although the terrain table lists it too.
        // Null gives 0, not the last entry without a material, and hills is known to the terrain
        // table alone.
        Assert.Equal([0, 0, 2, 1], new[] { null, Grounds.Sand, mud, hills }.Select(table.IndexOf));
    }

    [Fact]
    public void AWheelModelStandsOnTheGroundAndHangsOverAHole()
    {
        StartFreeDrive();
        var wheel = Car.FLCollider.wheelCollider;
        // The road's top is at height 0, so the wheel's centre stands one radius above it.
        Assert.Equal(wheel.Radius, Car.FLWheel.Position.Y, 0.005f);

        Car.Transform.Position = Vector3.Up * 30;
        Run(0.2f);
        Assert.Equal(wheel.SuspensionDistance, wheel.Transform.Position.Y - Car.FLWheel.Position.Y, 0.005f);
    }

    [Fact]
    public void ACarThatNobodyDrivesStaysParkedOnASlope()
    {
        StartFreeDrive();
        var slope = AddSlab(new Vector3(50, 10, 0), new Vector3(20, 1, 20)).Transform;
        slope.Euler = new Vector3(10, 0, 0);
        // Half the slab's thickness of 1 puts the spot on its upper face.
        var spot = slope.Position + slope.Up / 2;
        var parked = Data.CurrentCar!.Source!.Instantiate(spot, slope.Rotation);

        Run(5);
        Assert.InRange(Vector3.Distance(spot, parked.Transform.Position), 0, 0.1f);
        Assert.DoesNotContain(parked.GetAllInChildren<AudioSource>(), sound => sound.IsPlaying && sound.Volume > 0);
    }

    [Fact]
    public void ATrafficCarStandsOnItsBodyUntilItIsPutOnItsWheels()
    {
        StartFreeDrive();
        var kit = CarKit.Named("van");
        var rig = new CarRig(kit, CarMaterials.Paint(kit.ShowColor), CarMaterials.TrafficGlass, parts: null);
        var tuning = new CarTuning(TopSpeed: 70, Accel: 90, Mass: 1700, Ride: 1.5f, Gears: 4, EngineSounds.Small);
        var van = new DrivableCar(rig, kit.Dimensions, tuning, DrivableCar.TrafficTag, parksOnWheels: false);
        van.Root.Transform.Position = new Vector3(9, 0.2f, 0);
        van.Root.Spawn();
        Run(1);
        // Released at 0.2, the van must settle on its body and not sink through the road.
        Assert.Equal(0, van.Root.Transform.Position.Y, 0.03f);

        van.Trigger.SetActiveCollider(true);
        van.Wheels.Active = van.Controller.Enabled = true;
        Spawn(new KeyDriver(van.Controller) { Pedal = 1 });
        RunUntil(() => van.Controller.speed > 60, timeout: 7);
    }

    [Fact]
    public void OnlyACarThatIsNoChaserIsAnnounced()
    {
        StartFreeDrive();
        // The chaser flag is set before the first frame, in which the announcement is made.
        var cars = Array.ConvertAll([true, false], isChaser =>
        {
            var car = Data.CurrentCar!.Source!.Instantiate().Require<PN_CarController>();
            (car.isCarAI, car.Enabled) = (isChaser, true);
            return car;
        });
        var announced = new List<PN_CarController>();

        PN_CarController.OnCarSpawned += announced.Add;
        RunFrames();
        // The event is static, so a handler left on it would outlive this test.
        PN_CarController.OnCarSpawned -= announced.Add;
        Assert.Equal([cars[1]], announced);
    }

    [Fact]
    public void DrivingAllocatesNothingBetweenGearChanges()
    {
        StartInCity();
        Accelerate(88);
        (Keys.Steer, Car.boostInput) = (1, 1);
        Run(20);
        // Confirms that the car is really drifting or leaving marks, so the measured frames
        // include that work.
        Assert.True(Bridge.isDrifting || Car.FLCollider.lastSkidmark > 0);

        // The counter covers this thread alone, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
