using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>
/// The refuelling scenes, at whichever filling station is nearest to the car driven. In the first a tanker pulls up
/// in the street while the car waits at the pump; in the second the car stands ready in the street ahead of the
/// tanker, where it is left for the player to drive on.
/// </summary>
internal static class GasCutScenes
{
    /// <summary>Metres along the street from the tanker's stop to the car's.</summary>
    private const float CarAhead = 15;

    /// <summary>Metres that the tanker drives before it stops.</summary>
    private const float TankerRun = 34;

    private const float TruckSeconds = 6.5f, StationSeconds = 5;

    /// <summary>What a city without a filling station shows instead: nothing, and no controller that waits.</summary>
    public const string NoStation = "No gas station";

    public static Template Station(CityPlan plan) => new("Gas station cut-scene", () => BuildStation(plan));

    public static Template Truck(CityPlan plan) => new("Gas truck cut-scene", () => BuildTruck(plan));

    private static SceneObject Skipped()
    {
        Log.Warning("The city has no gas station to show.");
        return new SceneObject(NoStation);
    }

    /// <summary>
    /// The street in front of the nearest station: where the tanker stops, and the way the traffic runs there. None
    /// in a city without a station.
    /// </summary>
    private static (CityGasStation Station, Vector3 Stop, Vector3 Along)? Street(CityPlan plan)
    {
        var city = CharacterIngameController.Instance.OrNull();
        var near = city?.carDrive.OrNull()?.Transform.Position ?? city?.player.OrNull()?.Position ?? Vector3.Zero;
        if (plan.GasStations.MinBy(site => Vector3.DistanceSquared(site.FuelBay.Position, near)) is not { } station)
            return null;
        if (!plan.Roads.TryFindNearest(station.Station.Position, out var found, maxDistance: 80))
            return (station, station.FuelBay.Position + station.FuelBay.Rotation * Vector3.Forward * 12, station.FuelBay.Rotation * Vector3.Forward);

        var along = plan.Roads.Lanes[found.Lane].DirectionAt(found.Distance) with { Y = 0 };
        return (station, found.Point with { Y = 0 }, Vector3.Normalize(along));
    }

    private static SceneObject BuildTruck(CityPlan plan)
    {
        if (Street(plan) is not (var station, var stop, var along))
            return Skipped();

        var controller = new PlayableController { cutSceneName = "Gas truck", cutSceneType = PlayableController.CUTSCENE.GASTRUCK };
        var stage = new CutSceneStage("Gas truck cut-scene", controller);
        var bay = station.FuelBay;
        var across = Vector3.Cross(Vector3.Up, along);
        var towardsStation = Vector3.Dot(bay.Position - stop, across) > 0 ? across : -across;

        // The car is held at the pump, square to the bay.
        var place = stage.Place(new SceneObject("Car place"), bay.Position, bay.Yaw);
        var carPos = place.Add(new SceneObject("carPos"));

        var tanker = stage.Place(Tanker.Create(), stop - along * TankerRun, Yaw(along));
        stage.Track(new TransformTrack
        {
            Name = "Tanker",
            FacesTheWay = true,
            Keys =
            [
                new(0, stop - along * TankerRun), new(2.4f, stop - along * 12),
                new(4.0f, stop - along * 2.5f), new(4.8f, stop),
            ],
        }, tanker);

        stage.CameraTrack();
        var street = stage.Shot(0, 4.2f, stop + along * 9 + towardsStation * 3.5f + Vector3.Up * 1.5f, tanker.Transform, 1.9f);
        stage.Dolly(street, stop + along * 8 + towardsStation * 4.5f + Vector3.Up * 1.6f);
        var bayAhead = bay.Rotation * Vector3.Forward;
        var bayAcross = Vector3.Cross(Vector3.Up, bayAhead);
        var pump = stage.Shot(4.2f, TruckSeconds + 1, bay.Position + bayAhead * 5.5f + bayAcross * 2.6f + Vector3.Up * 1.3f,
            carPos.Transform, CutSceneStage.CarAim);
        stage.Dolly(pump, bay.Position + bayAhead * 4.6f + bayAcross * 1.6f + Vector3.Up * 1.2f);

        controller.carPos = carPos.Transform;
        controller.playable = stage.Player;
        controller.timeline = stage.Root;
        controller.trackList = [tanker, stage.Camera];
        controller.nextCutScene = Station(plan);
        stage.Finish(TruckSeconds, controller.OnStartSignal, controller.OnEndSignal);
        return stage.Root;
    }

    private static SceneObject BuildStation(CityPlan plan)
    {
        if (Street(plan) is not (var station, var stop, var along))
            return Skipped();

        var controller = new PlayableController { cutSceneName = "Gas station", cutSceneType = PlayableController.CUTSCENE.GASSTATION };
        var stage = new CutSceneStage("Gas station cut-scene", controller);
        var across = Vector3.Cross(Vector3.Up, along);
        var kerb = Vector3.Dot(station.Station.Position - stop, across) > 0 ? across : -across;

        // The car is left here, in the street, clear of the bay.
        var spot = stop + along * CarAhead;
        var place = stage.Place(new SceneObject("Car place"), spot, Yaw(along));
        var carPos = place.Add(new SceneObject("carPos"));
        stage.Place(Tanker.Create(), stop, Yaw(along));

        var aim = carPos.Add(new SceneObject("Aim"));
        stage.CameraTrack();
        // The second view stands on the pavement, out of the way of the traffic that queues behind the car.
        var front = stage.Shot(0, 2.8f, spot + along * 5.5f + kerb * 3 + Vector3.Up * 1.0f, aim.Transform, 0.7f);
        stage.Dolly(front, spot + along * 4.8f + kerb * 1.2f + Vector3.Up * 1.1f);
        var behind = stage.Shot(2.8f, StationSeconds + 1, spot - along * 3 + kerb * 4.5f + Vector3.Up * 2.0f, aim.Transform,
            1.0f);
        stage.Dolly(behind, spot - along * 5 + kerb * 3.6f + Vector3.Up * 2.6f);

        controller.carPos = carPos.Transform;
        controller.playable = stage.Player;
        controller.timeline = stage.Root;
        controller.trackList = [stage.Camera];
        stage.Finish(StationSeconds, controller.OnStartSignal, controller.OnEndSignal);
        return stage.Root;
    }

    private static float Yaw(Vector3 along) => MathF.Atan2(along.X, along.Z) * Maths.RadToDeg;
}
