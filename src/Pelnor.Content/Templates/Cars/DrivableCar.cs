using PN.Parking;

namespace Pelnor.Content;

/// <summary>
/// Gives a <see cref="CarRig"/> what every drivable car has: a body, wheels, a drivetrain that is still switched off,
/// sound and lights. Own cars, traffic and chasers each add the rest through its handles before they spawn it.
/// </summary>
public sealed class DrivableCar
{
    public const string PlayerTag = "CarPlayer";
    public const string TrafficTag = "CarBot";

    /// <summary>In m/s: beyond any car.</summary>
    private const float FastestDrone = 60;

    /// <param name="rig">Becomes the car.</param>
    /// <param name="size">Of the rig's kit.</param>
    /// <param name="tuning">Also holds wherever nothing sets the car's speed and torque after spawning it.</param>
    /// <param name="tag">For the car and its colliders.</param>
    /// <param name="parksOnWheels">Otherwise its wheels start off, and the parked body stands on the road.</param>
    public DrivableCar(CarRig rig, CarDimensions size, CarTuning tuning, string tag, bool parksOnWheels)
    {
        Rig = rig;
        (Root.Tag, Root.Layer) = (tag, Layers.Car);

        var chassis = new CarChassis(size, tuning);
        ParkedBody = Solid("bodyCollider1", chassis.BuildBody(parksOnWheels));
        DrivenBody = Solid("bodyCollider2", chassis.BuildBody(onWheels: true));
        DrivenBody.Active = false;
        FrontTrigger = Sensor(size.Body);
        Wheels = new SceneObject("wheelCollider", chassis.BuildWheels()) { Active = parksOnWheels };

        Controller = CarHandling.Controller(tuning, chassis, size.WheelRadius);
        Controller.Enabled = false;
        Controller.useDamage = true;
        Controller.isCarBot = tag == TrafficTag;
        Controller.COM = Marker("COM", chassis.CenterOfMass);
        Controller.hood = Marker("hood", size.HoodCamera);
        ConnectWheels();

        Trigger = new CarPlayerTrigger
        {
            bodyCollider1 = ParkedBody,
            bodyCollider2 = DrivenBody,
            frontTrigger = FrontTrigger,
            wheelCollider = Wheels,
        };
        Damage = CarDamage.Fit(rig, size, isTraffic: Controller.isCarBot);
        Root.Add(
            new RigidBody { Mass = tuning.Mass, AngularDrag = 0.4f },
            Controller,
            new RevGovernor(),
            Trigger,
            Lights(),
            new SceneObject("Collider", ParkedBody, DrivenBody),
            FrontTrigger,
            Wheels,
            Shadow(size.Body));
        Rig.Lights[CarLamp.Brake].Add(LampHalo.Behind(size.TailLamps));
        AddSound(tuning.Engine, size);
    }

    public CarRig Rig { get; }

    public SceneObject Root => Rig.Root;

    public PN_CarController Controller { get; }

    public CarPlayerTrigger Trigger { get; }

    public PN_Damage Damage { get; }

    /// <summary>On until somebody gets in.</summary>
    public SceneObject ParkedBody { get; }

    /// <summary>Off until then.</summary>
    public SceneObject DrivenBody { get; }

    /// <summary>Just ahead of the nose.</summary>
    public SceneObject FrontTrigger { get; }

    /// <summary>The parent of the four wheel colliders.</summary>
    public SceneObject Wheels { get; }

    private static SceneObject Sensor(Bounds body) =>
        new("frontTrigger", new BoxCollider { IsTrigger = true, Size = new Vector3(body.Size.X, 1, 1) })
        {
            Layer = Layers.Triggers,
            LocalPosition = new Vector3(0, 0.8f, body.Max.Z + 0.5f),
        };

    private static SceneObject Shadow(Bounds body)
    {
        var shadow = BlobShadow.Create(body.Size.X * 1.5f, body.Size.Z * 1.25f);

        // High enough to stay above the road while the body dives and leans.
        shadow.Transform.LocalPosition = new Vector3(0, 0.09f, body.Center.Z);
        return shadow;
    }

    private SceneObject Solid(string name, Collider shape) => new(name, shape) { Tag = Root.Tag, Layer = Layers.Car };

    private Transform Marker(string name, Vector3 position) =>
        Root.Add(new SceneObject(name) { LocalPosition = position }).Transform;

    private void ConnectWheels()
    {
        var (car, models) = (Controller, Rig.Wheels);
        var wheels = Wheels.GetAllInChildren<PN_WheelCollider>(includeInactive: true);
        (car.FLCollider, car.FRCollider, car.RLCollider, car.RRCollider) = (wheels[0], wheels[1], wheels[2], wheels[3]);
        (car.FLWheel, car.FRWheel) = (models[0].Transform, models[1].Transform);
        (car.RLWheel, car.RRWheel) = (models[2].Transform, models[3].Transform);
    }

    private PN_CarLight Lights() => new()
    {
        HeadLight = Rig.Lights[CarLamp.Head],
        BrakeLight = Rig.Lights[CarLamp.Brake],
        ReverseLight = Rig.Lights[CarLamp.Reverse],
        TurnLeftLight = Rig.Lights[CarLamp.TurnLeft],
        TurnRightLight = Rig.Lights[CarLamp.TurnRight],
    };

    private void AddSound(EngineSounds engine, CarDimensions size)
    {
        var car = Controller;
        car.audioType = PN_Core.AudioType.Off;
        car.engineSoundPosition = size.Engine;
        car.exhaustSoundPosition = size.Exhausts[0] with { X = 0 };
        car.engineStartClip = engine.Start;
        car.gearShiftingClips = DrivingSounds.GearShifts;
        car.crashClips = DamageSounds.Crashes;
        car.windClip = DrivingSounds.Wind;
        car.brakeClip = DrivingSounds.Brake;

        Root.Add(new AudioSource
        {
            Enabled = false,
            Clip = engine.Loop,
            Loop = true,
            PlayOnEnable = true,
            Positional = true,
            MinDistance = 5,
            DopplerLevel = 0,
        });
        car.carSound = Root.Add(new PN_CarSound
        {
            maxSpeed = FastestDrone,
            minPitch = EngineSounds.IdlePitch,
            maxPitch = EngineSounds.IdlePitch + 1,
        });
    }
}
