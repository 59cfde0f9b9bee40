using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// The chores of a day in town: the tank runs dry and is filled for an ad, then filled for gold at a pump, the car is
/// wrecked and mended, the task of refuelling is claimed, and each kind of pick-up is collected on foot. The player then
/// goes home with the car at rest, and <see cref="ErrandsNextScenario"/> checks what the next launch shows.
/// </summary>
public sealed class ErrandsScenario() : CityScenario(
    "errands", "Runs dry, refuels twice, wrecks and mends the car, claims a task, collects pick-ups, goes home")
{
    /// <summary>Fuel left at the start: a hundred metres or so.</summary>
    private const float LastDrops = 0.8f;

    private const int StartingGold = 5000;

    /// <summary>Durability at the start, so that a few blows wreck the car.</summary>
    private const float Worn = 40;

    /// <summary>Metres of street before a bay from which the car comes straight in.</summary>
    private const float RunUp = 24, Entry = 10;

    /// <summary>Metres behind a station's middle of its kiosk.</summary>
    private const float KioskBehind = 13;

    private GameDriver game = null!;
    private RoadPilot pilot = null!;

    private static DataManager Data => DataManager.Instance;

    private PN_CarController Car => pilot.Car;

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(player =>
        {
            player.currentGold = StartingGold;
            Data.CurrentCar!.CurrentEnergy = LastDrops;
            Data.CurrentCar.Durability = Worn;
        });
        Game.Start();
    }

    public override void Play(GameDriver game)
    {
        this.game = game;
        game.Boot();
        game.GoToTheCity();
        GetIn();
        pilot = new RoadPilot(game, new KeyHands(game), City.carDrive!.Require<PN_CarController>());

        RunDry();
        FillAtAPump();
        WreckAndMend();
        ClaimTheRefuelling();
        CollectThePickUps();
        GoHome();
    }

    private void GetIn()
    {
        new Walker(game).IntoTheCar(City.playerCar!);
        game.Wait(1);
    }

    /// <summary>The pedal of an empty tank brings the popup up; an ad fills the tank while the station is shown.</summary>
    private void RunDry()
    {
        pilot.DriveTo(Nearest().FuelBay.Position, within: 20, done: () => IsOpen<UIFuel>());
        game.Until(() => IsOpen<UIFuel>(), timeout: 5, "the fuel popup of an empty tank");
        game.Expect(Car.energy <= 0 && game.Shows("CAR STATION"));
        game.Wait(0.5f);
        game.Shot("fuel-popup");

        game.Click($"{ADTYPE.FUEL_CAR}");
        game.WatchAdToItsEnd();
        game.Until(() => Scenes.Find<PlayableController>() != null, timeout: 3, "the filling station's cut-scene");
        game.Wait(2);
        game.Shot("gas-cut-scene");
        game.Until(() => Scenes.Find<PlayableController>() == null && StateController.Ins.IsState(GameState.Ingame),
            timeout: 10, "play again after the refill");
        game.Expect(Car.energy == Car.maxEnergy && Data.CurrentCar!.TotalFuel == 0, "a free tank for the ad");
        game.Wait(1);
    }

    /// <summary>Drives between the two stations until the tank has room, then stops at a pump and pays.</summary>
    private void FillAtAPump()
    {
        CityGasStation station = Nearest();
        while (!UIFuel.NeedsFuel)
        {
            station = Plan.GasStations.First(other => other != station);
            pilot.DriveTo(RunUpTo(station), within: 6, timeout: 200, done: () => UIFuel.NeedsFuel);
        }

        station = Nearest();
        pilot.DriveTo(RunUpTo(station), within: 5, timeout: 200);
        pilot.SpeedLimit = 12;
        var bay = station.FuelBay;
        pilot.Follow([bay.Position + bay.Rotation * Vector3.Forward * Entry, bay.Position], within: 0.4f, timeout: 40,
            done: () => IsOpen<UIFuel>());
        pilot.Stop();
        game.Until(() => IsOpen<UIFuel>(), timeout: 5, "the bay to offer fuel");
        game.Wait(0.5f);
        game.Shot("pump");

        int gold = Data._player.currentGold, price = UIFuel.priceFuel;
        game.Click("Buy");
        game.Until(() => Scenes.Find<PlayableController>() != null, timeout: 3, "the filling station's cut-scene");
        game.Until(() => Scenes.Find<PlayableController>() == null && StateController.Ins.IsState(GameState.Ingame),
            timeout: 10, "play again after the pump");
        game.Expect(Data._player.currentGold == gold - price && Data.CurrentCar!.TotalFuel == 1);
        game.Expect(Car.energy == Car.maxEnergy);
        pilot.SpeedLimit = 50;
        game.Wait(1);
    }

    /// <summary>Rams the nearest station's kiosk until the car breaks down, and mends it for an ad.</summary>
    private void WreckAndMend()
    {
        var station = Nearest().Station;
        var kiosk = station.Position - station.Rotation * Vector3.Forward * KioskBehind;
        pilot.Ram(() => kiosk, done: () => IsOpen<UIRepair>(), speed: 45, timeout: 150);
        game.Until(() => IsOpen<UIRepair>(), timeout: 5);
        game.Wait(0.5f);
        game.Shot("wrecked");
        game.Click($"{ADTYPE.REPAIR_POPUP}");
        game.WatchAdToItsEnd();
        game.Until(() => game.Shows("Car Repair Successful!"), timeout: 5, "the car mended");
        game.Expect(Data.CurrentCar!.Durability == LocalConfig.maxDurabilityCarPlayer);
        pilot.Stop();
    }

    /// <summary>Two refills have done the day's refuelling task; its reward is claimed in the popup.</summary>
    private void ClaimTheRefuelling()
    {
        var task = Data.GetAchievement(ACHIEVEMENT_TYPE.REFUEL)!;
        game.Expect(task is { Unlock: true, GetReward: false }, "the refuelling task done");
        game.Expect(UIManager.Instance.Ingame.achievementNotice!.Active, "the notice on the achievements button");
        game.Click("Achievements");
        game.Until(() => IsOpen<UIAchievement>(), timeout: 3, "the day's tasks");
        game.Wait(0.5f);
        ScrollToClaim();
        game.Shot("achievements");

        int gold = Data._player.currentGold;
        game.Click("Claim");
        game.Expect(Data._player.currentGold == gold + task.Reward && task.GetReward);
        game.Expect(game.Shows($"You Got {task.Reward} Golds"));
        game.Wait(1);
        game.Shot("claimed");
        game.Click("close");
        game.Until(() => IsOpen<UIIngame>() && StateController.Ins.IsState(GameState.Ingame), timeout: 3);
    }

    /// <summary>
    /// On foot from the street before the station, away from the walls round its kiosk: a road coin, a gem, loot from
    /// a prop knocked down with the car, a first-aid kit and a gift; then back into the own car.
    /// </summary>
    private void CollectThePickUps()
    {
        pilot.DriveTo(RunUpTo(Nearest()), within: 6, timeout: 60);
        pilot.Stop();
        var errands = new PickupErrands(game);
        errands.GetOut();
        errands.TakeEachKind();
        errands.GetIntoTheOwnCar();
        pilot = new RoadPilot(game, new KeyHands(game), City.carDrive!.Require<PN_CarController>());
    }

    /// <summary>Drags the list up, a few rows at a time, until a claim button shows.</summary>
    private void ScrollToClaim()
    {
        var view = ((UiRect)UIManager.Instance.GetUI<UIAchievement>()!.content.Parent!).WorldArea;
        for (int drag = 0; drag < 4 && !game.CanClick("Claim"); drag++)
        {
            game.Drag(view.Center - Vector2.UnitY * view.Size.Y / 3, view.Center + Vector2.UnitY * view.Size.Y / 3);
            game.Wait(0.6f);
        }

        game.Expect(game.CanClick("Claim"), "a claim button in sight");
    }

    /// <summary>Home by the fuel popup, once the car stands still, so that the tank is saved.</summary>
    private void GoHome()
    {
        pilot.Stop();
        game.Wait(0.5f);
        game.Click("Refuel");
        game.Until(() => IsOpen<UIFuel>() && game.CanClick("Home"), timeout: 3, "the fuel popup from the gauge");
        game.Expect(game.CanClick("Drive on") && !game.CanClick("Buy"), "a full tank offered nothing to buy");
        game.Wait(0.5f);
        game.Shot("full-tank");
        game.Expect(game.CanClick("Drive on") && !game.CanClick("Buy"), "a full tank offered nothing to buy");
        game.Wait(0.5f);
        game.Shot("full-tank");
        game.Click("Home");
        game.Until(() => IsOpen<UIGarage>() && !IsOpen<UILoading>(), timeout: 30, "the garage");
        ErrandsNextScenario.Remember(game);
    }

    private static CityPlan Plan { get; } = CityPlan.Load();

    private CityGasStation Nearest() => Plan.GasStations.MinBy(station =>
        Vector3.DistanceSquared(station.FuelBay.Position, Car.Transform.Position))!;

    private static Vector3 RunUpTo(CityGasStation station) =>
        station.FuelBay.Position + station.FuelBay.Rotation * Vector3.Forward * RunUp;
}
