using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>For tests that drive one of the game's real cars on a wide, level road.</summary>
public abstract class DrivingTest : DataTest
{
    protected PN_CarController Car { get; private set; } = null!;

    protected KeyDriver Keys { get; private set; } = null!;

    protected static CarController Bridge => CarController.Instance!;

    protected static CharacterIngameController City => CharacterIngameController.Instance!;

    protected Vector3 Position => Car.Transform.Position;

    /// <summary>Degrees by which the car leans from the vertical.</summary>
    protected float Tilt => Vector3.Angle(Car.Transform.Up, Vector3.Up);

    /// <summary>Degrees between where the car points and where it goes.</summary>
    protected float Slide =>
        Car.speed < 5 ? 0 : Vector3.Angle(Car.Transform.Forward, Car.rigid.Velocity with { Y = 0 });

    protected static SceneObject AddSlab(Vector3 center, Vector3 size, PhysicsMaterial? material = null) =>
        new SceneObject("Slab", new BoxCollider { Size = size, Material = material ?? Grounds.Asphalt })
        {
            LocalPosition = center,
            Layer = Layers.Road,
        }.Spawn();

    protected static SceneObject AddWall(float z, string tag = SceneObject.Untagged) =>
        new SceneObject("Wall", new BoxCollider { Size = new Vector3(400, 6, 0.3f) })
        {
            LocalPosition = new Vector3(0, 3, z),
            Tag = tag,
        }.Spawn();

    /// <summary>
    /// As the free-drive scene does it: the template as it is, its controller switched on, and no bridge.
    /// </summary>
    protected void StartFreeDrive(int carId = 1)
    {
        SpawnCar(carId);
        Car.Enabled = true;
        Run(0.5f);
    }

    /// <summary>
    /// As the city does it: the catalogue's speed and torque, and the player seated through the bridge.
    /// </summary>
    protected void StartInCity(int carId = 1)
    {
        SpawnCar(carId);
        Spawn(new CharacterIngameController()).isOnCar = true;
        CarBridge.Build().Spawn();
        Car.SetMaxSpeed(Data.CurrentCar!.BaseSpeed);
        Car.engineTorque = Data.CurrentCar.BaseAccel * LocalConfig.baseAccel / 100;

        var door = Car.Require<CarPlayerTrigger>();
        door.isOnGetCar = true;
        door.SetActiveCollider(true);
        Bridge._carController = Car;
        Bridge.SetControllerCar(true);
        Bridge.ChangeEngine(true);
        Car.StartEngineDelayed();
        Run(0.5f);
    }

    /// <summary>Stands the car somewhere, at rest.</summary>
    protected void Place(Vector3 position, Vector3 euler = default)
    {
        (Keys.Pedal, Keys.Steer) = (-1, 0);
        Car.Transform.SetPose(position, Quaternion.Euler(euler));
        Car.rigid.Velocity = Car.rigid.AngularVelocity = Vector3.Zero;
        Run(1);
    }

    /// <summary>Holds the throttle up to a speed, and returns the seconds that took.</summary>
    protected float Accelerate(float kmh)
    {
        Keys.Pedal = 1;
        return Time(() => Car.speed >= kmh, timeout: 20);
    }

    protected float Time(Func<bool> done, float timeout = 10)
    {
        float start = Clock.GameTime;
        RunUntil(done, timeout);
        return Clock.GameTime - start;
    }

    /// <summary>Runs for a while, and does something after each frame.</summary>
    protected void During(float seconds, Action eachFrame)
    {
        for (float end = Clock.GameTime + seconds; Clock.GameTime < end; eachFrame())
            RunFrames();
    }

    private void SpawnCar(int carId)
    {
        LaunchAndLoad();
        CarResources.Register();
        Player.currentCar = carId;
        AddSlab(new Vector3(0, -1, 0), new Vector3(3000, 2, 3000));
        Car = Data.CurrentCar!.Source!.Instantiate().Require<PN_CarController>();
        Keys = Spawn(new KeyDriver(Car));
    }
}
