using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Plays the city as a newcomer would, twice in one launch: from the garage to the street, on foot to the own car,
/// through every district, into a tree, a lamp and a traffic light, out again, into a car of the traffic, then
/// calling the own car and going home.
/// </summary>
public sealed class CityTourScenario()
    : Scenario("city-tour", "Walks, drives through every district, topples props, takes a traffic car, goes home; twice")
{
    /// <summary>Metres from a lane within which a prop can be driven into.</summary>
    private const float PropReach = 9;

    /// <summary>Metres along the lane before a prop from which the car turns at it.</summary>
    private const float RunUp = 20;

    private static CharacterIngameController City => CharacterIngameController.Instance!;

    /// <summary>The cars and the hat and shirt that each round picks in the garage, all owned beforehand.</summary>
    private static readonly (int Car, int Hat, int Shirt)[] Rounds = [(3, 2, 1), (2, 1, 3)];

    private static DataManager Data => DataManager.Instance;

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(_ =>
        {
            foreach (var (car, hat, shirt) in Rounds)
            {
                Data.UnlockCar(car);
                Data.UnlockHat(hat);
                Data.UnlockShirt(shirt);
            }
        });
        base.Start(game);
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

        GetOut(game);
        game.Shot(prefix + "out");
        TakeOverTrafficCar(game, walker, keys, prefix);
        RecallOwnCar(game, walker, prefix);
        GoHome(game);
    }

    /// <summary>Shows the car, then the hat and the shirt, in the garage's own views; showing an owned thing picks it.</summary>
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
        var car = door.Transform;
        walker.To(() => car.Position + car.Right * 1.9f, within: 0.6f, done: () => game.CanClick("Get in"));
        game.Until(() => game.CanClick("Get in"), timeout: 3, "the door to be offered");
        game.Tap(Key.E);
        game.Until(() => City.isOnCar && City.carDrive == door.Object, timeout: 3, "the player in the car");
        game.Expect(game.CanClick("Gas") && !City.player!.Object.ActiveInHierarchy);
    }

    private static void GetOut(GameDriver game)
    {
        game.Until(() => game.CanClick("Get out"), timeout: 3);
        game.Tap(Key.E);
        game.Until(() => !City.isOnCar && City.player!.Object.ActiveInHierarchy, timeout: 3, "the player out");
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
        pilot.DriveTo(roads.Lanes[road.Lane].PointAt(road.Distance - RunUp), within: 4);
        pilot.Ram(() => item.Transform.Position, () => Fell(item));
        game.Wait(0.6f);
        game.Shot(name);
        game.Expect(item.updateAchievement, $"the {name} to count");

        // Back onto the road before going on.
        pilot.Follow([pilot.Car.Transform.Position - pilot.Car.Transform.Forward * 0.1f, road.Point], 3, 20);
    }

    private static bool Fell(InfoItem item) => !item.Exists() || item.isDestroy || item.Transform.Up.Y <= item.upDestroy;

    /// <summary>Waits by the road for a car of the traffic that stands still, walks to its door and drives it.</summary>
    private static void TakeOverTrafficCar(GameDriver game, Walker walker, KeyHands keys, string prefix)
    {
        var traffic = TrafficSystem.Instance!;
        CarPlayerTrigger? taken = null;
        game.Until(
            () =>
            {
                var player = City.player!.Position;
                var standing = traffic.Vehicles
                    .Where(vehicle => vehicle.State == TrafficVehicleState.Driving && vehicle.Object.ActiveInHierarchy
                        && vehicle.Car.ForwardSpeed < 0.5f
                        && Vector3.Distance(vehicle.Object.Transform.Position, player) < 60)
                    .MinBy(vehicle => Vector3.Distance(vehicle.Object.Transform.Position, player));
                if (standing == null)
                {
                    game.Wait(0.5f);
                    return false;
                }

                var door = standing.Object.Require<CarPlayerTrigger>();
                var car = door.Transform;
                walker.To(() => car.Position + car.Right * 1.9f, within: 0.6f, done: () => door.isTriggerEnter
                    || Vector3.Distance(car.Position, player) > 70);
                if (!door.isTriggerEnter || !game.CanClick("Get in"))
                    return false;

                game.Tap(Key.E);
                game.Wait(0.2f);
                taken = City.carDrive?.Get<CarPlayerTrigger>() is { } seat && seat.Object.Tag == Tags.CarBot ? seat : null;
                return taken != null;
            },
            timeout: 180,
            "a car of the traffic taken over");

        game.Expect(CarController.Instance!.isOnGetCarBot && CarController.Instance.durabilityCarBot == 50);
        game.Shot(prefix + "traffic-car");
        var pilot = new RoadPilot(game, keys, taken!.Require<PN_CarController>());
        var roads = CityPlan.Load().Roads;
        roads.TryFindNearest(taken.Transform.Position + taken.Transform.Forward * 60, out var ahead);
        pilot.DriveTo(ahead.Point, within: 10, timeout: 60);
        pilot.Stop();
        GetOut(game);
    }

    /// <summary>The own car has been left behind; the call brings it beside the player.</summary>
    private static void RecallOwnCar(GameDriver game, Walker walker, string prefix)
    {
        walker.Walk(City.player!.Right, seconds: 1.5f);
        game.Until(() => City.playerCar == null && game.CanClick("Call car"), timeout: 20, "the call for the car");
        game.Click("Call car");
        game.Until(() => City.playerCar != null, timeout: 3, "the own car called");
        game.Expect(Vector3.Distance(City.playerCar!.Position, City.player.Position) < CharacterIngameController.CarLeftBehind);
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
