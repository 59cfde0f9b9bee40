/*
 * Runs cars on small hand-built road networks and checks what a driver does at an obstacle, at a
 * signal and before a turn. Each test calls StartTraffic first, which sets up Traffic, Eye and the
 * Driving query, then advances game time with RunUntil or RunFrames while it samples car positions
 * and lamps. The approach roads run along z, so a car's nose is its z position plus the front of
 * its body.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>What a traffic driver does for others: brakes for the player, and shows the turn ahead.</summary>
public sealed class TrafficDriverTests : TrafficTest
{
    /// <summary>Where the road north ends in a right turn onto a road east.</summary>
    private const float Corner = 200, TurnRadius = 12;

    [Theory]
    [InlineData(Layers.Player)]
    [InlineData(Layers.Car)]
    public void ADriverStopsShortOfThePlayerOnFootOrInACarStandingInTheLane(int layer)
    {
        const float Standing = 150;
        // The eye stands 20 m beyond the obstacle and looks further north, so the cars come up
        // from behind it.
        StartTraffic(StraightRoad(), new Vector3(8, 2, Standing + 20), new Vector3(8, 2, Standing + 40), cars: 2, add: 80);
        var size = layer == Layers.Player ? new Vector3(0.6f, 1.8f, 0.6f) : new Vector3(1.9f, 1.5f, 4.4f);
        var player = new SceneObject("Player", new BoxCollider { Size = size }, new RigidBody { Mass = 1200 })
        {
            Layer = layer,
            LocalPosition = new Vector3(1.75f, size.Y / 2, Standing),
        }.Spawn();
        int struck = 0;
        Traffic.VehicleStruck += _ => struck++;
        // Northbound cars have x near 1.75 and southbound ones near -1.75. The car must be caught
        // more than 25 m short of the obstacle, so that its stop is still to come.
        RunUntil(() => Driving.Any(vehicle => vehicle.Object.Transform.Position.Z < Standing - 25
            && vehicle.Object.Transform.Position.X > 0), timeout: 30);
        var car = Driving.Single(vehicle => vehicle.Object.Transform.Position.X > 0);
        RunUntil(() => car.Car.Simulated && car.Car.ForwardSpeed < 0.01f, timeout: 30);

        // Measured from the obstacle's near face to the car's nose. On foot that face is at 150 -
        // 0.3 = 149.7, so the nose must come to rest between 143.7 and 149.4.
        float gap = Standing - size.Z / 2 - (car.Object.Transform.Position.Z + car.Car.Body.Max.Z);
        Assert.InRange(gap, 0.3f, 6);
        Assert.Equal(0, struck);
        Assert.True(Vector3.Distance(player.Transform.Position, new Vector3(1.75f, size.Y / 2, Standing)) < 0.05f);
    }

    [Fact]
    public void DriversStopAtARedLightAndGoOnGreen()
    {
        const float Line = 200;
        var light = new Junction(new Vector3(0, 0, Line + 11), 11, 3) { GreenSeconds = 8, AmberSeconds = 2, ClearSeconds = 1 };
        var road = new Lane([.. Enumerable.Range(0, 31).Select(i => new Vector3(1.75f, 0, -400 + i * 20))], 13.9f)
        {
            Junction = 0,
            SignalGroup = 0,
        };
        // The lanes must join end to end: the road stops at 200, this one covers 200 to 222, and
        // the next starts at 222. The links added below are indices into the array order road,
        // across, beyond.
        var across = new Lane([new Vector3(1.75f, 0, Line), new Vector3(1.75f, 0, Line + 22)], 13.9f) { InJunction = true };
        var beyond = new Lane([.. Enumerable.Range(0, 11).Select(i => new Vector3(1.75f, 0, Line + 22 + i * 20))], 13.9f);
        road.Next.Add(1);
        across.Next.Add(2);
        StartTraffic(new RoadNetwork([road, across, beyond], [light]), new Vector3(10, 2, Line),
            new Vector3(100, 2, Line), cars: 3, add: 60);

        var noses = new Dictionary<TrafficVehicle, float>();
        int crossed = 0, waitedAtRed = 0;
        for (float end = Clock.GameTime + 90; Clock.GameTime < end;)
        {
            RunFrames();
            var shows = light.LightFor(0, Clock.GameTime);
            foreach (var car in Driving)
            {
                float nose = car.Object.Transform.Position.Z + car.Car.Body.Max.Z;
                // A crossing needs two samples, one on each side of the line, such as 199.8 and
                // then 200.1. The 5 m limit keeps a car that jumps to a far place from counting as
                // one that drove across.
                if (noses.TryGetValue(car, out float before) && before <= Line && nose > Line && nose < Line + 5)
                {
                    crossed++;
                    Assert.True(shows != SignalLight.Red, $"{car.Object.Name} drove over the line at red");
                }

                bool standing = car.Car.Simulated && MathF.Abs(car.Car.ForwardSpeed) < 0.05f;
                // Adds one for each sample of a car standing at red with its nose in the last 6 m
                // before the line, so the total is not a number of cars.
                waitedAtRed += standing && shows == SignalLight.Red && nose > Line - 6 && nose <= Line ? 1 : 0;
                noses[car] = nose;
            }
        }

        // Without a car that really waited, the check at the line could pass merely because nobody
        // arrived at red.
        Assert.True(crossed >= 3 && waitedAtRed > 0, $"{crossed} cars crossed, and one waited at red {waitedAtRed} frames");
    }

    [Fact]
    public void ADriverFlashesTheRightIndicatorBeforeTurningRightAndStopsOnTheRoadBeyond()
    {
        StartTraffic(RightTurn(), new Vector3(25, 2, Corner), new Vector3(100, 2, Corner), cars: 1, add: 60);
        RunUntil(() => Driving.Any(), timeout: 5);
        var car = Driving.Single();
        var (left, right) = (Lamp(car, "TurnLeft"), Lamp(car, "TurnRight"));
        int flashes = 0, wrong = 0, changes = 0;
        bool wasLit = false;
        // The condition doubles as the sampler: it updates the counters each time it is evaluated,
        // and ends the run once the car is well along the road east.
        RunUntil(() =>
        {
            var at = car.Object.Transform.Position;
            bool approaching = at.X < 1 && at.Z > Corner - 30 && at.Z < Corner - 2;
            bool beyond = at.X > 40;
            // Changes are counted on the approach alone. A lamp that stays lit gives one change,
            // while two full flashes give the four asked for below.
            if (approaching && right.Active != wasLit)
                (changes, wasLit) = (changes + 1, right.Active);
            flashes += approaching && right.Active ? 1 : 0;
            // The left lamp is wrong anywhere on the way, the right one only past x = 40. In
            // between it may be lit or dark, which leaves the driver time to cancel it.
            wrong += left.Active || (beyond && right.Active) ? 1 : 0;
            return at.X > 80;
        }, timeout: 60);

        Assert.True(flashes > 0 && changes >= 4, $"the right indicator was lit {flashes} times and changed {changes}");
        Assert.Equal(0, wrong);
    }

    private static SceneObject Lamp(TrafficVehicle car, string side) =>
        car.Object.Transform.Find($"{side} Light")!.Object;

    /// <summary>A road north along x = 0 that turns right at its end onto a road east, one way.</summary>
    private static RoadNetwork RightTurn()
    {
        var north = new Lane([.. Enumerable.Range(0, 21).Select(i => new Vector3(0, 0, -200 + i * 20))], 13.9f)
        {
            Junction = 0,
        };
        var turn = new Lane([.. Enumerable.Range(0, 10).Select(i =>
        {
            float angle = i * 10 * Maths.DegToRad;
            // A quarter circle in steps of 10 degrees: i = 0 gives (0, 200), the end of the road
            // north, and i = 9 gives (12, 212), the start of the road east.
            return new Vector3(TurnRadius - TurnRadius * MathF.Cos(angle), 0, Corner + TurnRadius * MathF.Sin(angle));
        })], 8)
        { InJunction = true };
        var east = new Lane([.. Enumerable.Range(0, 21).Select(i => new Vector3(TurnRadius + i * 20, 0, Corner + TurnRadius))],
            13.9f);
        north.Next.Add(1);
        turn.Next.Add(2);
        return new RoadNetwork([north, turn, east], [new Junction(new Vector3(0, 0, Corner + TurnRadius), TurnRadius, 0)]);
    }
}
