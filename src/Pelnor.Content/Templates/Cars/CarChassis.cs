using PN.Parking;

namespace Pelnor.Content;

/// <summary>The physical car: the shapes of its body, and its sprung wheels.</summary>
internal sealed class CarChassis(CarDimensions size, CarTuning tuning)
{
    /// <summary>Metres under the driven body, between the axles and at its ends: enough for kerbs and ramps.</summary>
    private const float BellyHeight = 0.26f, OverhangHeight = 0.42f;

    /// <summary>Cut from the corners, so that a glancing blow turns the car away instead of stopping it.</summary>
    private const float CornerCut = 0.22f;

    /// <summary>Metres that a wheel can rise past its arch's edge, and drop below its place at rest.</summary>
    private const float HiddenTravel = 0.04f, Droop = 0.11f;

    /// <summary>1 would let the body settle without swinging past.</summary>
    private const float DampingRatio = 0.5f;

    /// <summary>Lower than any real car's, so that no corner can roll it.</summary>
    private const float MassHeight = 0.45f;

    /// <summary>
    /// The tyres push the body from here; the gap to the centre of mass is what makes it lean and dive.
    /// </summary>
    private const float GripHeight = 0.1f;

    /// <summary>Holds a car that nobody has driven yet. Its controller takes over from the first frame.</summary>
    private const float ParkingBrake = 3000;

    private static readonly string[] Corners = ["FL", "FR", "RL", "RR"];

    /// <summary>Slippery, so that a car slides along a wall.</summary>
    public static PhysicsMaterial Bodywork { get; } = new("Bodywork", friction: 0.08f);

    /// <summary>Of one wheel, in newtons a metre.</summary>
    public float Spring => CornerMass * Bounce * Bounce;

    public float Travel => Bump + Droop;

    public Vector3 CenterOfMass => Vector3.Up * MassHeight;

    private float CornerMass => tuning.Mass / Corners.Length;

    /// <summary>In radians a second.</summary>
    private float Bounce => MathF.Tau * tuning.Ride;

    private float Bump => size.WheelClearance + HiddenTravel;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public SceneObject[] BuildWheels() => [.. size.Wheels.Zip(Corners, Wheel)];

    /// <param name="onWheels">Otherwise it reaches the ground, for a car whose wheels are switched off.</param>
    public HullCollider BuildBody(bool onWheels)
    {
        var (body, cabin) = (size.Body, size.Cabin);
        float axle = size.Wheels[0].Z;
        var (belly, overhang) = onWheels ? (BellyHeight, OverhangHeight) : (0, 0);
        float waist = body.Max.Y - 0.1f;
        Vector3[] rightSide =
        [
            new(body.Max.X, belly, axle), new(body.Max.X, belly, -axle),
            .. End(body.Max.Z, -CornerCut), .. End(body.Min.Z, CornerCut),
            new(cabin.Max.X * 0.8f, cabin.Max.Y, float.Lerp(cabin.Min.Z, cabin.Max.Z, 0.2f)),
            new(cabin.Max.X * 0.8f, cabin.Max.Y, float.Lerp(cabin.Min.Z, cabin.Max.Z, 0.65f)),
        ];
        return new HullCollider([.. rightSide, .. rightSide.Select(point => point with { X = -point.X })])
        {
            Material = onWheels ? Bodywork : PhysicsMaterial.Default,
        };

        Vector3[] End(float z, float inwards) =>
        [
            new(body.Max.X - CornerCut, overhang, z), new(body.Max.X, overhang, z + inwards),
            new(body.Max.X - CornerCut, waist, z), new(body.Max.X, waist, z + inwards),
        ];
    }

    private SceneObject Wheel(Vector3 hub, string corner)
    {
        var collider = new WheelCollider
        {
            Radius = size.WheelRadius,
            SuspensionDistance = Travel,
            RestTravel = Bump / Travel,
            Spring = Spring,
            Damper = 2 * DampingRatio * CornerMass * Bounce,
            ForceAppPointDistance = GripHeight,
            BrakeTorque = ParkingBrake,
        };
        return new SceneObject(corner, collider, new PN_WheelCollider { width = size.WheelWidth })
        {
            Layer = Layers.Car,
            LocalPosition = hub + Vector3.Up * Bump,
        };
    }
}
