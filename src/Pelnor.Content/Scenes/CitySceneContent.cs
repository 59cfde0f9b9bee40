using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>
/// The city: the town, its traffic and pedestrians, the cameras, and the rules that put the player into it. The
/// player is not placed here: the set-up makes one at the start, as chosen in the garage.
/// </summary>
public static class CitySceneContent
{
    /// <summary>The car camera's rig follows this far behind and above the car; its lens sits further back.</summary>
    private static readonly Vector3 CarLens = new(0, 1.35f, -3.9f);

    private const float CarLensPitch = 6;

    private const float FieldOfView = 58;

    /// <summary>A little larger than the bay's markings, so that a car is inside well before it is parked.</summary>
    private static readonly Vector3 GasBaySize = new(4, 3, 7.5f);

    /// <summary>The objective's mark floats this high over the goal, above a giver's head.</summary>
    private static readonly Vector3 MarkAbove = new(0, 2.6f, 0);

    public static SceneDefinition Definition { get; } = new(LocalConfig.sceneName[LocalConfig.CityScene], Build);

    private static IEnumerable<SceneObject> Build()
    {
        var plan = CityPlan.Load();
        foreach (var part in CityWorld.Build(plan))
            yield return part;

        yield return new SceneObject("Walkway", new Walkway { Area = plan.Walk });
        yield return CarBridge.Build();

        var (rig, lens) = Cameras(out var follow, out var character, out var freeLook);
        yield return rig;

        var route = new MinimapRoute { Network = plan.Roads, BeforeUpdate = PlayerKitHooks.RouteStep };
        yield return new SceneObject("Route", route, new CityMap { Plan = plan, Route = route });

        var spawnPoint = Site("Spawn point", plan.SpawnPoint);
        var hospitalPoint = Site("Hospital point", plan.HospitalPoint);
        yield return spawnPoint;
        yield return hospitalPoint;

        var gasPoints = plan.GasStations.Select(GasBay).ToArray();
        foreach (var point in gasPoints)
            yield return point;

        foreach (var part in CityPickups.Build(plan))
            yield return part;

        var acceptPoints = AcceptPoints(plan);
        yield return acceptPoints;

        var city = new CharacterIngameController
        {
            mainCamera = lens.Transform,
            mainCam = lens.Require<Camera>(),
            camCarFollow = follow,
            characterCamera = character,
            camFreeLook = freeLook,
            minimapRoute = route,
            arrowDirectionTemplate = CityMarks.GuideArrow,
            rewardTemplate = PickUps.GiftBox,
            layerMask = CityPlayer.Obstacles,
            gasPos = gasPoints,
            cutSceneGasStation = GasCutScenes.Station(plan),
            cutSceneGasTruck = GasCutScenes.Truck(plan),
            acceptPoint = acceptPoints,
        };
        follow._character = city;
        var spawner = new PlayerSpawnController
        {
            character = city,
            tempCar = DataManager.Instance.OrNull()?.GetCar(1)?.Source,
            spawnPoint = spawnPoint.Transform,
            hospitalPoint = hospitalPoint.Transform,
        };
        city.spawnController = spawner;
        yield return new SceneObject("Player", city, spawner);

        var levels = new SceneObject("Levels");
        levels.Add(
            new LevelCityController { levelHolder = levels.Add(new SceneObject("City levels")).Transform },
            new LevelOnRoadController { levelHolder = levels.Add(new SceneObject("On-road levels")).Transform });
        yield return levels;

        var pedestrians = Pedestrians(plan, lens.Transform);
        yield return pedestrians;
        yield return Police(pedestrians.Get<CitizenController>()!, spawner);
        yield return new SceneObject("Achievements", new AchievementController());

        var traffic = StreetTraffic.Build(
            plan.Roads, plan.DensityZones.Select(zone => (zone.Box, zone.MaxVehicles)));
        traffic.Require<TrafficSystemManager>().player = lens.Transform;
        yield return traffic;

        yield return new SceneObject(
            "Kill zone", new BoxCollider { IsTrigger = true, Size = plan.KillZone.Size }, new GiveDamageFormObject())
        {
            LocalPosition = plan.KillZone.Center,
            Layer = Layers.Triggers,
        };
    }

    /// <summary>
    /// The main camera: a rig that the car camera moves, and below it the lens, which the character camera and the
    /// free look move themselves.
    /// </summary>
    private static (SceneObject Rig, SceneObject Lens) Cameras(
        out CameraFollow follow, out ThirdPersonCamera character, out FreeLookCamera freeLook)
    {
        var carPose = new SceneObject("Car pose") { LocalPosition = CarLens, LocalEuler = new(CarLensPitch, 0, 0) };
        var footPose = new SceneObject("Character pose");
        var drive = follow = new CameraFollow
        {
            distance = CharacterIngameController.CarCameraDistance,
            height = CharacterIngameController.CarCameraHeight,
            rotationDamping = 4,
            heightDamping = 4,
            Enabled = false,
            posCar = carPose.Transform,
            posCharacter = footPose.Transform,
        };
        character = new ThirdPersonCamera
        {
            Walls = LayerMask.Of(Layers.Default, Layers.Road, Layers.Tree),
        };
        freeLook = new FreeLookCamera { Enabled = false };
        var lens = new SceneObject(
            "Main Camera",
            new Camera { FieldOfView = FieldOfView },
            character,
            freeLook,
            new CameraRenderManager { m_virtualCamera = freeLook, cameraRenderData = CameraPresets.Data },
            new WallClearance
            {
                Subject = () => drive.Enabled && drive._character is not { canDragCamera: true } ? drive.target : null,
                Walls = LayerMask.Of(Layers.Default, Layers.Road),
            },
            // Last, so that it marks the goal from where the cameras above have just put the lens.
            new MissionMarker { thirdPersonCamera = character, offset = MarkAbove })
        {
            LocalPosition = CarLens,
            LocalEuler = new(CarLensPitch, 0, 0),
        };
        follow.m_virtualCamera = lens.Transform;
        var rig = new SceneObject("Camera rig", follow, lens, carPose, footPose);
        return (rig, lens);
    }

    private static SceneObject Site(string name, CitySite site) =>
        Props.Place(new SceneObject(name), site.Position, site.Rotation);

    /// <summary>The pumps' bay, which offers fuel to a car that stops in it.</summary>
    private static SceneObject GasBay(CityGasStation station)
    {
        var bay = Site($"Gas bay {station.Name}", station.FuelBay);
        bay.Layer = Layers.Triggers;
        bay.Add(new BoxCollider { IsTrigger = true, Size = GasBaySize, Center = Vector3.Up * GasBaySize.Y / 2 });
        bay.Add(new GasStation());
        return bay;
    }

    /// <summary>Where side quests are taken up, one point for each, in the plan's order.</summary>
    private static SceneObject AcceptPoints(CityPlan plan)
    {
        var group = new SceneObject("Accept points");
        foreach (var point in plan.AcceptPoints)
            group.Add(Props.Place(ChallengePoint.Build((LEVEL_MODE)point.Mode), point.Site.Position, point.Site.Rotation));

        return group;
    }

    /// <summary>The passers-by and the waypoints they walk between, each with a node that marks it.</summary>
    private static SceneObject Pedestrians(CityPlan plan, Transform camera)
    {
        var area = new WaypointArea { Points = [.. plan.Waypoints], Walk = plan.Walk };
        var holder = new SceneObject("Passers-by");
        var nodes = new SceneObject("Waypoint nodes");
        var citizens = new CitizenController
        {
            _waypointArea = area,
            _citizentHolder = holder.Transform,
            citizenTemplates = [.. PedestrianTemplates.Create(() => new NPCAnim(), WithCallBack)],
            mainCam = camera,
            totalCitizen = PedestrianTemplates.Count,
        };
        foreach (var point in area.ValidPoints)
            citizens._waypointNode.Add(nodes.Add(new SceneObject("Node") { LocalPosition = point }).Transform);

        return new SceneObject("Pedestrians", area, citizens, holder, nodes);
    }

    /// <summary>
    /// The wanted level, whose officers come from the pedestrians' waypoints; a siren wails with each star gained, and
    /// a new life ends a chase.
    /// </summary>
    public static SceneObject Police(CitizenController citizens, PlayerSpawnController spawner)
    {
        var holder = new SceneObject("Officers");
        var wanted = new WantedController
        {
            citizen = citizens,
            policeTemplates = [.. PoliceTemplates.All],
            policeHolder = holder.Transform,
            wantedConfigs = WantedLevels.Copy(),
        };
        spawner.OnReloadGame += wanted.EndWanted;
        var siren = new AudioSource();
        int heard = 0;
        wanted.StarsChanged.Add(stars =>
        {
            if (stars > heard)
                AudioController.Instance.OrNull()?.Play(PoliceSounds.Siren, siren);

            heard = stars;
        });
        return new SceneObject("Police", wanted, holder, siren);
    }

    /// <summary>
    /// A passer-by touched by a car flinches, runs from it, and walks on a few seconds later. One run over fast
    /// enough dies, and a death caused by the player is an offence.
    /// </summary>
    private static void WithCallBack(SceneObject pedestrian)
    {
        pedestrian.Add(new RunOver());
        PoliceTemplates.ReportDeath(pedestrian, pedestrian.Add(new AIWantedAlert()));
        var callBack = pedestrian.Add(new CitizenCallBack());
        callBack.aiController = pedestrian.Get<AIController>();
        callBack.behaviour = pedestrian.Get<BehaviourMachine>();
        callBack.health = pedestrian.Get<CharacterHealth>();
        pedestrian.Get<NPCAnim>()?.Flinched.Add(car =>
        {
            callBack.behaviour?.Flee(car.Position);
            callBack.ResetDelay();
        });
    }
}
