/*
 * Drives a TestCar through acceleration, cornering, braking, slopes, jumps and parking, and checks
 * both its motion and what its wheels report. Tests usually spawn the car directly or get it
 * already moving from Rolling, set its controls, and run frames until a time or speed is reached.
 * Several repeat with a step of 0.001 s as well as 0.02 s, so the expected behaviour must not
 * depend on the step length.
 */
namespace Pelnor.Engine.Tests;

public sealed class WheelTests : PhysicsTest
{
    private const float FullBrake = 2500;
    /// <summary>
    /// Not exactly zero, but less than 3 mm per second.
    /// </summary>
    private const float AtRestKmh = 0.01f;

    public static TheoryData<float> StepLengths => [0.02f, 0.001f];

    [Theory]
    [MemberData(nameof(StepLengths))]
    public void ACarPullsAwayHoldsAStraightLineAndBrakesToDeadRest(float step)
    {
        Clock.PhysicsStep = step;
        Ground();
        var car = TestCar.Spawn(new(0, 0, -500));

        car.Motor = 600;
        RunUntil(() => car.Kmh > 60);
        Assert.InRange(Clock.GameTime, 3.6f, 4);
        Assert.InRange(Hit(car).ForwardSlip, 0.03f, 0.1f);
        // 60 km/h is 16.7 m/s, which at a radius of 0.33 m is 50.5 rad/s or about 482 rpm. The
        // tolerance leaves room for tyre slip.
        Assert.Equal(60 / 3.6f / 0.33f * 60 / MathF.Tau, car.Wheels[0].Rpm, tolerance: 50f);

        RunUntil(() => car.Kmh > 150);
        car.Motor = 110;
        Run(5);
        Assert.Equal(0, car.Transform.Position.X, 0.05f);

        (car.Motor, car.Brake) = (0, FullBrake);
        RunUntil(() => car.Kmh < 60);
        float from = car.Transform.Position.Z;
        RunUntil(() => car.Kmh < AtRestKmh, timeout: 3.5f);
        // Stopping from 16.7 m/s within 10 to 20 m means an average deceleration of roughly 7 to
        // 14 m/s².
        Assert.InRange(car.Transform.Position.Z - from, 10, 20);
        // DeltaAngle wraps, so a heading just under 360 degrees also counts as straight.
        Assert.Equal(0, Maths.DeltaAngle(0, car.Transform.Euler.Y), 1f);
    }

    [Theory]
    [InlineData(0.02f, 40, 30)]
    [InlineData(0.001f, 40, 30)]
    [InlineData(0.02f, 120, 15)]
    public void FullLockOneWayAndThenTheOtherNeitherRollsNorSpinsIt(float step, float kmh, float fullLock)
    {
        Clock.PhysicsStep = step;
        Ground();
        var car = Rolling(kmh);

        // The second pass starts from the first one's full lock, so the car is thrown from one
        // bend straight into the other.
        foreach (float side in (float[])[1, -1])
        {
            (car.Motor, car.Steer) = (300, side * fullLock);
            for (int frame = 0; frame < 100; frame++)
            {
                RunFrames();
                Assert.True(car.SlideAngle < 15 && car.Transform.Up.Y > 0.99f);
                Assert.DoesNotContain(car.Wheels, wheel => !wheel.IsGrounded);
            }

            // Sideways acceleration is yaw rate times speed; at 40 km/h, 1 rad/s gives about 1.1
            // g. Multiplying by side makes it positive in both bends.
            float sidewaysG = side * car.Body.AngularVelocity.Y * car.Kmh / 3.6f / 9.81f;
            Assert.InRange(sidewaysG, 0.8f, 1.8f);
            Assert.True(side * Hit(car).SidewaysSlip < -0.1f, "A tyre slides towards the outside of the bend.");
        }
    }

    [Theory]
    [InlineData(0.02f, 0, FullBrake)]
    [InlineData(0.02f, 90, 200000)]
    [InlineData(0.001f, 140, FullBrake)]
    public void BrakedOnASlopeItNeitherCreepsNorTremblesAndReleasedItRolls(float step, float heading, float brake)
    {
        Clock.PhysicsStep = step;
        var hill = Ground(slope: 15).Transform;
        var facing = hill.Rotation * Quaternion.Euler(0, heading, 0);
        // The position and heading are given in the hill's own frame, 0.2 above its surface, so
        // the car drops on and needs time to settle.
        var car = TestCar.Spawn(hill.TransformPoint(new(200, 0.2f, 40)), facing.ToEuler());
        (car.Brake, car.Steer) = (brake, 30);
        Run(2);

        var parked = car.Transform.Position;
        for (int frame = 0; frame < 200; frame++)
        {
            // A sleeping body would stand still by itself; waking it on each frame makes the tyres
            // do the holding.
            car.Body.WakeUp();
            RunFrames();
            Assert.True(car.Kmh < AtRestKmh);
        }

        AssertNear(parked, car.Transform.Position, 0.001f);
        AssertNear(default, new(Hit(car).ForwardSlip, Hit(car).SidewaysSlip, car.Wheels[0].Rpm), 0.001f);

        (car.Brake, car.Steer) = (0, 30);
        Run(3);
        Assert.True(car.Kmh > 1);
    }

    [Theory]
    [InlineData(0.02f, false)]
    [InlineData(0.02f, true)]
    [InlineData(0.001f, false)]
    public void ItLandsAJumpOnItsWheelsAndDrivesOn(float step, bool rampIsMesh)
    {
        Clock.PhysicsStep = step;
        Ground();
        var car = Rolling(90);
        // A ramp 6 m wide, 12 m long and 2 m high. The mesh uses only the sloping face, while the
        // hull encloses all six points.
        Vector3[] wedge = [new(-3, 0, 0), new(-3, 2, 12), new(3, 0, 0), new(3, 2, 12), new(-3, 0, 12), new(3, 0, 12)];
        Place(
            new(0, 0, car.Transform.Position.Z + 10),
            rampIsMesh ? new MeshCollider(wedge, [0, 1, 2, 2, 1, 3]) : new HullCollider(wedge));

        // At full extension a wheel reaches 0.1 below the car's origin, so at 2.6 it is well clear
        // of the ramp's top at 2.
        RunUntil(() => car.Transform.Position.Y > 2.6f);
        Assert.False(car.Wheels[0].GetGroundHit(out var inTheAir));
        Assert.Equal(default, inTheAir);
        Run(3);

        Assert.True(car.Kmh > 70 && car.SlideAngle < 1);
        Assert.Equal(0, car.Transform.Position.Y, 0.01f);
        Assert.Equal(0, car.Transform.Position.X, 0.5f);
    }

    [Fact]
    public void AParkedCarSleepsAtItsRideHeightUntilItsMotorPullsOrItsWheelsAreSwitchedOff()
    {
        Ground();
        var car = TestCar.Spawn(new(0, 0.5f, 0));
        // Otherwise OnFrame would overwrite the torque that is set on a single wheel below.
        car.Enabled = false;
        RunUntil(() => Clock.GameTime > 1 && car.Body.IsSleeping);
        AssertNear(default, car.Transform.Position);
        Assert.Equal(1300 * 9.81f / 4, Hit(car).Load, 20f);

        car.Wheels[0].MotorTorque = -500;
        Run(1);
        // Only the front left wheel is driven, so the rear right one turns backwards because the
        // car really moves.
        Assert.True(car.Body.Velocity.Z < -0.5f && car.Wheels[3].Rpm < 0 && Hit(car).ForwardSlip < 0);

        Array.ForEach(car.Wheels, wheel => wheel.Object.Active = false);
        Run(1);
        // Without wheels the car lies on its shell, whose underside is 0.8 - 0.5 = 0.3 above the
        // origin.
        Assert.Equal(-0.3f, car.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void ATeleportedCarDoesNotReportTheGroundThatItHasLeft()
    {
        Ground();
        var car = Rolling(20);

        car.Transform.Position += Vector3.Up * 3;

        // No frame runs after the move, so a contact remembered from the last step must not be
        // reported.
        Assert.DoesNotContain(car.Wheels, wheel => wheel.IsGrounded);
    }

    [Fact]
    public void DrivingThroughAStreetOfTriggersAllocatesNothing()
    {
        Ground();
        var car = Rolling(30);
        var listener = car.Object.Add(new Listener());
        var crate = new RigidBody();
        Place(new(50, 0.5f, 0), crate, new BoxCollider(), new Listener());
        Place(default, new BoxCollider { IsTrigger = true, Size = new(90) });
        (car.Motor, car.Steer) = (100, 20);
        List<Collider> found = [];
        // A warm-up: one-time allocations, such as compiling methods and growing the reused list,
        // happen before the count starts.
        Play(frames: 300);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(frames: 300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(listener.Stays >= 599);

        void Play(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                // Keeps the crate moving through the trigger, leaving its vertical speed to the
                // simulation.
                crate.Velocity = new(0, crate.Velocity.Y, 1);
                Physics.Raycast(new(0, 5, 0), -Vector3.Up, out _);
                Physics.SphereCast(new(0, 5, 0), 1, -Vector3.Up, out _, 10);
                Physics.OverlapSphere(car.Transform.Position, 2, found);
                RunFrames();
            }
        }
    }

    private static WheelHit Hit(TestCar car)
    {
        Assert.True(car.Wheels[0].GetGroundHit(out var hit));
        return hit;
    }

    /// <summary>
    /// Accelerates from rest, so the car has already travelled some way along Z when the caller
    /// gets it, with the motor set to zero.
    /// </summary>
    private TestCar Rolling(float kmh)
    {
        var car = TestCar.Spawn();
        car.Motor = 900;
        RunUntil(() => car.Kmh >= kmh);
        car.Motor = 0;
        return car;
    }
}
