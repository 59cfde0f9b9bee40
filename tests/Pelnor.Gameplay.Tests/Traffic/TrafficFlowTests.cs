namespace Pelnor.Gameplay.Tests;

/// <summary>Traffic left to itself in a town with lights and a roundabout, watched by someone who drives round it.</summary>
public sealed class TrafficFlowTests(Xunit.Abstractions.ITestOutputHelper output) : TrafficTest
{
    /// <summary>Metres a second at which the watcher goes round the town.</summary>
    private const float WatcherPace = 9;

    /// <summary>Seconds without a metre of progress that count as a jam: more than a turn of the lights.</summary>
    private const float Jam = 45;

    /// <summary>Metres from the nearest lane beyond which a car has left the road.</summary>
    private const float OffRoad = 2.5f;

    /// <summary>Metres from its lane that a simulated car may stray, in the tightest bend.</summary>
    private const float StrayedFar = 1;

    /// <summary>Metres by which two cars' outlines must overlap to count as one inside the other.</summary>
    private const float Overlap = 0.15f;

    /// <summary>Metres above the lane at which the watcher looks from.</summary>
    private const float WatcherHeight = 2;

    private (int Lane, float Distance) watcher;

    /// <summary>
    /// Each town with two sets of the drivers' choices, watched by someone who drives round it; and each watched by
    /// someone who stands at a busy junction, where every car near is simulated and queues form.
    /// </summary>
    public static TheoryData<string, int, bool> Towns() => new()
    {
        { "test town", 1, false }, { "test town", 2, false }, { "city", 1, false }, { "city", 2, false },
        { "test town", 1, true }, { "city", 4, true },
    };

    [Theory]
    [MemberData(nameof(Towns))]
    public void TenMinutesOfTrafficFlowWithoutJamsCrashesOrCarsOffTheRoad(string town, int seed, bool standing)
    {
        var roads = town == "city" ? Content.CityPlan.Load().Roads : TestTown.Build();
        var first = roads.Lanes[0];
        StartTraffic(roads, first.Start, first.End, seed: seed);
        if (standing)
        {
            var junction = town == "city" ? new Vector3(60, 0, 140) : new Vector3(150, 0, 150);
            Look(junction + new Vector3(0, WatcherHeight, -20), junction);
        }

        Host.FrameSeconds = 1 / 30f;
        var choices = new RandomSource(5);
        int struck = 0, simulatedSamples = 0, removed = 0;
        float moved = 0;
        float worstOffset = 0;
        Traffic.VehicleStruck += _ => struck++;
        Traffic.VehicleRemoved += _ => removed++;
        var progress = new Dictionary<TrafficVehicle, (Vector3 At, float Since)>();

        float start = Clock.GameTime, nextCheck = start + 20;
        while (Clock.GameTime - start < 600)
        {
            if (!standing)
                MoveWatcher(roads, choices);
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
                    float off = Vector3.Distance(onLane.Point with { Y = 0 }, position with { Y = 0 });
                    worstOffset = MathF.Max(worstOffset, off);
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
        Assert.True(worstOffset < StrayedFar, $"A simulated car strayed {worstOffset:0.00} m from its lane.");
        Assert.True(removed > 10, "Cars should come and go as the watcher moves.");
    }

    /// <summary>Rides the lanes as a ghost that nothing stops, taking turns at random.</summary>
    private void MoveWatcher(RoadNetwork roads, RandomSource choices)
    {
        var (lane, distance) = watcher;
        distance += WatcherPace * Host.FrameSeconds;
        while (distance > roads.Lanes[lane].Length && roads.Lanes[lane].Next.Count > 0)
        {
            distance -= roads.Lanes[lane].Length;
            var next = roads.Lanes[lane].Next;
            lane = next[choices.Range(0, next.Count)];
        }

        watcher = (lane, distance);
        var position = roads.Lanes[lane].PointAt(distance) + Vector3.Up * WatcherHeight;
        Look(position, position + roads.Lanes[lane].DirectionAt(distance));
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
