/*
 * Enters the city through the game's own buttons and checks which car the door button serves and
 * what is there after a trip home. Every test starts with EnterTheCity, which returns only once
 * the own car exists and some traffic car is driving, so the tests can pick one with First. City,
 * DoorButton and TrafficDrives look their objects up on each use, so they still hold after the
 * city has been left and entered again.
 */
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>
/// The real city entered from the garage: its door button as the player moves from car to car, and a return.
/// </summary>
public sealed class CityVisitTests : GameTest
{
    private static CharacterIngameController City => CharacterIngameController.Instance!;

    private static Button DoorButton => Popups.Ingame.playerIngameUI.carDoorBtn!;

    /// <summary>
    /// Can be asked before the traffic system exists: the null then compares as not equal to true,
    /// which keeps RunUntil waiting instead of throwing.
    /// </summary>
    private static bool TrafficDrives => TrafficSystem.Instance.OrNull()?.Vehicles.Any(vehicle =>
        vehicle.State == TrafficVehicleState.Driving && vehicle.Object.ActiveInHierarchy) == true;

    [Fact]
    public void ATrafficCarGoingBackLeavesTheDoorOfTheCarThatThePlayerStandsAtAlone()
    {
        EnterTheCity();

        var start = City.player!.Position;
        var taken = TrafficSystem.Instance!.Vehicles
            .First(vehicle => vehicle.State == TrafficVehicleState.Driving && vehicle.Object.ActiveInHierarchy)
            .Object.Require<CarPlayerTrigger>();
        taken.OnGetCar();
        Run(0.5f);
        taken.OnGetOff();

        // Back where the own car was left, which has gone meanwhile, the player calls it and stands at its door
        // while the traffic takes the other car back.
        City.player!.Position = start;
        RunFrames(3);
        City.SpawnCar();
        RunFrames(3);
        var own = City.playerCar!.Object.Require<CarPlayerTrigger>();
        // The offset follows the car's own right side, so it works whichever way the car faces;
        // the frames after it let the trigger notice the player.
        City.player.Position = own.Transform.Position + own.Transform.Right * 1.6f;
        RunFrames(3);
        Assert.True(own.isTriggerEnter && DoorButton.Object.ActiveInHierarchy);

        // Runs half a second past the return delay, so the other car is back with the traffic
        // before the button is judged.
        Run(CarPlayerTrigger.ReturnToTraffic + 0.5f);
        Assert.Equal(CarPlayerTrigger.NoCarBot, taken.currentCarBot);
        Assert.True(DoorButton.Object.ActiveInHierarchy, "the own car's door is still offered");
        DoorButton.OnClick.Invoke();
        Assert.Same(own.Object, City.carDrive);
    }

    [Fact]
    public void ATrafficCarPutAwayWhileThePlayerStandsAtItTakesItsDoorButtonAlong()
    {
        EnterTheCity();
        var vehicle = TrafficSystem.Instance!.Vehicles
            .First(vehicle => vehicle.State == TrafficVehicleState.Driving && vehicle.Object.ActiveInHierarchy);
        var door = vehicle.Object.Require<CarPlayerTrigger>();
        // A kinematic body is not moved by forces, so the car cannot drive off from the player
        // beside it.
        vehicle.Object.Require<PN_CarController>().rigid.IsKinematic = true;
        City.player!.Position = door.Transform.Position + door.Transform.Right * 1.6f;
        RunUntil(() => door.isTriggerEnter, timeout: 2);
        Assert.True(DoorButton.Object.ActiveInHierarchy);

        TrafficSystem.Instance.RemoveVehicle(TrafficSystem.Instance.IndexOf(vehicle.Object.Name));
        RunFrames(2);
        Assert.False(door.isTriggerEnter);
        Assert.False(DoorButton.Object.ActiveInHierarchy, "no door is offered for a car that has gone");
    }

    [Fact]
    public void BackInTheCityAfterGoingHomeThePlayerAndTheTrafficAreThereAgain()
    {
        EnterTheCity();
        UIIngame.OnSettings();
        Run(1);
        Popups.GetUI<UISettings>()!.OnHome();
        RunUntil(() => Popups.Garage.IsRunning && !Popups.Loading.IsRunning, timeout: 30);
        Assert.False(CharacterIngameController.Instance.Exists());

        Run(2);
        // The game is already booted here and the daily popup closed, so only the way from the
        // garage is repeated.
        EnterTheCity(fromEntry: false);
        Assert.True(City.player.Exists() && TrafficSystemManager.Instance.Exists());
    }

    private void EnterTheCity(bool fromEntry = true)
    {
        if (fromEntry)
        {
            Boot();
            Popups.GetUI<UIDaily>()!.OnClose();
            Run(5);
        }

        Popups.Garage.OnPlay();
        RunUntil(() => Popups.Ingame.IsRunning && !Popups.Loading.IsRunning && City.playerCar.Exists());
        RunUntil(() => TrafficDrives, timeout: 10);
    }
}
