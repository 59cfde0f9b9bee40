namespace Pelnor.Kits;

/// <summary>
/// Sends its character running out of the way of something fast that is about to reach it, such as a car that
/// mounts the pavement: off to the side of its path rather than along it. It looks a few times a second.
/// </summary>
public sealed class ThreatSense : Component
{
    private const float LookInterval = 0.2f;

    private readonly List<Collider> found = [];
    private float clock;
    private BehaviourMachine? machine;

    /// <summary>The layers of what it gets out of the way of, whose bodies' velocities it reads.</summary>
    public LayerMask Threats { get; set; } = LayerMask.None;

    /// <summary>Metres within which it notices a threat.</summary>
    public float Range { get; set; } = 14;

    /// <summary>Metres a second: anything slower it lets pass.</summary>
    public float SlowestThreat { get; set; } = 3;

    /// <summary>Seconds before a threat would reach it within which it runs.</summary>
    public float WarningSeconds { get; set; } = 1.6f;

    /// <summary>Metres off a threat's line within which it counts as in the way.</summary>
    public float Clearance { get; set; } = 2.5f;

    /// <summary>A threat was seen coming, and the character set off away from its line.</summary>
    public Signal<Transform> Alarmed { get; } = [];

    private BehaviourMachine? Machine => machine ??= Get<BehaviourMachine>();

    protected override void OnFrame()
    {
        clock -= Clock.DeltaTime;
        if (clock > 0 || Threats == LayerMask.None || Machine is not { } mind)
            return;

        clock = LookInterval;
        if (mind.State is BehaviourState.Flee or BehaviourState.Dead || mind.IsStopped
            || mind.Controller is not { IsStarted: true })
        {
            return;
        }

        var here = Transform.Position;
        if (!Physics.OverlapSphere(here, Range, found, new QueryFilter { Layers = Threats, Ignore = Transform }))
            return;

        foreach (var collider in found)
        {
            if (collider.Body is not { } body || LineOfEscape(here, body) is not { } from)
                continue;

            mind.Flee(from);
            Alarmed.Invoke(body.Transform);
            return;
        }
    }

    /// <summary>The nearest point of a body's line to here, when it comes this way fast enough to reach here soon.</summary>
    private Vector3? LineOfEscape(Vector3 here, RigidBody body)
    {
        var velocity = body.Velocity with { Y = 0 };
        float speed = velocity.Length();
        if (speed < SlowestThreat)
            return null;

        var heading = velocity / speed;
        var offset = (here - body.Transform.Position) with { Y = 0 };
        float along = Vector3.Dot(offset, heading);
        if (along <= 0 || along / speed > WarningSeconds)
            return null;

        var closest = body.Transform.Position + heading * along;
        var miss = (here - closest) with { Y = 0 };
        if (miss.Length() > Clearance)
            return null;

        // Dead ahead of it, it goes to its right.
        return miss.Length() > 0.2f ? closest : here - new Vector3(heading.Z, 0, -heading.X);
    }
}
