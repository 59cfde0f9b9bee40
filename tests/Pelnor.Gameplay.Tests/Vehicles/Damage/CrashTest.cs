using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>For tests that damage or dress a real car, among the real managers of the base scene.</summary>
public abstract class CrashTest : GameTest
{
    protected CrashTest()
    {
        Boot();

        // In place of the garage, in which a car shows no fire.
        Scenes.Register(new SceneDefinition("Street", () =>
        [
            new SceneObject("Road", new BoxCollider { Size = new(500, 2, 500), Center = -Vector3.Up })
            {
                Layer = Layers.Road,
            },
            CarBridge.Build(),
        ]));
        SceneHelper.LoadScene("Street");
        RunUntil(() => Scenes.Active.Name == "Street" && CarController.Instance.Exists());
    }

    protected static DataManager Data => DataManager.Instance;

    protected static CarModel Record => Data.CurrentCar!;

    protected static CarController Bridge => CarController.Instance!;

    protected PN_CarController Car { get; private set; } = null!;

    protected PN_Damage Damage => Car.Require<PN_Damage>();

    protected IEnumerable<Material> Paint => Car.Object.GetAllInChildren<PN_GetMeshRenderer>()
        .Select(marker => marker.Require<MeshRenderer>().SharedMaterial);

    /// <summary>A contact with a wall at one point, which pushes back along z.</summary>
    protected static Contact Hit(float speed, Vector3 point = default)
    {
        var wall = new BoxCollider();
        var push = -Vector3.Forward;
        return new Contact(new SceneObject("Wall", wall), wall, push * speed, [new ContactPoint(point, push, wall)]);
    }

    protected static GarageController OpenGarage(CarModel onShow) => Spawn(new GarageController { carModel = onShow });

    /// <summary>Replaces the car with a new one of the current model, with the player inside.</summary>
    protected void SpawnCar(bool fromTraffic = false)
    {
        Car?.Object.Destroy();
        Bridge._carController = Car = Record.Source!.Instantiate().Require<PN_CarController>();
        Bridge.isOnGetCarBot = Car.isCarBot = Damage.isCarBot = fromTraffic;
        Car.Require<CarPlayerTrigger>().isOnGetCar = true;
        Bridge.SetControllerCar(true);
        Run(0.1f);
    }

    /// <summary>Throws the car at a real wall that stands just beside it, or at one of its ends.</summary>
    protected void Slam(Vector3 direction, float speed)
    {
        var size = CarKit.All[Player.currentCar - 1].Dimensions.Body.Size;
        var wall = new SceneObject("Wall", new BoxCollider { Size = new(20, 6, 1) }).Spawn();
        wall.Transform.SetPose(direction * (size / 2 + Vector3.One), Quaternion.LookRotation(direction));
        Car.Transform.SetPose(Vector3.Zero, Quaternion.Identity);
        (Car.rigid.Velocity, Car.rigid.AngularVelocity) = (direction * speed, Vector3.Zero);
        Run(0.5f);
        wall.Destroy();
    }
}
