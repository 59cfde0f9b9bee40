namespace Pelnor.Engine;

/// <summary>
/// Finds the ground under one wheel and holds the body off it: a spring and a damper, and a hard stop at the top of the
/// travel. It pushes along the ground's normal, so a leaning body is not driven sideways by its own springs.
/// </summary>
internal sealed class Suspension(WheelCollider wheel)
{
    /// <summary>The cosine of the steepest angle between the wheel's axis and ground that it can stand on.</summary>
    private const float LeastFacing = 0.35f;

    /// <summary>
    /// A lighter share of the car's mass is run over, not stood on: a wheel treats its ground as fixed.
    /// </summary>
    private const float LightestGround = 0.25f;

    /// <summary>Metres a second at which a wheel forced past its stop, by a high kerb, lifts the body.</summary>
    private const float LiftSpeed = 0.5f;

    private PushLine line;
    private float springImpulse;
    private float resistance;
    private float leastSpeed;
    private float lastForce;
    private float seconds;
    private bool seesGround;

    /// <summary>The wheel's centre at the top of its travel.</summary>
    public Vector3 Top => wheel.Transform.TransformPoint(wheel.Center);

    public RayHit Ground { get; private set; }

    public bool IsGrounded { get; private set; }

    public float Impulse => line.Impulse;

    /// <param name="restLoad">Newtons that this wheel carries under the resting car.</param>
    public void Prepare(SimulatedBody body, float restLoad, float stepSeconds)
    {
        seconds = stepSeconds;
        var up = wheel.Transform.Up;
        seesGround = FindGround(body, up);
        float length = Ground.Distance - wheel.Radius;
        IsGrounded = seesGround && length <= wheel.SuspensionDistance;
        if (!seesGround)
        {
            (line, lastForce) = (default, 0);
            return;
        }

        float squeeze = wheel.RestTravel * wheel.SuspensionDistance - length;
        springImpulse = IsGrounded ? (restLoad + wheel.Spring * squeeze) * seconds : 0;
        resistance = IsGrounded ? (wheel.Damper + wheel.Spring * seconds) * seconds : 0;
        leastSpeed = MathF.Min(-length * Vector3.Dot(up, Ground.Normal) / seconds, LiftSpeed);
        line = new PushLine(body, Ground.Point, Ground.Normal);
        line.Push(MathF.Min(lastForce * seconds, MathF.Max(springImpulse, 0)));
    }

    public void Solve()
    {
        if (!seesGround)
            return;

        float speed = line.UnpushedSpeed;
        float sprung = (springImpulse - resistance * speed) / (1 + resistance * line.Yield);
        float stopped = (leastSpeed - speed) / line.Yield;
        line.Push(MathF.Max(0, MathF.Max(sprung, stopped)));
        lastForce = line.Impulse / seconds;
    }

    /// <summary>
    /// Looks as far as the wheel can fall in this step, so that the stop catches even a very hard landing.
    /// </summary>
    private bool FindGround(SimulatedBody body, Vector3 up)
    {
        var top = Top;
        float fall = MathF.Max(0, -Vector3.Dot(body.VelocityAt(top), up)) * seconds;
        var filter = new QueryFilter
        {
            Layers = Physics.Layers.MetBy(wheel.Object.Layer),
            Ignore = body.Owner.Transform,
            LightestBody = body.Owner.Mass * LightestGround,
        };

        float reach = wheel.SuspensionDistance + wheel.Radius + fall;
        bool found = Physics.Queries.Cast(new Ray(top, -up), radius: 0, reach, filter, out var ground);
        Ground = ground;
        return found && Vector3.Dot(ground.Normal, up) > LeastFacing;
    }
}
