using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>
/// The traffic of a town: the traffic itself, its starter, and the zones that change how many cars it keeps. The
/// starter waits for the player's set-up to call <see cref="TrafficSystemManager.InitTrafficSystem"/>.
/// </summary>
public static class StreetTraffic
{
    public const int Cars = 20;

    /// <summary>Metres from the player: cars appear no nearer than the first, and leave beyond the second.</summary>
    public const float AddDistance = 70, RemoveDistance = 180;

    /// <summary>
    /// Metres from the player beyond which cars are no longer seen, whatever stands between: where the haze has all
    /// but hidden them, so that none appears or leaves in plain view down a long avenue.
    /// </summary>
    private const float SightDistance = 250;

    /// <summary>Metres of height of a density zone.</summary>
    private const float ZoneHeight = 12;

    /// <param name="roads">Where the cars drive.</param>
    /// <param name="zones">Boxes of the ground, each with the number of cars that it holds.</param>
    public static SceneObject Build(RoadNetwork roads, IEnumerable<(Bounds Area, int Cars)>? zones = null)
    {
        var traffic = new TrafficSystem
        {
            Network = roads,
            Obstacles = LayerMask.Of(Layers.Default, Layers.Car, Layers.Player, Layers.Enemy, Layers.Tree),
            Occluders = LayerMask.Of(Layers.Default),
            Harmless = LayerMask.Of(Layers.Road, Layers.Triggers),
            SightDistance = SightDistance,
        };
        var manager = new TrafficSystemManager
        {
            nrOfVehicles = Cars,
            vehiclePool = TrafficCars.Set,
            minDistanceToAdd = AddDistance,
            distanceToRemove = RemoveDistance,
        };
        var root = new SceneObject("Traffic", traffic, manager);
        foreach (var (area, cars) in zones ?? [])
            root.Add(Zone(area, cars));

        return root;
    }

    private static SceneObject Zone(Bounds area, int cars) => new(
        "Density Zone",
        new BoxCollider { IsTrigger = true, Size = area.Size with { Y = MathF.Max(area.Size.Y, ZoneHeight) } },
        new UpdateTrafficDensity { maxVehicle = cars })
    {
        LocalPosition = area.Center,
        Layer = Layers.Triggers,
    };
}
