namespace Pelnor.Content;

/// <summary>
/// What a drivable car needs in the city beside its drivetrain: a door to get in by, its marks on the minimap, the
/// collector of pick-ups, and a point for the camera to follow.
/// </summary>
internal static class CityFittings
{
    /// <summary>Metres from the bodywork within which the player is offered the door.</summary>
    private const float Reach = 1.2f;

    /// <summary>Metres above the middle of the car from which the minimap looks down.</summary>
    private const float MinimapHeight = 60;

    public static void Fit(DrivableCar car, CarDimensions size)
    {
        var door = car.Trigger;
        car.Root.Add(DoorTrigger(size.Body));
        var roof = Vector3.Up * size.Body.Max.Y;

        // The player's own arrow goes dark with the player inside, so the car driven carries one of its own.
        door.minimapMarker = car.Root.Add(Inactive("minimapMarker", roof,
            MinimapMarks.DrivenCar(), MinimapMarks.You(PlayerKitHooks.FollowedOnMinimap)));
        door.minimapArenaItem = car.Root.Add(Inactive("minimapArenaItem", roof, MinimapMarks.Opponent()));
        door.minimapCamera = car.Root.Add(Inactive("minimapCamera", Vector3.Up * MinimapHeight, MinimapMarks.CarCamera()));
        door.minimapCamera.Transform.LocalEuler = new Vector3(90, 0, 0);
        door.transCom = car.Root.Add(new SceneObject("transCom") { LocalPosition = size.Body.Center }).Transform;
        door._Collection = car.Root.Add(Collector(door, car.Root));
    }

    private static BoxCollider DoorTrigger(Bounds body) => new()
    {
        IsTrigger = true,
        Center = body.Center with { Y = 1 },
        Size = new Vector3(body.Size.X + 2 * Reach, 1.6f, body.Size.Z + Reach),
    };

    private static SceneObject Inactive(string name, Vector3 position, params ReadOnlySpan<Entity?> parts) =>
        new(name, parts) { LocalPosition = position, Active = false };

    private static PN_Collection Collector(CarPlayerTrigger door, SceneObject root) => new()
    {
        Enabled = false,
        carTriger = door,
        coinCollect = root.Add(PickUpBursts.Coin()).Require<ParticleSystem>(),
        healCollect = root.Add(PickUpBursts.Heal()).Require<ParticleSystem>(),
        giftCollect = root.Add(PickUpBursts.Gift()).Require<ParticleSystem>(),
        gemCollect = root.Add(PickUpBursts.Gem()).Require<ParticleSystem>(),
    };
}
