using System.Diagnostics;

namespace Pelnor.Playtest;

public sealed class TrafficScenario()
    : Scenario("traffic", "Watches the town's traffic at a roundabout, behind a car and from a crossing's corner, then leaves it to itself")
{
    /// <summary>Metres above the road of a driver's eye, and of the chase view behind a car.</summary>
    private const float DriverEye = 1.3f, ChaseHeight = 2.6f, ChaseDistance = 7, WalkerEye = 1.7f;

    /// <summary>Metres along each street from a crossing's middle to the corner of its pavement, and a ring's.</summary>
    private const float CornerOffset = 12, RingCorner = 24;

    /// <summary>Metres from its nearest lane beyond which a car has left the road.</summary>
    private const float OffRoad = 2.5f;

    /// <summary>Minutes of traffic left to itself at the end.</summary>
    private const float Minutes = 3;

    private Transform eye = null!;
    private TrafficSystem traffic = null!;
    private CityPlan plan = null!;
    private readonly List<TrafficVehicle> cars = [];

    public override void Start(GameDriver game)
    {
        CarResources.Register();
        eye = new SceneObject("Camera", new Camera()).Transform;
        plan = CityPlan.Load();
        var roads = StreetTraffic.Build(plan.Roads, plan.DensityZones.Select(zone => (zone.Box, zone.MaxVehicles)));
        Scenes.LoadNow(new("City", () => [.. CityWorld.Build(plan), roads, eye.Object]));
        traffic = roads.Require<TrafficSystem>();
        var manager = roads.Require<TrafficSystemManager>();
        manager.player = eye;
        Look(new Vector3(58.1f, DriverEye, 62), yaw: 180, pitch: 2);
        manager.InitTrafficSystem();
    }

    public override void Play(GameDriver game)
    {
        game.Wait(25);
        game.Expect(Driving.Count() >= 15, "fifteen cars or more on the road");
        for (int shot = 1; shot <= 3; shot++)
        {
            game.Wait(3);
            game.Shot($"traffic-roundabout-{shot}");
        }

        var ring = plan.Junctions.First(junction => junction.Kind == CityJunctionKind.Roundabout).Centre;
        eye.SetPose(ring + new Vector3(-RingCorner, WalkerEye, RingCorner), Quaternion.Euler(1, 135, 0));
        for (int shot = 1; shot <= 3; shot++)
        {
            game.Wait(2);
            game.Shot($"traffic-ring-corner-{shot}");
        }

        FollowACar(game);
        WatchACrossing(game);
        LeaveToItself(game);
    }

    private IEnumerable<TrafficVehicle> Driving =>
        traffic.Vehicles.Where(vehicle => vehicle.State == TrafficVehicleState.Driving);

    /// <summary>Rides behind the nearest car, as a chase camera would.</summary>
    private void FollowACar(GameDriver game)
    {
        var car = Driving.MinBy(vehicle => Vector3.Distance(vehicle.Object.Transform.Position, eye.Position))!;
        for (float seconds = 0; seconds < 30; seconds += game.FrameSeconds)
        {
            var transform = car.Object.Transform;
            var behind = transform.Position - transform.Forward * ChaseDistance + Vector3.Up * ChaseHeight;
            eye.SetPose(Vector3.Lerp(eye.Position, behind, 0.1f), Quaternion.LookRotation(transform.Position - eye.Position + Vector3.Up));
            game.Frame();
            if ((int)(seconds / 5) != (int)((seconds + game.FrameSeconds) / 5))
                game.Shot($"traffic-follow-{(int)(seconds / 5) + 1}");
        }
    }

    /// <summary>
    /// Stands at a corner of the nearest crossing with lights, at a walker's eye height, while its groups take their
    /// turns: cars queue with their brake lights on, and those that turn show it.
    /// </summary>
    private void WatchACrossing(GameDriver game)
    {
        var crossing = plan.Roads.Junctions.Where(junction => junction.SignalGroups > 0)
            .MinBy(junction => Vector3.Distance(junction.Centre, eye.Position))!;
        eye.SetPose(crossing.Centre + new Vector3(-CornerOffset, WalkerEye, -CornerOffset), Quaternion.Euler(4, 45, 0));
        for (int shot = 1; shot <= 6; shot++)
        {
            game.Wait(4);
            game.Shot($"traffic-crossing-{shot}");
        }
    }

    /// <summary>Rides the lanes, never stopping, and checks that the cars around keep to the road and to themselves.</summary>
    private void LeaveToItself(GameDriver game)
    {
        var random = new RandomSource(7);
        var (lane, along) = (plan.Roads.Lanes[0], 0f);
        var watch = Stopwatch.StartNew();
        long frames = 0, allocated = GC.GetAllocatedBytesForCurrentThread();
        for (float seconds = 0; seconds < Minutes * 60; seconds += game.FrameSeconds, frames++)
        {
            along += 9 * game.FrameSeconds;
            while (along > lane.Length && lane.Next.Count > 0)
                (along, lane) = (along - lane.Length, plan.Roads.Lanes[lane.Next[random.Range(0, lane.Next.Count)]]);

            var at = lane.PointAt(along) + Vector3.Up * 2;
            eye.SetPose(at, Quaternion.LookRotation(lane.DirectionAt(along)));
            game.Frame();
            if (frames % 30 == 0)
                CheckTheRoad(game);
        }

        double perFrame = watch.Elapsed.TotalMilliseconds / frames;
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / frames;
        Console.WriteLine($"Traffic left to itself: {perFrame:0.00} ms and {bytes} bytes a frame, with the town");
    }

    /// <summary>Checks that each car is on the road and clear of the others; words a failure only when there is one,
    /// so that the check itself does not weigh on the figures.</summary>
    private void CheckTheRoad(GameDriver game)
    {
        cars.Clear();
        cars.AddRange(Driving);
        foreach (var car in cars)
        {
            var position = car.Object.Transform.Position;
            if (!plan.Roads.TryFindNearest(position, out _, OffRoad))
                game.Expect(false, $"{car.Object.Name} on the road at {position}");
            foreach (var other in cars)
            {
                if (other != car && Vector3.Distance(other.Object.Transform.Position, position) <= 2)
                    game.Expect(false, $"{car.Object.Name} apart from {other.Object.Name}");
            }
        }
    }

    private void Look(Vector3 at, float yaw, float pitch) => eye.SetPose(at, Quaternion.Euler(pitch, yaw, 0));
}
