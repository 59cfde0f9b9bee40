/*
 * Drives the takeover of traffic cars through the CarPlayerTrigger on each car, with the game's
 * managers, the car bridge and live traffic running. Getting in sets the shared bridge to the
 * car's wear and releases the vehicle from the traffic; getting out starts a ten-second wait,
 * after which the traffic gets it back. The tests vary what happens during that wait and read the
 * outcome from the traffic states, the bridge and the drive achievement.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>Getting into the own car and into traffic cars, and giving traffic cars back, on a straight road.</summary>
public sealed class CarTakeoverTests : TrafficTest
{
    private readonly CharacterIngameController city;

    public CarTakeoverTests()
    {
        // The managers come first, since the data is loaded through DataManager.Instance, and the
        // city and traffic are built on the loaded data.
        foreach (var manager in Catalogues.Load().BuildManagers())
            manager.Spawn();

        DataManager.Instance.StartRoutine(DataManager.Instance.DoLoadData());
        Spawn(new AchievementController());
        CarBridge.Build().Spawn();
        city = Spawn(new CharacterIngameController());
        city.player = CharacterFixture.Walker(new Vector3(8, 0, 100)).Transform;
        StartTraffic(StraightRoad(), new Vector3(8, 2, 100), new Vector3(8, 2, 300), cars: 3, add: 20);
        // Two cars must be on the road before a test begins, because the first one boards two of
        // them in turn.
        RunUntil(() => Traffic.Vehicles.Count(vehicle => vehicle.State == TrafficVehicleState.Driving) >= 2);
    }

    private static CarController Bridge => CarController.Instance!;

    private static float Drives => DataManager.Instance.GetAchievement(ACHIEVEMENT_TYPE.DRIVE_CAR)!.Current;

    private CarPlayerTrigger Door(int index) => Traffic.Vehicles[index].Object.Require<CarPlayerTrigger>();

    private TrafficVehicleState StateOf(int index) => Traffic.Vehicles[index].State;

    [Fact]
    public void EachNewTrafficCarComesSoundAndFullAndTheOneLeftGoesBackTenSecondsLaterAlone()
    {
        var (a, b) = (Door(0), Door(1));
        Assert.Equal(CarPlayerTrigger.NoCarBot, a.currentCarBot);
        // Stale values are planted on the bridge and in the tank, so that 50 durability and a full
        // tank can only come from getting in.
        Bridge.durabilityCarBot = 12;
        a.Require<PN_CarController>().energy = 1;

        a.OnGetCar();
        Assert.Equal((1f, 50f, 0), (Drives, Bridge.durabilityCarBot, a.currentCarBot));
        Assert.Equal(a.Require<PN_CarController>().maxEnergy, a.Require<PN_CarController>().energy);
        Assert.Equal(TrafficVehicleState.Released, StateOf(0));
        Assert.True(Bridge.isOnGetCarBot && city.isOnCar && !city.player!.Object.Active);

        Bridge.UpdateDurabilityCar(-20);
        a.OnGetOff();
        Run(3);
        // Boarded 3 s into the wait for the first car: the bridge starts again at 50, and the wear
        // below brings the second car to 30.
        b.OnGetCar();
        Assert.Equal((2f, 50f), (Drives, Bridge.durabilityCarBot));
        Bridge.UpdateDurabilityCar(-20);

        // Now 10.5 s after the first car was left. It goes back, while the second keeps its 30,
        // its released state and its place on the bridge.
        Run(7.5f);
        Assert.Contains(StateOf(0), (TrafficVehicleState[])[TrafficVehicleState.Parked, TrafficVehicleState.Abandoned]);
        Assert.Equal(CarPlayerTrigger.NoCarBot, a.currentCarBot);
        Assert.Equal((30f, TrafficVehicleState.Released), (Bridge.durabilityCarBot, StateOf(1)));
        Assert.Same(b.Require<PN_CarController>(), Bridge._carController);
    }

    [Fact]
    public void GettingBackIntoTheSameCarInTimeKeepsItsWearAndCountsNoNewDrive()
    {
        var a = Door(0);
        a.OnGetCar();
        Bridge.UpdateDurabilityCar(-20);
        a.OnGetOff();
        Run(9);
        a.OnGetCar();
        // 14 s have passed since the player got out, so a wait that was not called off would have
        // taken the car away by now.
        Run(5);

        Assert.Equal((1f, 30f), (Drives, Bridge.durabilityCarBot));
        Assert.Equal(TrafficVehicleState.Released, StateOf(0));
        Assert.True(a.isOnGetCar);
    }

    [Fact]
    public void ACarThatTheTrafficPutsAwayAndSendsOutAgainBeforeItsTimeIsLeftToDrive()
    {
        var a = Door(0);
        a.OnGetCar();
        Bridge.UpdateDurabilityCar(-20);
        a.OnGetOff();
        Run(2);

        // Far from the player the traffic takes it back itself, and soon makes it a new car of the road.
        Assert.True(Traffic.RemoveVehicle(0));
        Assert.Equal(CarPlayerTrigger.NoCarBot, a.currentCarBot);
        Assert.True(a.bodyCollider1!.Active && !a.bodyCollider2!.Active);
        RunUntil(() => StateOf(0) == TrafficVehicleState.Driving);

        // This runs past the moment when the old wait would have ended; if it were still pending,
        // it would pull the car off the road.
        Run(9);
        Assert.Equal(TrafficVehicleState.Driving, StateOf(0));
        Assert.True(a.Object.Active);
        a.OnGetCar();
        // A second drive at full durability, not the 30 left from the first, shows that the car
        // counts as new.
        Assert.Equal((2f, 50f), (Drives, Bridge.durabilityCarBot));
    }

    [Fact]
    public void TheOwnCarNeitherTakesATrafficCarAwayNorGoesBackToTheTraffic()
    {
        var own = DataManager.Instance.CurrentCar!.Source!.Instantiate(new Vector3(8, 0, 90), Quaternion.Identity)
            .Require<CarPlayerTrigger>();
        // No traffic car is taken at this point, so the call must leave the traffic as it is.
        own.RemoveCarBot();
        Assert.DoesNotContain(Traffic.Vehicles, vehicle => vehicle.State == TrafficVehicleState.Parked);

        // As a quest seats the player: the takeover ends at once, and the player moves to the own car.
        var a = Door(0);
        a.OnGetCar();
        a.RemoveCarBot();
        Assert.Equal(TrafficVehicleState.Parked, StateOf(0));

        own.OnGetCar();
        Assert.False(Bridge.isOnGetCarBot);
        own.OnGetOff();
        // Eleven seconds outlast the wait. The own car keeps its colliders on, and the vehicle
        // parked above has left that state too.
        Run(11);
        Assert.True(own.bodyCollider2!.Active && own.wheelCollider!.Active);
        Assert.DoesNotContain(Traffic.Vehicles, vehicle => vehicle.State == TrafficVehicleState.Parked);
    }

    [Fact]
    public void OnlyThePlayerIsOfferedTheDoor()
    {
        var own = DataManager.Instance.CurrentCar!.Source!.Instantiate(new Vector3(30, 0, 90), Quaternion.Identity)
            .Require<CarPlayerTrigger>();
        var passerBy = PedestrianTemplates.All[0].Instantiate(new Vector3(40, 0, 90), Quaternion.Identity);
        RunFrames(3);

        passerBy.Transform.Position = own.Transform.Position + Vector3.Right * 1.4f;
        // The three frames let the trigger notice the move before it is read. The player is then
        // put on the very same spot, so only who stands there differs.
        RunFrames(3);
        Assert.False(own.isTriggerEnter);

        city.player!.Position = own.Transform.Position + Vector3.Right * 1.4f;
        RunFrames(3);
        Assert.True(own.isTriggerEnter);

        city.player.Position = own.Transform.Position + Vector3.Right * 6;
        RunFrames(3);
        Assert.False(own.isTriggerEnter);
    }
}
