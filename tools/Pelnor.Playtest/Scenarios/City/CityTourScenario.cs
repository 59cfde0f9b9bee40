using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Plays the city as a newcomer would, twice in one launch: from the garage to the street, on foot to the own car,
/// through every district, into a tree, a lamp and a traffic light, out again, into a car of the traffic, then
/// calling the own car and going home.
/// </summary>
public sealed class CityTourScenario()
    : CityScenario("city-tour", "Walks, drives through every district, topples props, takes a traffic car, goes home; twice")
{
    /// <summary>Metres from a lane within which a prop can be driven into.</summary>
    private const float PropReach = 9;

    /// <summary>Metres within which a car of the traffic is worth walking to.</summary>
    private const float TrafficReach = 80;

    /// <summary>Metres ahead of a moving car of the traffic at which the player stands for it to stop.</summary>
    private const float InTheWay = 7;

    /// <summary>Metres along its lane that a car taken from the traffic is driven, as far as the lane goes.</summary>
    private const float DriveOn = 60;

    /// <summary>Metres that the player walks to leave the own car behind.</summary>
    private const float WalkAway = 2 * CharacterIngameController.CarLeftBehind;

    /// <summary>Metres along the lane before a prop from which the car turns at it.</summary>
    private const float RunUp = 20;

    /// <summary>The cars and the hat and shirt that each round picks in the garage, all owned beforehand.</summary>
    private static readonly (int Car, int Hat, int Shirt)[] Rounds = [(3, 2, 1), (2, 1, 3)];

    private static DataManager Data => DataManager.Instance;

    protected override void Prepare(PlayerModel player)
    {
        // On a talk, which places no quest point that the tour's car could drive into and be stopped at, and with
        // the rating already answered.
        player.currentQuest = 2;
        player.showRate = true;
        foreach (var (car, hat, shirt) in Rounds)
        {
            Data.UnlockCar(car);
            Data.UnlockHat(hat);
            Data.UnlockShirt(shirt);
        }
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheGarage();
        Tour(game, Rounds[0], "");
        Tour(game, Rounds[1], "again-");
    }

    private static void Tour(GameDriver game, (int Car, int Hat, int Shirt) choice, string prefix)
    {
        Choose(game, choice);
        game.Click("Play");
        game.EnterTheCity();
        ExpectChosen(game, choice);
        game.Wait(1);
        game.Shot(prefix + "arrival");

        var walker = new Walker(game);
        walker.Walk(-City.player!.Forward, seconds: 2);
        game.Shot(prefix + "walking");
        GetIn(game, walker, City.playerCar!.Object.Require<CarPlayerTrigger>());
        game.Shot(prefix + "seated");

        var keys = new KeyHands(game);
        var pilot = new RoadPilot(game, keys, City.carDrive!.Require<PN_CarController>());
        if (prefix.Length == 0)
            DriveThroughDistricts(game, pilot, prefix);

        Topple(game, pilot, prefix + "tree", item => item.isTree);
        Topple(game, pilot, prefix + "lamp", item => item.isStreetLight);
        Topple(game, pilot, prefix + "traffic-light", item => item.isTrafficLight);
        pilot.Stop();

        GetOut(game, pilot);
        game.Shot(prefix + "out");
        var onward = TakeOverTrafficCar(game, walker, keys, prefix);
        RecallOwnCar(game, walker, onward, prefix);
        GoHome(game);
    }

    /// <summary>
    /// Shows the car, then the hat and the shirt, in the garage's own views; showing an owned thing picks it.
    /// </summary>
    private static void Choose(GameDriver game, (int Car, int Hat, int Shirt) choice)
    {
        game.Until(() => UIManager.Instance.Garage.ListContent.ChildCount >= choice.Car, timeout: 5, "the row of cars");
        game.Wait(0.5f);
        GarageScenario.ShowCar(game, choice.Car);
        game.Click("Character");
        game.PointOf("Hat");
        Wear(game, "Hat", choice.Hat, () => Data.CurrentCharacter!.HatID);
        Wear(game, "Shirt", choice.Shirt, () => Data.CurrentCharacter!.ShirtID);
        game.Wait(0.5f);
        game.Shot($"garage-{choice.Car}");
    }

    private static void Wear(GameDriver game, string tab, int id, Func<int> worn)
    {
        game.Click(tab);
        for (int turns = 0; worn() != id; turns++)
        {
            game.Expect(turns < 12, $"the {tab.ToLowerInvariant()} {id} among the {tab.ToLowerInvariant()}s");
            game.Click("Next");
        }

        game.Click(tab);
    }

    /// <summary>The own car in the street and the clothes on the player are those of the garage.</summary>
    private static void ExpectChosen(GameDriver game, (int Car, int Hat, int Shirt) choice)
    {
        game.Expect(Data._player.currentCar == choice.Car);
        var chosen = Data.CurrentCar!.Source!.Name + Template.InstanceSuffix;
        game.Expect(City.playerCar?.Object.Name == chosen, $"the garage's car, {chosen}");
        var figure = City.player!.Object.GetInChildren<CharacterCustomize>()!;
        var hat = Data.GetCharacterCustom(CUSTOM_CHARACTER_TYPE.HAT, choice.Hat)!.Mesh;
        game.Expect(figure._hatMesh?.Mesh == hat, $"hat {choice.Hat} on the player");
        game.Expect(
            figure.shirtItems.Single(shirt => shirt.Object.Active).ID == choice.Shirt,
            $"shirt {choice.Shirt} on the player");
    }

    private static void GetIn(GameDriver game, Walker walker, CarPlayerTrigger door)
    {
        walker.IntoTheCar(door.Transform, () => City.isOnCar && City.carDrive == door.Object);
        game.Expect(game.CanClick("Gas") && !City.player!.Object.ActiveInHierarchy);
    }

    private static void GetOut(GameDriver game, RoadPilot pilot)
    {
        pilot.MendIfWrecked();
        new Walker(game).OutOfTheCar();
        game.Expect(!game.CanClick("Gas"));
    }

    /// <summary>Drives to the middle of each district in turn, nearest next, and photographs each.</summary>
    private static void DriveThroughDistricts(GameDriver game, RoadPilot pilot, string prefix)
    {
        var plan = CityPlan.Load();
        var left = plan.Blocks.GroupBy(block => block.District)
            .Select(group => (District: group.Key, Centre: Middle(plan, group)))
            .ToList();
        while (left.Count > 0)
        {
            var here = pilot.Car.Transform.Position;
            var next = left.MinBy(district => Vector3.Distance(district.Centre, here));
            left.Remove(next);
            pilot.DriveTo(next.Centre, within: 12);
            game.Shot($"{prefix}district-{next.District.ToString().ToLowerInvariant()}");
        }
    }

    /// <summary>The point of the road nearest the middle of the district's blocks.</summary>
    private static Vector3 Middle(CityPlan plan, IEnumerable<CityBlock> blocks)
    {
        var centres = blocks.Select(block => new Vector3(block.Centre.X, 0, block.Centre.Y)).ToList();
        var middle = centres.Aggregate(Vector3.Zero, (sum, centre) => sum + centre) / centres.Count;
        var nearest = centres.MinBy(centre => Vector3.Distance(centre, middle));
        plan.Roads.TryFindNearest(nearest, out var found);
        return found.Point;
    }

    /// <summary>
    /// Drives into the nearest prop of a kind that stands by a road, until it falls: along the lane to a little
    /// short of it, then straight at it.
    /// </summary>
    private static void Topple(GameDriver game, RoadPilot pilot, string name, Func<InfoItem, bool> kind)
    {
        var roads = CityPlan.Load().Roads;
        var here = pilot.Car.Transform.Position;
        var prop = Scenes.FindAll<InfoItem>()
            .Where(item => kind(item) && !item.isDestroy && item.rb == null)
            .Select(item => (Item: item, Road: roads.TryFindNearest(item.Transform.Position, out var at, PropReach)
                ? at : (LanePosition?)null))
            .Where(candidate => candidate.Road is { } road && road.Distance > RunUp)
            .MinBy(candidate => Vector3.Distance(candidate.Road!.Value.Point, here));
        game.Expect(prop.Item != null, $"a {name} by a road");

        var (item, road) = (prop.Item!, prop.Road!.Value);
        pilot.DriveTo(roads.Lanes[road.Lane].PointAt(road.Distance - RunUp), within: 4, timeout: 300);
        pilot.Ram(() => item.Transform.Position, () => item.updateAchievement);
        game.Expect(item.rb.Exists() || !item.Exists(), $"the {name} loosened from the ground");
        game.Wait(0.6f);
        game.Shot(name);
    }

    /// <summary>Walks to the door of a standing car and gets in, unless it drives off first.</summary>
    private static void TryTheDoor(GameDriver game, Walker walker, TrafficVehicle vehicle)
    {
        var (car, door) = (vehicle.Object.Transform, vehicle.Object.Require<CarPlayerTrigger>());
        walker.Around(
            () => car.Position + car.Right * Walker.DoorReach, 0.6f,
            () => door.isTriggerEnter || vehicle.Car.ForwardSpeed > 2, seconds: 15);
        // Standing at two doors, the button belongs to the one reached last, which may be the own car's.
        bool another = Scenes.FindAll<CarPlayerTrigger>().Any(other => other != door && other.isTriggerEnter);
        if (!door.isTriggerEnter || another || !game.CanClick("Get in"))
        {
            game.Wait(0.2f);
            return;
        }

        game.Tap(Key.E);
        game.Until(() => City.isOnCar, timeout: 1, "the player in the car");
    }

    /// <summary>Stands a few metres ahead of a car that comes this way, until it stops for the player.</summary>
    private static void StepInTheWay(Walker walker, TrafficVehicle vehicle)
    {
        var car = vehicle.Object.Transform;
        walker.Around(() => car.Position + car.Forward * InTheWay, 1, () => Stands(vehicle), seconds: 8);
    }

    /// <summary>A repair offered on foot is taken for an ad, or else turned down.</summary>
    private static void MendOrDecline(GameDriver game)
    {
        if (!IsOpen<UIRepair>())
            return;

        game.Click($"{ADTYPE.REPAIR_POPUP}");
        game.WatchAdToItsEnd();
        game.Wait(0.5f);
        if (IsOpen<UIRepair>())
            game.Click("close");

        game.Until(() => !IsOpen<UIRepair>(), timeout: 5, "the repair settled");
    }

    private static bool Stands(TrafficVehicle vehicle) => vehicle.Car.ForwardSpeed < 0.5f;

    /// <summary>
    /// Walks to the door of the nearest car of the traffic that stands, at a light or in a queue, and gets in. With
    /// none standing near, the player steps into the way of one that comes this way, for it to stop.
    /// </summary>
    /// <returns>The way that the car was driven, along the road.</returns>
    private static Vector3 TakeOverTrafficCar(GameDriver game, Walker walker, KeyHands keys, string prefix)
    {
        var traffic = TrafficSystem.Instance!;
        game.Until(
            () =>
            {
                // The own car, wrecked on the way, may offer its repair only now that the player is out.
                MendOrDecline(game);
                if (City.isOnCar)
                    return true;

                var player = City.player!.Position;
                var near = traffic.Vehicles
                    .Where(vehicle => vehicle.State == TrafficVehicleState.Driving && vehicle.Object.ActiveInHierarchy
                        && Vector3.Distance(vehicle.Object.Transform.Position, player) < TrafficReach)
                    .OrderBy(vehicle => Vector3.Distance(vehicle.Object.Transform.Position, player))
                    .ToList();
                var standing = near.FirstOrDefault(Stands);
                var coming = near.FirstOrDefault(vehicle =>
                    Vector3.Dot(vehicle.Object.Transform.Forward, player - vehicle.Object.Transform.Position) > 5);
                if (standing != null)
                    TryTheDoor(game, walker, standing);
                else if (coming != null)
                    StepInTheWay(walker, coming);
                else
                    game.Wait(0.5f);

                return City.isOnCar;
            },
            timeout: 180,
            "a car of the traffic taken over");

        var taken = City.carDrive!.Require<CarPlayerTrigger>();
        game.Expect(taken.Object.Tag == Tags.CarBot, "a car of the traffic");
        game.Expect(CarController.Instance!.isOnGetCarBot && CarController.Instance.durabilityCarBot == 50);
        game.Shot(prefix + "traffic-car");
        var pilot = new RoadPilot(game, keys, taken.Require<PN_CarController>());
        var roads = CityPlan.Load().Roads;
        var car = taken.Transform;
        roads.TryFindNearest(car.Position, out var on, heading: car.Forward);
        var lane = roads.Lanes[on.Lane];
        var start = car.Position;
        pilot.DriveTo(
            lane.PointAt(MathF.Min(on.Distance + DriveOn, lane.Length - 1)), within: 8, timeout: 150,
            done: () => Vector3.Distance(car.Position, start) > DriveOn / 2);
        pilot.Stop();
        GetOut(game, pilot);
        return car.Forward with { Y = 0 };
    }

    /// <summary>The own car has been left behind; the call brings it beside the player.</summary>
    private static void RecallOwnCar(GameDriver game, Walker walker, Vector3 onward, string prefix)
    {
        // Where the taken car stopped near the own car, the player walks on along the road until it is left behind.
        // Should a wall stop the player, it tries straight away from the car, then across.
        foreach (var turn in new[] { 0f, 180f, 90f, -90f })
        {
            if (City.playerCar is not { } own)
                break;

            var way = turn == 0 ? onward : Quaternion.Euler(0, turn, 0) * (own.Position - City.player!.Position);
            var away = City.player!.Position + (way with { Y = 0 }).Normalized * WalkAway;
            walker.Toward(() => away, 1, () => City.playerCar == null, seconds: 15);
        }

        game.Until(() => City.playerCar == null && game.CanClick("Call car"), timeout: 5, "the call for the car");
        game.Click("Call car");
        game.Until(() => City.playerCar != null, timeout: 3, "the own car called");
        game.Expect(
            Vector3.Distance(City.playerCar!.Position, City.player!.Position) < CharacterIngameController.CarLeftBehind);
        game.Wait(1.5f);
        game.Shot(prefix + "recalled");
    }

    private static void GoHome(GameDriver game)
    {
        game.Click("gear");
        game.Click("Home");
        game.Until(() => IsOpen<UIGarage>() && !IsOpen<UILoading>(), timeout: 30, "the garage");
        game.Expect(StateController.Ins.IsState(GameState.Home) && !CharacterIngameController.Instance.Exists());
    }
}
