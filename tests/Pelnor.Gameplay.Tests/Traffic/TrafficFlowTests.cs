namespace Pelnor.Gameplay.Tests;

/// <summary>Traffic left to itself in a town with lights and a roundabout, watched by someone who drives round it.</summary>
public sealed class TrafficFlowTests(Xunit.Abstractions.ITestOutputHelper output) : TrafficTest
{
    /// <summary>Metres a second at which the watcher goes round the town.</summary>
    private const float WatcherPace = 9;

    /// <summary>Seconds without a metre of progress that count as a jam.</summary>
    private const float Jam = 60;

    /// <summary>Metres from the nearest lane beyond which a car has left the road.</summary>
    private const float OffRoad = 2.5f;

    /// <summary>Metres by which two cars' outlines must overlap to count as one inside the other.</summary>
    private const float Overlap = 0.15f;

    private static readonly Vector3[] Round =
    [
        new(0, 2, 0), new(300, 2, 0), new(300, 2, 300), new(150, 2, 300), new(150, 2, 0), new(0, 2, 0),
        new(0, 2, 300), new(300, 2, 300), new(300, 2, 150), new(0, 2, 150),
    ];

    [Fact]
    public void TenMinutesOfTrafficFlowWithoutJamsCrashesOrCarsOffTheRoad()
    {
        var roads = TestTown.Build();
        StartTraffic(roads, Round[0], Round[1]);
        Host.FrameSeconds = 1 / 30f;
        int struck = 0, simulatedSamples = 0, removed = 0;
        float moved = 0;
        float worstOffset = 0;
        Traffic.VehicleStruck += _ => struck++;
        Traffic.VehicleRemoved += _ => removed++;
        var progress = new Dictionary<TrafficVehicle, (Vector3 At, float Since)>();

        float start = Clock.GameTime, nextCheck = start + 20;
        while (Clock.GameTime - start < 600)
        {
            MoveWatcher(Clock.GameTime - start);
            RunFrames();
            if (Clock.GameTime < nextCheck)
                continue;

            nextCheck += 0.5f;
            var cars = Driving.ToList();
            Assert.True(cars.Count >= 15, $"Only {cars.Count} cars on the road at {Clock.GameTime - start:0} s.");
            foreach (var car in cars)
            {
                moved += car.Car.Simulated ? MathF.Max(0, car.Car.ForwardSpeed) * 0.5f : 0;
                var position = car.Object.Transform.Position;
                Assert.True(roads.TryFindNearest(position, out var onLane, OffRoad),
                    $"{car.Object.Name} has left the road at {position}.");
                if (car.Car.Simulated)
                {
                    simulatedSamples++;
                    worstOffset = MathF.Max(worstOffset, Vector3.Distance(onLane.Point, position with { Y = 0 }));
                }

                if (!progress.TryGetValue(car, out var last) || Vector3.Distance(last.At, position) > 1)
                    progress[car] = (position, Clock.GameTime);
                else
                    Assert.True(Clock.GameTime - last.Since < Jam, $"{car.Object.Name} has stood at {position} for a minute.");
            }

            AssertNoneInsideAnother(cars);
        }

        output.WriteLine($"{removed} cars came and went; simulated cars drove {moved / 1000:0.0} km, {worstOffset:0.00} m from their lanes at the most.");
        Assert.Equal(0, struck);
        Assert.True(simulatedSamples > 1000, $"Only {simulatedSamples} looks at simulated cars.");
        Assert.True(worstOffset < 1, $"A simulated car strayed {worstOffset:0.00} m from its lane.");
        Assert.True(removed > 10, "Cars should come and go as the watcher moves.");
    }

    private void MoveWatcher(float seconds)
    {
        float total = 0;
        for (int i = 0; i < Round.Length; i++)
            total += Vector3.Distance(Round[i], Round[(i + 1) % Round.Length]);

        float along = seconds * WatcherPace % total;
        for (int i = 0; ; i++)
        {
            var (from, to) = (Round[i], Round[(i + 1) % Round.Length]);
            float length = Vector3.Distance(from, to);
            if (along <= length)
            {
                Look(Vector3.Lerp(from, to, along / length), to + (to - from));
                return;
            }

            along -= length;
        }
    }

    private static void AssertNoneInsideAnother(List<TrafficVehicle> cars)
    {
        for (int i = 0; i < cars.Count; i++)
        {
            for (int j = i + 1; j < cars.Count; j++)
            {
                var (a, b) = (cars[i], cars[j]);
                if (Vector3.Distance(a.Object.Transform.Position, b.Object.Transform.Position) < 8)
                    Assert.False(Overlaps(a, b), $"{a.Object.Name} and {b.Object.Name} are inside each other.");
            }
        }
    }

    /// <summary>Whether the outlines of two cars, seen from above, overlap.</summary>
    private static bool Overlaps(TrafficVehicle a, TrafficVehicle b)
    {
        var (cornersA, cornersB) = (Outline(a), Outline(b));
        foreach (var corners in new[] { cornersA, cornersB })
        {
            for (int k = 0; k < 4; k++)
            {
                var edge = corners[(k + 1) % 4] - corners[k];
                var axis = new Vector2(-edge.Y, edge.X);
                var (minA, maxA) = Project(cornersA, axis);
                var (minB, maxB) = Project(cornersB, axis);
                if (maxA < minB || maxB < minA)
                    return false;
            }
        }

        return true;
    }

    private static (float Min, float Max) Project(Vector2[] corners, Vector2 axis)
    {
        axis = Vector2.Normalize(axis);
        var values = corners.Select(corner => Vector2.Dot(corner, axis)).ToArray();
        return (values.Min(), values.Max());
    }

    private static Vector2[] Outline(TrafficVehicle vehicle)
    {
        var body = vehicle.Car.Body;
        var transform = vehicle.Object.Transform;
        var (min, max) = (body.Min + new Vector3(Overlap), body.Max - new Vector3(Overlap));
        Vector3[] local = [new(min.X, 0, min.Z), new(max.X, 0, min.Z), new(max.X, 0, max.Z), new(min.X, 0, max.Z)];
        return [.. local.Select(corner => transform.TransformPoint(corner)).Select(point => new Vector2(point.X, point.Z))];
    }
}
