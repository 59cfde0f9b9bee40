namespace Pelnor.Kits;

/// <summary>
/// The state machine that runs a character which the player does not control, through its
/// <see cref="AIController"/>: it patrols the waypoints, flees when hurt, chases a target that it sees and attacks it
/// within reach. It advances only while started, while its character lives and while <see cref="MayAdvance"/> holds.
/// </summary>
public sealed class BehaviourMachine : Component
{
    private float stateClock;
    private float pause;
    private Vector3 threat;
    private AIController? ai;

    /// <summary>Whether any machine advances now; the game points it at whether its player is alive.</summary>
    public static Func<bool> MayAdvance { get; set; } = static () => true;

    public bool IsStopped { get; private set; }

    public BehaviourState State { get; private set; }

    /// <summary>Runs after a target that it sees, and attacks it; otherwise it keeps to its waypoints.</summary>
    public bool ChasesTarget { get; set; }

    /// <summary>
    /// Knows where its target is even unseen, within <see cref="LoseRange"/>, and runs there instead of patrolling,
    /// as the police do; it chases once it sees the target.
    /// </summary>
    public bool HuntsUnseen { get; set; }

    /// <summary>Seconds between fresh courses to an unseen target.</summary>
    private const float HuntCourseSeconds = 1;

    public bool FleesWhenHurt { get; set; } = true;

    /// <summary>The tag of the player: one who chases takes up whoever hurts it only when it bears this tag.</summary>
    public string PlayerTag { get; set; } = "HumanPlayer";

    /// <summary>Metres within which a seen target is chased.</summary>
    public float ChaseRange { get; set; } = 20;

    /// <summary>Metres beyond which a chase is given up.</summary>
    public float LoseRange { get; set; } = 35;

    /// <summary>Metres from which it strikes.</summary>
    public float AttackRange { get; set; } = 1.6f;

    /// <summary>Seconds between strikes.</summary>
    public float AttackInterval { get; set; } = 1.6f;

    /// <summary>Metres that it runs from a threat, and seconds that it keeps running at most.</summary>
    public float FleeDistance { get; set; } = 25;

    public float FleeSeconds { get; set; } = 8;

    /// <summary>
    /// Metres within which it walks to the next waypoint in order; beyond that it picks one at random within this
    /// reach, so that it keeps to its neighbourhood.
    /// </summary>
    public float PatrolReach { get; set; } = 45;

    /// <summary>Seconds that it lingers at a waypoint, at least and at most.</summary>
    public float ShortestPause { get; set; } = 0.5f;

    public float LongestPause { get; set; } = 3;

    /// <summary>The new state, as it is entered.</summary>
    public Signal<BehaviourState> StateChanged { get; } = [];

    /// <summary>Time to strike the target: whoever fights plays the blow.</summary>
    public Signal<Transform> Attacking { get; } = [];

    public AIController? Controller => ai ??= Get<AIController>();

    public void Start() => IsStopped = false;

    /// <summary>Stands still and thinks no more until started.</summary>
    public void Stop()
    {
        IsStopped = true;
        Controller?.Stop();
    }

    /// <summary>Begins again with a patrol, from the nearest waypoint.</summary>
    public void Reset()
    {
        Controller?.ResetWaypoint();
        Enter(Controller?.IsDead == true ? BehaviourState.Dead : BehaviourState.Patrol);
    }

    /// <summary>Runs from a point.</summary>
    public void Flee(Vector3 from)
    {
        threat = from;
        Enter(BehaviourState.Flee);
    }

    protected override void OnCreated()
    {
        if (Controller?.Health is { } health)
            health.Damaged.Add(Hurt);
    }

    protected override void OnFrame()
    {
        if (Controller is not { } controller)
            return;

        if (controller.IsDead)
        {
            if (State != BehaviourState.Dead)
                Enter(BehaviourState.Dead);
            return;
        }

        if (IsStopped || !controller.IsStarted || !MayAdvance() || !AIController.MayThink())
            return;

        float dt = Clock.DeltaTime;
        stateClock += dt;
        switch (State)
        {
            case BehaviourState.Patrol: Patrol(controller, dt); break;
            case BehaviourState.Flee: Run(controller); break;
            case BehaviourState.Chase: Chase(controller); break;
            case BehaviourState.Attack: Attack(controller, dt); break;
            case BehaviourState.Dead: Enter(BehaviourState.Patrol); break;
        }
    }

    private void Hurt(Damage damage)
    {
        if (FleesWhenHurt && !ChasesTarget && State != BehaviourState.Dead)
            Flee(damage.Sender?.Transform.Position ?? damage.Point);
        else if (ChasesTarget && damage.Sender is { } sender && sender.Tag == PlayerTag && Controller is { } controller)
            controller.Target ??= sender.Transform;
    }

    private void Patrol(AIController controller, float dt)
    {
        if (ChasesTarget && SeesWithin(controller, ChaseRange))
        {
            Enter(BehaviourState.Chase);
            return;
        }

        if (ChasesTarget && HuntsUnseen && TargetAlive(controller) && Distance(controller) <= LoseRange)
        {
            if (stateClock > HuntCourseSeconds || !controller.IsMoving)
            {
                stateClock = 0;
                controller.MoveTo(controller.Target!.Position, run: true);
            }

            return;
        }

        var points = controller.WaypointArea?.ValidPoints;
        if (points == null || points.Count == 0 || controller.IsMoving)
            return;

        pause -= dt;
        if (pause > 0)
            return;

        int index = Math.Clamp(controller.WaypointIndex, 0, points.Count - 1);
        var here = Flat(controller.Transform.Position);
        if (Vector3.Distance(Flat(points[index]), here) < 2)
        {
            controller.WaypointIndex = NextWaypoint(points, index, here);
            pause = Rng.Range(ShortestPause, LongestPause);
            return;
        }

        if (!controller.MoveTo(points[index]))
            controller.WaypointIndex = NextWaypoint(points, index, here);
    }

    /// <summary>The next point in order if it is near, else a random one near, else the next in order.</summary>
    private int NextWaypoint(IReadOnlyList<Vector3> points, int index, Vector3 here)
    {
        int next = (index + 1) % points.Count;
        if (Vector3.Distance(Flat(points[next]), here) <= PatrolReach)
            return next;

        int near = 0;
        for (int i = 0; i < points.Count; i++)
            near += i != index && Vector3.Distance(Flat(points[i]), here) <= PatrolReach ? 1 : 0;

        for (int i = 0, pick = Rng.Range(0, near); i < points.Count && near > 0; i++)
        {
            if (i != index && Vector3.Distance(Flat(points[i]), here) <= PatrolReach && pick-- == 0)
                return i;
        }

        return next;
    }

    private void Run(AIController controller)
    {
        if (stateClock > FleeSeconds || (stateClock > 0.5f && !controller.IsMoving))
        {
            Reset();
            return;
        }

        if (controller.IsMoving)
            return;

        var away = Flat(controller.Transform.Position - threat);
        away = away == Vector3.Zero ? controller.Transform.Forward : away.Normalized;
        var goal = controller.Transform.Position + away * FleeDistance;
        var walk = controller.Walk ?? Walkway.Current?.Area;
        controller.MoveTo(walk != null && walk.TrySampleNearest(goal, out var point) ? point : goal, run: true);
    }

    private void Chase(AIController controller)
    {
        if (!TargetAlive(controller) || Distance(controller) > LoseRange)
        {
            Reset();
            return;
        }

        if (Distance(controller) <= AttackRange)
        {
            controller.Stop();
            Enter(BehaviourState.Attack);
            return;
        }

        if (stateClock > 0.5f || !controller.IsMoving)
        {
            stateClock = 0;
            controller.MoveTo(controller.Target!.Position, run: true);
        }
    }

    private void Attack(AIController controller, float dt)
    {
        if (!TargetAlive(controller))
        {
            Reset();
            return;
        }

        if (Distance(controller) > AttackRange * 1.5f)
        {
            Enter(BehaviourState.Chase);
            return;
        }

        controller.Face(controller.Target!.Position, dt);
        if (stateClock >= AttackInterval)
        {
            stateClock = 0;
            Attacking.Invoke(controller.Target);
        }
    }

    private void Enter(BehaviourState state)
    {
        Controller?.Stop();
        stateClock = state == BehaviourState.Attack ? AttackInterval * 0.6f : 0;
        pause = 0;
        bool changed = state != State;
        State = state;
        if (changed)
            StateChanged.Invoke(state);
    }

    private static bool TargetAlive(AIController controller) =>
        controller.Target.Exists() && !(controller.TargetHealth?.IsDead ?? false);

    private static bool SeesWithin(AIController controller, float range) =>
        TargetAlive(controller) && controller.TargetInLineOfSight && Distance(controller) <= range;

    private static float Distance(AIController controller) =>
        Vector3.Distance(Flat(controller.Transform.Position), Flat(controller.Target!.Position));

    private static Vector3 Flat(Vector3 vector) => new(vector.X, 0, vector.Z);
}
