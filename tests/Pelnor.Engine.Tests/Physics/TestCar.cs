/*
 * Builds a drivable car from one rigid body, a box shell and four wheels, for tests to steer
 * through Motor, Brake and Steer. Spawn assembles the object tree and spawns it once complete.
 * OnFrame then copies the controls to the wheels, and OnPhysicsStep sets the centre of mass and
 * applies the anti-roll forces. Disabling the component stops both hooks.
 */
namespace Pelnor.Engine.Tests;

/// <summary>A plain four-wheel-drive saloon with anti-roll bars and no driving aids.</summary>
internal sealed class TestCar : Component
{
    private const float Mass = 1300;
    private const float Radius = 0.33f;
    private const float Travel = 0.2f;
    private const float Grip = 1.5f;
    private const float RearGrip = 1.6f;
    private const float AntiRoll = 5000;

    public RigidBody Body { get; } = new() { Mass = Mass, MaxAngularVelocity = 6 };

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider[] Wheels { get; } = [Wheel(1), Wheel(1), Wheel(RearGrip), Wheel(RearGrip)];

    /// <summary>Newton metres at each wheel.</summary>
    public float Motor { get; set; }

    /// <summary>Newton metres at a front wheel; the rear ones get half.</summary>
    public float Brake { get; set; }

    public float Steer { get; set; }

    public float Kmh => Body.Velocity.Length() * 3.6f;

    /// <summary>Degrees between where the car points and where it goes.</summary>
    public float SlideAngle => Vector3.Angle(Transform.Forward, Body.Velocity);

    /// <summary>The car's origin is on the ground when it stands at rest.</summary>
    public static TestCar Spawn(Vector3 position = default, Vector3 euler = default)
    {
        var car = new TestCar();
        var shell = new BoxCollider { Size = new(1.8f, 1, 4.2f), Center = new(0, 0.8f, 0) };
        var root = new SceneObject("Car", car.Body, shell, car) { LocalPosition = position, LocalEuler = euler };
        foreach (var (i, wheel) in car.Wheels.Index())
        {
            // Even indices are left and the first two are front. The height puts the origin on the
            // ground at half travel: 0.33 + 0.1 = 0.43.
            var mount = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, Radius + Travel / 2, i < 2 ? 1.3f : -1.3f);
            root.Add(new SceneObject("Wheel", wheel) { LocalPosition = mount });
        }

        root.Spawn();
        return car;
    }

    /// <summary>
    /// Overwrites the wheels' torques and steering on each frame, so a test that sets a wheel
    /// directly must disable the car first.
    /// </summary>
    protected override void OnFrame()
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            Wheels[i].MotorTorque = Motor;
            Wheels[i].BrakeTorque = i < 2 ? Brake : Brake / 2;
            Wheels[i].SteerAngle = i < 2 ? Steer : 0;
        }
    }

    /// <summary>
    /// An applied force lasts for one step, so the anti-roll forces are renewed here rather than
    /// per frame.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        Body.CenterOfMass = new(0, 0.4f, 0.1f);
        ResistRoll(Wheels[0], Wheels[1]);
        ResistRoll(Wheels[2], Wheels[3]);
    }

    private static WheelCollider Wheel(float sideGrip) => new()
    {
        Radius = Radius,
        SideGrip = sideGrip,
        SuspensionDistance = Travel,
        Mass = Mass / 10,
        DampingRate = 0.5f,
        ForceAppPointDistance = 0.15f,
        ForwardFriction = new FrictionCurve(0.4f, 1, 0.8f, 0.5f, Grip),
        SidewaysFriction = new FrictionCurve(0.25f, 1, 0.5f, 0.75f, Grip),
    };

    /// <summary>
    /// Suspension travel in use, from 0 when fully compressed to 1 when fully extended or off the
    /// ground. Ground 0.43 below the mount gives (0.43 - 0.33) / 0.2 = 0.5.
    /// </summary>
    private static float Extension(WheelCollider wheel) =>
        wheel.GetGroundHit(out var hit) ? (-wheel.Transform.InverseTransformPoint(hit.Point).Y - Radius) / Travel : 1;

    /// <summary>
    /// Presses down the side that is more extended and lifts the other. With extensions of 0.7 and
    /// 0.3 the force is 0.4 * 5000 = 2000 N. An airborne wheel counts as fully extended but gets no
    /// force itself.
    /// </summary>
    private void ResistRoll(WheelCollider left, WheelCollider right)
    {
        var force = Transform.Up * (Extension(left) - Extension(right)) * AntiRoll;
        if (left.IsGrounded)
            Body.AddForceAt(-force, left.Transform.Position);
        if (right.IsGrounded)
            Body.AddForceAt(force, right.Transform.Position);
    }
}
