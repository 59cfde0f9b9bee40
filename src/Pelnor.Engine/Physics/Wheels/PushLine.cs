namespace Pelnor.Engine;

/// <summary>A line along which a wheel pushes its body during one step, and the impulse given so far.</summary>
internal struct PushLine
{
    private readonly SimulatedBody body;
    private readonly Vector3 lever;
    private readonly Vector3 spinPerImpulse;
    private readonly Vector3 velocityPerImpulse;

    public PushLine(SimulatedBody body, Vector3 point, Vector3 direction)
    {
        this.body = body;
        Direction = direction;
        lever = Vector3.Cross(point - body.WorldCenter, direction);
        spinPerImpulse = body.SpinFrom(lever);
        velocityPerImpulse = direction / body.Owner.Mass;
        Yield = 1 / body.Owner.Mass + Vector3.Dot(lever, spinPerImpulse);
    }

    public Vector3 Direction { get; }

    /// <summary>The speed that one newton second gives the point.</summary>
    public float Yield { get; }

    public float Impulse { get; private set; }

    /// <summary>The point's speed along the line.</summary>
    public readonly float Speed => Vector3.Dot(body.Velocity, Direction) + Vector3.Dot(body.AngularVelocity, lever);

    /// <summary>What <see cref="Speed"/> would be without this line's impulse.</summary>
    public readonly float UnpushedSpeed => Speed - Impulse * Yield;

    /// <summary>Replaces the impulse, and corrects the body's velocities by the difference.</summary>
    public void Push(float impulse)
    {
        body.Velocity += velocityPerImpulse * (impulse - Impulse);
        body.AngularVelocity += spinPerImpulse * (impulse - Impulse);
        Impulse = impulse;
    }
}
