using Xunit.Abstractions;

namespace Pelnor.Gameplay.Tests;

/// <summary>Every car is put through the same trials by keys alone. The output is a row of its figures.</summary>
public sealed class HandlingTests(ITestOutputHelper output) : DrivingTest
{
    public static TheoryData<int, int, bool> Runs()
    {
        var runs = new TheoryData<int, int, bool>();
        for (int car = 1; car <= Content.CarKit.All.Count; car++)
        {
            runs.Add(car, 60, true);
            runs.Add(car, 15, true);
            runs.Add(car, car % 2 == 0 ? 60 : 15, false);
        }

        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void EveryCarIsQuickSafeAndStopsDead(int carId, int framesASecond, bool inCity)
    {
        if (inCity)
            StartInCity(carId);
        else
            StartFreeDrive(carId);

        Host.FrameSeconds = 1f / framesASecond;
        float[] figures =
            [Sprint(), TopSpeed(), LaneChange(), Slalom(), FullLock(), Stop(), HoldOnSlope(), RightItself(), HitWall()];
        output.WriteLine(
            $"| {Data.CurrentCar!.Type} | {framesASecond} | {(inCity ? "city" : "free drive")} | "
            + $"{string.Join(" | ", figures.Select(figure => $"{figure:0.0##}"))} |");
    }

    [Fact]
    public void ReversesSlowlyAndSteersTheRightWay()
    {
        StartInCity();
        Car.StartRoutine(Car.ChangingGear(-1));
        Keys.Pedal = 1;
        Run(5);
        Assert.InRange(Car.speed, 18, 35);
        Assert.True(Position.Z < -15);

        Keys.Steer = 1;
        Run(1.5f);
        Assert.True(Position.X > 1, "Reversing with right lock swings the tail to the right.");
        Assert.Equal((0, -1), (Car.currentGear, Car.direction));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void TakesAKerbAndLandsAJumpOnItsWheels(int carId)
    {
        StartInCity(carId);
        AddSlab(new Vector3(0, 0, 30), new Vector3(20, 0.3f, 6));
        AddSlab(new Vector3(0, 0, 120), new Vector3(20, 0.2f, 16)).Transform.Euler = new Vector3(-14, 0, 0);

        Keys.Pedal = 1;
        RunUntil(() => Position.Z > 25);
        float before = Car.speed;
        RunUntil(() => Position.Z > 40);
        Assert.True(Car.speed > before && Tilt < 5);

        RunUntil(() => Position.Y > 2.5f);
        During(4, () => Assert.InRange(Tilt, 0, 40));
        Assert.True(Tilt < 3 && Car.speed > 80 && Slide < 2, $"Tilt {Tilt}, speed {Car.speed}, slide {Slide}");
    }

    [Fact]
    public void AGlancingBlowTurnsTheCarAlongTheWall()
    {
        StartInCity();
        Accelerate(70);
        AddWall(Position.Z + 30).Transform.Euler = new Vector3(0, 70, 0);

        During(4, () => Assert.True(Tilt < 10 && Car.speed > 45, $"Tilt {Tilt}, speed {Car.speed}"));
        Assert.InRange(Maths.DeltaAngle(0, Car.Transform.Euler.Y), -35, -15);
    }

    [Fact]
    public void DrivesAndStandsAtTheShortestPhysicsStep()
    {
        StartInCity();
        Clock.PhysicsStep = 0.001f;
        Sprint();
        Stop();
        FullLock();
    }

    /// <summary>Seconds from 0 to 60 km/h.</summary>
    private float Sprint() => Within(Accelerate(60), 2.5f, 7);

    /// <summary>The km/h that it holds, in a straight line and in top gear.</summary>
    private float TopSpeed()
    {
        Accelerate(Data.CurrentCar!.BaseSpeed * 0.99f);
        Run(1);
        Assert.InRange(Position.X, -0.5f, 0.5f);
        Assert.Equal(Car.totalGears - 1, Car.currentGear);
        return Within(Car.speed, 0.9f * Car.maxspeed, 1.05f * Car.maxspeed);
    }

    /// <summary>Metres sideways after a dab of each key at top speed, from which it must come out straight.</summary>
    private float LaneChange()
    {
        foreach (int key in (int[])[1, 0, -1, 0, 0, 0])
        {
            Keys.Steer = key;
            Run(0.4f);
        }

        Assert.InRange(Maths.DeltaAngle(0, Car.Transform.Euler.Y), -2, 2);
        Assert.InRange(Car.rigid.AngularVelocity.Y, -0.02f, 0.02f);
        return Within(Position.X, 2, 8);
    }

    /// <summary>The widest slide in degrees, flat out from lock to lock.</summary>
    private float Slalom()
    {
        float widest = 0;
        foreach (int key in (int[])[1, -1, 1, -1, 1, -1])
        {
            Keys.Steer = key;
            During(0.9f, () => widest = MathF.Max(widest, Slide));
        }

        return Within(widest, 0, 12);
    }

    /// <summary>The radius in metres of the tightest turn at 40 km/h.</summary>
    private float FullLock()
    {
        Place(Vector3.Zero);
        Accelerate(40);
        Keys.Steer = 1;
        During(4, () =>
        {
            Keys.Pedal = Car.speed < 40 ? 1 : 0;
            Assert.True(Tilt < 6 && Slide < 10, $"Tilt {Tilt}, slide {Slide}");
        });
        return Within(Car.rigid.Velocity.Length() / Car.rigid.AngularVelocity.Y, 6, 14);
    }

    /// <summary>Metres from 60 km/h to rest.</summary>
    private float Stop()
    {
        Place(Vector3.Zero);
        Accelerate(60);
        Keys.Pedal = -1;
        float from = Position.Z;
        RunUntil(() => Car.speed < 0.01f, timeout: 3.5f);
        return Within(Position.Z - from, 10, 30);
    }

    /// <summary>The most km/h at which it creeps, braked facing up, across and down 15 degrees.</summary>
    private float HoldOnSlope()
    {
        var slope = AddSlab(new Vector3(-500, 20, 0), new Vector3(40, 1, 40)).Transform;
        slope.Euler = new Vector3(-15, 0, 0);
        float creep = 0;
        foreach (float yaw in (float[])[0, 90, 180])
        {
            Place(slope.Position + slope.Up * 0.55f, (slope.Rotation * Quaternion.Euler(0, yaw, 0)).ToEuler());
            Run(1.5f);
            During(1, () => creep = MathF.Max(creep, Car.speed));
        }

        return Within(creep, 0, 0.01f);
    }

    /// <summary>Seconds from lying on its roof to standing on its wheels.</summary>
    private float RightItself()
    {
        float start = Clock.GameTime;
        Place(Vector3.Up * 2.3f, new Vector3(0, 30, 180));
        RunUntil(() => Tilt < 3 && Position.Y < 0.1f && Car.speed < 1);
        return Within(Clock.GameTime - start, 3, 7);
    }

    /// <summary>Metres by which its middle stays short of a thin wall that it hits at top speed.</summary>
    private float HitWall()
    {
        Place(Vector3.Zero);
        Accelerate(Car.maxspeed * 0.99f);
        float wall = Position.Z + 30, furthest = 0;
        AddWall(wall);
        During(3, () => furthest = MathF.Max(furthest, Position.Z));
        Assert.InRange(Tilt, 0, 10);
        return Within(wall - furthest, 1, 4);
    }

    private static float Within(float figure, float least, float most)
    {
        Assert.InRange(figure, least, most);
        return figure;
    }
}
