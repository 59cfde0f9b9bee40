using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>For tests of the town's traffic, with its real cars, on level ground.</summary>
public abstract class TrafficTest : WorldTest
{
    protected TrafficSystem Traffic { get; private set; } = null!;

    protected TrafficSystemManager Manager { get; private set; } = null!;

    /// <summary>The centre of the traffic: where the player would look from.</summary>
    protected Transform Eye { get; private set; } = null!;

    protected IEnumerable<TrafficVehicle> Driving =>
        Traffic.Vehicles.Where(vehicle => vehicle.State == TrafficVehicleState.Driving);

    /// <summary>Builds the traffic as a town does, and starts it as the player's set-up would.</summary>
    protected void StartTraffic(
        RoadNetwork roads, Vector3 eye, Vector3 looking, int cars = StreetTraffic.Cars,
        float add = StreetTraffic.AddDistance, float remove = StreetTraffic.RemoveDistance, int seed = 1,
        IEnumerable<(Bounds Area, int Cars)>? zones = null)
    {
        CarResources.Register();
        new SceneObject("Ground", new BoxCollider { Size = new Vector3(4000, 2, 4000), Material = Grounds.Asphalt })
        {
            LocalPosition = new Vector3(0, -1, 0),
            Layer = Layers.Road,
        }.Spawn();

        var root = StreetTraffic.Build(roads, zones).Spawn();
        (Traffic, Manager) = (root.Require<TrafficSystem>(), root.Require<TrafficSystemManager>());
        Traffic.Seed = seed;
        Eye = new SceneObject("Eye").Spawn().Transform;
        Look(eye, looking);
        (Manager.player, Manager.nrOfVehicles, Manager.minDistanceToAdd, Manager.distanceToRemove) =
            (Eye, cars, add, remove);
        Manager.InitTrafficSystem();
    }

    protected void Look(Vector3 from, Vector3 towards) =>
        Eye.SetPose(from, Quaternion.LookRotation((towards - from) with { Y = 0 }));

    /// <summary>A straight road of one lane each way along z, from the origin.</summary>
    protected static RoadNetwork StraightRoad(float length = 600)
    {
        Lane Line(float x, float from, float to) => new(
            [.. Enumerable.Range(0, 13).Select(i => new Vector3(x, 0, float.Lerp(from, to, i / 12f)))], 13.9f);

        var (north, south) = (Line(1.75f, 0, length), Line(-1.75f, length, 0));
        return new RoadNetwork([north, south], []);
    }
}
