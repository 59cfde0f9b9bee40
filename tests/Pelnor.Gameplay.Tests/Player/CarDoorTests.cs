using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>The car door on the real heads-up display: whose button it is, and what leaving a car keeps.</summary>
public sealed class CarDoorTests : GameTest
{
    private readonly CharacterIngameController city;
    private readonly CarPlayerTrigger taken, own;

    public CarDoorTests()
    {
        Boot();
        new SceneObject("Road", new BoxCollider { Size = new(400, 2, 400), Center = -Vector3.Up }) { Layer = Layers.Road }
            .Spawn();
        CarBridge.Build().Spawn();
        city = Spawn(new CharacterIngameController());
        city.player = CharacterFixture.Walker(new Vector3(0, 0, -30)).Transform;
        var template = DataManager.Instance.CurrentCar!.Source!;

        // Taken from the traffic, as far as the door can tell.
        taken = template.Instantiate(new Vector3(-10, 0, 0), Quaternion.Identity).Require<CarPlayerTrigger>();
        taken.Object.Tag = Tags.CarBot;
        taken.isCarBot = taken.Require<PN_CarController>().isCarBot = true;
        own = template.Instantiate(new Vector3(10, 0, 0), Quaternion.Identity).Require<CarPlayerTrigger>();
        Popups.ShowPopup<UIIngame>();
        Run(1);
    }

    private static Button DoorButton => Popups.Ingame.playerIngameUI.carDoorBtn!;

    private static string SaveFile => FileDataHelper.PathOf(DataManagerBase.SAVEFILE);

    [Fact]
    public void ATrafficCarGoingBackLeavesTheDoorOfTheCarThatThePlayerStandsAt()
    {
        taken.OnGetCar();
        Run(0.5f);
        taken.OnGetOff();
        city.player!.Position = own.Transform.Position + own.Transform.Right * 1.4f;
        RunFrames(3);
        Assert.True(DoorButton.Object.Active && DoorButton.OnClick.Contains(own.OnGetCar));

        Run(CarPlayerTrigger.ReturnToTraffic + 0.5f);
        Assert.False(taken.isOnGetCar || taken.bodyCollider2!.Active);
        Assert.True(DoorButton.Object.Active && DoorButton.OnClick.Contains(own.OnGetCar));
    }

    /// <summary>
    /// Boarded while it was still in the air, the car carries the player below its seat; once it has landed, the
    /// player would be let out under the ground and fall through the world.
    /// </summary>
    [Fact]
    public void APlayerWhoBoardedACarInTheAirIsLetOutOnTheGround()
    {
        own.Transform.Position = new Vector3(10, 3, 0);
        city.player!.Position = new Vector3(11.4f, 0, 0);
        own.OnGetCar();
        Run(2);
        Assert.InRange(own.Transform.Position.Y, -0.5f, 1);

        own.OnGetOff();
        Run(1);
        Assert.InRange(city.player.Position.Y, -0.05f, 0.5f);
    }

    [Fact]
    public void LeavingTheOwnCarSavesItsFuelAndLeavingATrafficCarDoesNot()
    {
        var record = DataManager.Instance.CurrentCar!;
        taken.OnGetCar();
        Run(0.5f);
        DataManager.Instance.Save();
        var before = File.ReadAllBytes(SaveFile);
        record.CurrentEnergy -= 10;
        taken.OnGetOff();
        Assert.Equal(before, File.ReadAllBytes(SaveFile));

        own.OnGetCar();
        Run(0.5f);
        own.OnGetOff();
        Assert.NotEqual(before, File.ReadAllBytes(SaveFile));
    }
}
