namespace Pelnor.Kits;

/// <summary>
/// Walks a character that the player does not control: along paths of the walkway, turning as it goes, at the height
/// of the ground under it. It keeps a target and whether it can see it, and its place in a
/// <see cref="WaypointArea"/>. Its <see cref="BehaviourMachine"/> decides where to go. Games derive from it to react
/// to what touches the character.
/// </summary>
public class AIController : Component
{
    private const float SightInterval = 0.25f;
    private const float ArrivalDistance = 0.35f;

    /// <summary>Metres above and below the walkway's height within which the floor is looked for.</summary>
    private const float FloorReach = 0.6f;

    /// <summary>Metres from a goal that something stands on at which it has arrived.</summary>
    private const float CloseEnough = 1.9f;

    /// <summary>Metres before a corner of its path at which it may turn for the next.</summary>
    private const float CornerCut = 0.6f;
    private const float Acceleration = 6;
    private const float TurnSpeed = 360;

    /// <summary>Metres off the walkway that a goal may lie and still be walked to in a straight line.</summary>
    private const float StraightReach = 3;

    private readonly List<Vector3> path = [];
    private readonly List<Collider> nearby = [];
    private readonly List<Collider> solids = [];
    private int corner;
    private float speed;
    private float wantedSpeed;
    private float sightClock;
    private float holdLeft;
    private Vector3 destination;
    private Transform? target;

    /// <summary>Whether characters think at all now; the game points it at its state, such as "in play".</summary>
    public static Func<bool> MayThink { get; set; } = static () => true;

    /// <summary>Whether characters look for their targets now.</summary>
    public static Func<bool> MayLookForTarget { get; set; } = static () => true;

    /// <summary>Whose health a target has; the game may point every target at the player of the moment.</summary>
    public static Func<Transform, CharacterHealth?> HealthOf { get; set; } = static target => target.Get<CharacterHealth>();

    /// <summary>The ground that it walks; the scene's <see cref="Walkway"/> when not set.</summary>
    public WalkArea? Walk { get; set; }

    public WaypointArea? WaypointArea { get; set; }

    /// <summary>The valid point of <see cref="WaypointArea"/> that it walks to next.</summary>
    public int WaypointIndex { get; set; }

    /// <summary>Where it stood when it was made.</summary>
    public Vector3 StartPosition { get; set; }

    /// <summary>Metres a second.</summary>
    public float WalkSpeed { get; set; } = 1.3f;

    public float RunSpeed { get; set; } = 4.2f;

    /// <summary>Whom it means to reach or fight, if anyone.</summary>
    public Transform? Target
    {
        get => target;
        set
        {
            if (target == value)
                return;

            target = value;
            TargetChanged.Invoke(value);
        }
    }

    /// <summary>Raised with the new target, or null, whenever it changes.</summary>
    public Signal<Transform?> TargetChanged { get; } = [];

    /// <summary>The target's health, which says when it is beaten; taken anew at each look for the target.</summary>
    public CharacterHealth? TargetHealth { get; set; }

    public bool TargetInLineOfSight { get; private set; }

    /// <summary>Metres within which it can see a target.</summary>
    public float SightRange { get; set; } = 30;

    /// <summary>What stops its sight: walls, cars, the ground.</summary>
    public LayerMask SightBlockers { get; set; } = LayerMask.All;

    /// <summary>
    /// What it stands on, found by a ray: kerbs and slopes are finer than the walkway's cells. Without it, it keeps to
    /// the cells' heights.
    /// </summary>
    public LayerMask Floor { get; set; } = LayerMask.None;

    /// <summary>The layers of people (the player among them) whom it steps round as it walks.</summary>
    public LayerMask People { get; set; } = LayerMask.None;

    /// <summary>What it steps round as it walks, but does not see in the walkway: lamp posts, trees, benches, cars.</summary>
    public LayerMask Obstacles { get; set; } = LayerMask.None;

    /// <summary>Metres from its middle to the side of its body.</summary>
    public float BodyRadius { get; set; } = 0.3f;

    /// <summary>Metres that it keeps between itself and other people.</summary>
    public float PersonalSpace { get; set; } = 0.7f;

    /// <summary>Metres above its feet from which it looks, and at which it looks at a target.</summary>
    public float EyeHeight { get; set; } = 1.6f;

    public CharacterHealth? Health { get; set; }

    /// <summary>Given the ground speed, divided by its stature, as it walks; set by whoever dresses it.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The animator's float parameter for the ground speed.</summary>
    public string SpeedParameter { get; set; } = "Speed";

    /// <summary>The character's size, by which the speed is divided for its animation.</summary>
    public float Stature { get; set; } = 1;

    /// <summary>The AI has been started and goes about its business.</summary>
    public bool IsStarted { get; private set; }

    public bool IsDead => Health?.IsDead ?? false;

    public bool IsRagdolled => Health?.IsRagdolled ?? false;

    /// <summary>Metres a second over the ground, now.</summary>
    public float Speed => speed;

    /// <summary>It has a way to go and has not got there.</summary>
    public bool IsMoving => corner < path.Count;

    /// <summary>Where it is headed, if <see cref="IsMoving"/>.</summary>
    public Vector3 Destination => destination;

    /// <summary>A trigger touched the character: a car brushing past, a blow.</summary>
    public Signal<Collider> Touched { get; } = [];

    /// <summary>Sets it going.</summary>
    public virtual void StartAI()
    {
        IsStarted = true;
        sightClock = 0;
    }

    public virtual void StopAI()
    {
        IsStarted = false;
        Stop();
    }

    /// <summary>Starts over from the valid waypoint nearest to where it stands.</summary>
    public virtual void ResetWaypoint()
    {
        Stop();
        WaypointIndex = Math.Max(0, WaypointArea?.NearestTo(Transform.Position) ?? 0);
    }

    /// <summary>Sets an animator trigger for a moment; games may do more.</summary>
    public virtual void SetAnimatorTrigger(string trigger)
    {
        if (Animator == null)
            return;

        Animator.SetTrigger(trigger);
        CallAfter(0.1f, () => Animator.ResetTrigger(trigger));
    }

    /// <summary>Walks, or runs, by the walkway to a point; false when there is no way there.</summary>
    public bool MoveTo(Vector3 point, bool run = false)
    {
        wantedSpeed = run ? RunSpeed : WalkSpeed;
        if (IsMoving && Vector3.DistanceSquared(point, destination) < 0.25f)
            return true;

        destination = point;
        corner = 1;
        var walk = Ground;
        if (walk == null)
        {
            path.Clear();
            path.Add(Transform.Position);
            path.Add(point);
            return true;
        }

        // Most walks are short and in the open, and a straight line is far cheaper than a search.
        var from = Transform.Position;
        if (walk.TrySampleNearest(point, out var end, StraightReach) && walk.IsWalkable(from)
            && walk.IsOpenLine(from, end))
        {
            path.Clear();
            path.Add(from);
            path.Add(end);
            return true;
        }

        if (walk.FindPath(from, point, path))
            return true;

        Stop();
        return false;
    }

    /// <summary>Stands where it is for a while, as while it flinches, and then goes on its way.</summary>
    public void Hold(float seconds) => holdLeft = MathF.Max(holdLeft, seconds);

    public void Stop()
    {
        path.Clear();
        corner = 0;
    }

    /// <summary>Turns on the spot to face a point.</summary>
    public void Face(Vector3 point, float dt)
    {
        var way = point - Transform.Position;
        if (way.X * way.X + way.Z * way.Z < 1e-6f)
            return;

        float yaw = Transform.Euler.Y;
        float goal = MathF.Atan2(way.X, way.Z) * 180 / MathF.PI;
        yaw += Maths.Clamp(Maths.DeltaAngle(yaw, goal), -TurnSpeed * dt, TurnSpeed * dt);
        Transform.Rotation = Quaternion.Euler(0, yaw, 0);
    }

    /// <summary>Instead of starting the AI at once, a game may wait for its own moment.</summary>
    protected virtual void Begin()
    {
        Initialize();
        StartAI();
    }

    /// <summary>Finds what it needs on its own object, and remembers where it stands.</summary>
    protected void Initialize()
    {
        StartPosition = Transform.Position;
        Health ??= Get<CharacterHealth>();
        Animator ??= Get<Animator>();
    }

    /// <summary>What a trigger touching the character does; raises <see cref="Touched"/>.</summary>
    protected virtual void OnTouched(Collider other) => Touched.Invoke(other);

    protected override void OnCreated() => Begin();

    protected override void OnTriggerEnter(Collider other) => OnTouched(other);

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        if (!IsStarted || IsDead || IsRagdolled || !MayThink())
        {
            Animate(0, dt);
            return;
        }

        LookForTarget(dt);
        if (holdLeft > 0)
        {
            holdLeft -= dt;
            Animate(0, dt);
            return;
        }

        FollowPath(dt);
    }

    private WalkArea? Ground => Walk ?? Walkway.Current?.Area;

    private float? GroundHeight(Vector3 position)
    {
        float? cell = Ground?.HeightAt(position);
        if (Floor == LayerMask.None)
            return cell;

        var from = position with { Y = (cell ?? position.Y) + FloorReach };
        var filter = new QueryFilter { Layers = Floor, Ignore = Transform };
        return Physics.Raycast(from, -Vector3.Up, out var hit, 2 * FloorReach, filter) ? hit.Point.Y : cell;
    }

    private void FindWayAgain()
    {
        float pace = wantedSpeed;
        var goal = destination;
        Stop();
        MoveTo(goal);
        wantedSpeed = pace;
    }

    /// <summary>A corner may be cut short for the next one where the walkway holds the straight way there.</summary>
    private bool MayCutTo(Vector3 position, Vector3 corner) =>
        Ground is not { } ground || ground.IsOpenLine(position, corner) || !ground.IsWalkable(position);

    private void LookForTarget(float dt)
    {
        sightClock -= dt;
        if (sightClock > 0)
            return;

        sightClock = SightInterval;
        if (!Target.Exists() || !MayLookForTarget())
        {
            TargetInLineOfSight = false;
            return;
        }

        TargetHealth = HealthOf(Target);
        var eye = Transform.Position + Vector3.Up * EyeHeight;
        var seen = Target.Position + Vector3.Up * EyeHeight;
        var blockers = new QueryFilter { Layers = SightBlockers, Ignore = Transform };
        bool blocked = Physics.Linecast(eye, seen, out var hit, blockers) && !hit.Collider.Transform.IsWithin(Target)
            && !Carries(hit.Collider, Target);
        TargetInLineOfSight = !blocked && Vector3.Distance(eye, seen) <= SightRange;
    }

    /// <summary>What carries the target, such as the car it sits in, does not hide it.</summary>
    private static bool Carries(Collider collider, Transform target) =>
        collider.Body is { } body && target.IsWithin(body.Transform);

    private void FollowPath(float dt)
    {
        if (!IsMoving)
        {
            Animate(0, dt);
            return;
        }

        var position = Transform.Position;
        var next = path[corner];
        var flat = new Vector3(next.X - position.X, 0, next.Z - position.Z);
        float distance = flat.Length();
        bool last = corner == path.Count - 1;
        if (last ? distance < ArrivalDistance
            : distance < CornerCut && (distance < 0.05f || MayCutTo(position, path[corner + 1])))
        {
            corner++;
            if (!IsMoving)
                Stop();

            Animate(IsMoving ? wantedSpeed : 0, dt);
            return;
        }

        float slowing = last ? Maths.Clamp(distance / 1.2f, 0.35f, 1) : 1;
        Animate(wantedSpeed * slowing, dt);
        Face(next, dt);
        float forward = Vector3.Dot(Transform.Forward, flat / distance);
        float step = MathF.Min(distance, speed * dt * Maths.Clamp01(0.25f + forward));
        var (aside, onward) = Sidestep(position, flat / distance, step);
        if (onward == 0 && last && distance < CloseEnough)
        {
            // Something stands on the very spot: this near is there.
            Stop();
            Animate(0, dt);
            return;
        }

        var was = position;
        position += flat / distance * step * onward + aside;
        if (Ground is { } ground && ground.IsWalkable(was) && !ground.IsWalkable(position))
        {
            // Stepping round someone has taken it off the way that the walkway allowed: it finds one from here.
            FindWayAgain();
            return;
        }

        position.Y = GroundHeight(position) ?? Maths.Lerp(position.Y, next.Y, step / distance);
        Transform.Position = position;
    }

    /// <summary>
    /// A step aside, round someone or something standing in its way: to the side on which it already passes (to the
    /// right when head-on), or to the other where the walkway ends; none where it ends on both. With it comes the
    /// share of the step forward still to take: half beside a person, who may move, none against a thing.
    /// </summary>
    private (Vector3 Aside, float Onward) Sidestep(Vector3 position, Vector3 heading, float step)
    {
        if (step <= 0 || BlockerAhead(position, heading) is not var (blocker, solid))
            return (Vector3.Zero, 1);

        var right = new Vector3(heading.Z, 0, -heading.X);
        var offset = position - blocker;
        var aside = (offset.X * right.X + offset.Z * right.Z < 0 ? -right : right) * step * 1.2f;
        float onward = solid ? 0 : 0.5f;
        if (Ground is not { } ground)
            return (aside, onward);

        var ahead = position + heading * step * onward;
        if (ground.IsWalkable(ahead + aside * 4) && ground.IsWalkable(ahead + aside))
            return (aside, onward);

        if (ground.IsWalkable(ahead - aside * 4) && ground.IsWalkable(ahead - aside))
            return (-aside, onward);

        return (Vector3.Zero, 1);
    }

    /// <summary>The middle of the nearest person or thing in its way, if any, and whether it is a thing.</summary>
    private (Vector3 Centre, bool Solid)? BlockerAhead(Vector3 position, Vector3 heading)
    {
        var ahead = position + heading * PersonalSpace;
        float reach = PersonalSpace * 0.6f;
        nearby.Clear();
        if (People != LayerMask.None)
        {
            var people = new QueryFilter { Layers = People, Triggers = true, Ignore = Transform };
            Physics.OverlapSphere(ahead + Vector3.Up, reach, nearby, people);
        }

        int persons = nearby.Count;

        // Low enough to meet a bench or a bollard, high enough to pass over a kerb; and close in front, for a corner
        // that the farther look passes beside.
        var solid = new QueryFilter { Layers = Obstacles, Ignore = Transform };
        if (Obstacles != LayerMask.None && (Physics.OverlapSphere(ahead + Vector3.Up * 0.6f, reach, solids, solid)
            || Physics.OverlapSphere(position + heading * BodyRadius + Vector3.Up * 0.6f, BodyRadius, solids, solid)))
        {
            nearby.AddRange(solids);
        }

        int nearest = -1;
        float best = float.PositiveInfinity;
        for (int i = 0; i < nearby.Count; i++)
        {
            // Across the ground: a tree's middle stands high in its crown, and would lose to a person beside it.
            var centre = nearby[i].Bounds.Center;
            float distance = (centre - position with { Y = centre.Y }).LengthSquared();
            if (distance < best)
                (nearest, best) = (i, distance);
        }

        return nearest < 0 ? null : (nearby[nearest].Bounds.Center, nearest >= persons);
    }

    private void Animate(float wanted, float dt)
    {
        speed = Maths.MoveTowards(speed, wanted, Acceleration * dt);
        Animator?.SetFloat(SpeedParameter, speed / Stature, 0.1f, dt);
    }
}
