namespace Pelnor.Engine;

/// <summary>
/// One wheel's spin and its grip on the ground. The two slips, each measured against its curve's extremum, make one
/// combined slip at which both curves are read, so a tyre that is locked or spinning has little left for cornering.
/// Grip is solved as a drag on the sliding speed that stiffens as the wheel slows, and at a standstill holds outright.
/// </summary>
internal sealed class Tyre(WheelCollider wheel)
{
    /// <summary>Metres a second. Slips are measured against at least this speed, so they fade to 0 at rest.</summary>
    private const float SlipFloor = 2;

    /// <summary>The share of its load that holds a rolling tyre back.</summary>
    private const float RollingResistance = 0.012f;

    /// <summary>
    /// Grip stops growing at this many times the resting load, or a crooked landing would flip the car.
    /// </summary>
    private const float MostLoad = 3;

    private PushLine forward;
    private PushLine sideways;
    private Vector2 lastForce;
    private float seconds;
    private float inertia;
    private float momentum;
    private float mostLoadImpulse;

    public Suspension Suspension { get; } = new(wheel);

    /// <summary>Radians a second.</summary>
    public float Spin { get; private set; }

    public WheelHit Hit { get; private set; }

    private float TreadSpeed => Spin * wheel.Radius;

    private float RollingSpeed => MathF.Max(MathF.Abs(forward.Speed), MathF.Abs(TreadSpeed));

    public void Halt() => (Spin, Hit) = (0, Hit with { ForwardSlip = 0, SidewaysSlip = 0 });

    public void Roll(float treadSpeed) => Spin = treadSpeed / wheel.Radius;

    public void ForgetGround() => (Hit, lastForce) = (default, default);

    /// <param name="restLoad">Newtons that this wheel carries under the resting car.</param>
    public void Prepare(SimulatedBody body, float restLoad, float stepSeconds)
    {
        if (wheel.MotorTorque != 0)
            body.Wake();

        seconds = stepSeconds;
        mostLoadImpulse = MostLoad * restLoad * seconds;

        // Counting the damping as extra inertia that carries no momentum applies it to the spin at the step's end.
        float disc = wheel.Mass * wheel.Radius * wheel.Radius / 2;
        momentum = disc * Spin + wheel.MotorTorque * seconds;
        inertia = disc + wheel.DampingRate * seconds;

        Suspension.Prepare(body, restLoad, seconds);
        if (Suspension.IsGrounded)
            LayOnGround(body);
        else
            Spin = SpinAfter(gripImpulse: 0, wheel.BrakeTorque * seconds);
    }

    public void Solve()
    {
        Suspension.Solve();
        if (Suspension.IsGrounded)
            SolveGrip(MathF.Min(Suspension.Impulse, mostLoadImpulse));
    }

    public void Finish()
    {
        if (!Suspension.IsGrounded)
        {
            ForgetGround();
            return;
        }

        lastForce = new Vector2(forward.Impulse, sideways.Impulse) / seconds;
        float forwardSlip = (TreadSpeed - forward.Speed) / MathF.Max(RollingSpeed, SlipFloor);
        float sidewaysSlip = sideways.Speed / MathF.Max(MathF.Abs(forward.Speed), SlipFloor);
        var ground = Suspension.Ground;
        Hit = new WheelHit(
            ground.Point, ground.Normal, ground.Collider, Math.Clamp(forwardSlip, -1, 1),
            Math.Clamp(sidewaysSlip, -1, 1), Suspension.Impulse / seconds);
    }

    private void LayOnGround(SimulatedBody body)
    {
        var (transform, ground) = (wheel.Transform, Suspension.Ground);
        var (sine, cosine) = MathF.SinCos(wheel.SteerAngle * Maths.DegToRad);
        var axle = transform.TransformDirection(new Vector3(cosine, 0, -sine));
        var ahead = Vector3.Cross(axle, ground.Normal).Normalized;
        var point = ground.Point + transform.Up * wheel.ForceAppPointDistance;

        forward = new PushLine(body, point, ahead);
        sideways = new PushLine(body, point, Vector3.Cross(ground.Normal, ahead));
        forward.Push(lastForce.X * seconds);
        sideways.Push(lastForce.Y * seconds);
    }

    private void SolveGrip(float load)
    {
        var (along, across) = (wheel.ForwardFriction, wheel.SidewaysFriction);
        across.Stiffness *= wheel.SideGrip;
        float rolling = RollingSpeed;
        var extremes = new Vector2(along.ExtremumSlip, across.ExtremumSlip);
        var slips = new Vector2(TreadSpeed - forward.Speed, sideways.Speed) / MathF.Max(rolling, SlipFloor);
        var combined = extremes * (slips / extremes).Length();

        var slopes = load * new Vector2(along.SecantSlope(combined.X), across.SecantSlope(combined.Y));
        var give = new Vector2(rolling) / Vector2.Max(slopes, new Vector2(1e-6f));
        float brake = wheel.BrakeTorque * seconds + RollingResistance * load * wheel.Radius;
        var impulse = new Vector2(ForwardImpulse(give.X, brake), -sideways.UnpushedSpeed / (sideways.Yield + give.Y));

        var sliding = Vector2.Max(combined, extremes);
        impulse = WithinEllipse(impulse, load * new Vector2(along.Evaluate(sliding.X), across.Evaluate(sliding.Y)));
        forward.Push(impulse.X);
        sideways.Push(impulse.Y);
        Spin = SpinAfter(impulse.X, brake);
    }

    /// <summary>
    /// Solves grip and brake as one: first as if the brake held the wheel, and if it cannot, as dragging.
    /// </summary>
    /// <param name="give">The sliding speed that each newton second of grip takes.</param>
    private float ForwardImpulse(float give, float brake)
    {
        float speed = forward.UnpushedSpeed;
        float radius = wheel.Radius;
        float locked = -speed / (forward.Yield + give);
        float toHold = momentum - locked * radius;
        if (MathF.Abs(toHold) <= brake)
            return locked;

        float tread = (momentum - MathF.CopySign(brake, toHold)) / inertia * radius;
        return (tread - speed) / (forward.Yield + give + radius * radius / inertia);
    }

    private float SpinAfter(float gripImpulse, float brake) =>
        Maths.MoveTowards(momentum - gripImpulse * wheel.Radius, 0, brake) / inertia;

    private static Vector2 WithinEllipse(Vector2 impulse, Vector2 limits) =>
        impulse / MathF.Max(1, (impulse / Vector2.Max(limits, new Vector2(1e-6f))).Length());
}
