using Pelnor.Kits;

/// <summary>
/// What makes a character of the kit a street fighter: it takes the player as its target once the player comes
/// near, answers its behaviour machine's call to strike with one of its blows, lands the blow at the clip's
/// <see cref="StrikeEvent"/> if the target is still in reach, in front and not evading, and at death stops being an
/// enemy (its tags go, so the player's scan passes it over) and falls. <see cref="CharacterHealth.Died"/> is the
/// signal to count a defeat by.
/// </summary>
public sealed class EnemyFighter : Component
{
    /// <summary>The animation event at which a blow lands.</summary>
    public const string StrikeEvent = "Strike";

    /// <summary>The animation event at which a blow's wind-up begins.</summary>
    public const string WindUpEvent = "WindUp";

    /// <summary>Seconds between looks for the player.</summary>
    private const float LookInterval = 0.5f;

    /// <summary>Metres and seconds of the last stagger of a body that falls.</summary>
    private const float FallDistance = 0.9f;

    private const float FallSeconds = 0.45f;

    /// <summary>Metres that fighters keep between one another, and from their target, as they close in.</summary>
    private const float Elbowroom = 1.15f;

    private const float TargetRoom = 0.95f;

    /// <summary>How quickly, a share a second, a fighter steps out of a crowd.</summary>
    private const float Spreading = 6;

    /// <summary>The fighters switched on, in whichever world; the dead of an old one test as missing.</summary>
    private static readonly List<EnemyFighter> Standing = [];

    private float lookClock;
    private int lastBlow = -1;
    private EnemyBlow? current;
    private readonly List<SceneObject> tagged = [];

    /// <summary>The blows it can throw; each names an attack state of its animator.</summary>
    public List<EnemyBlow> Blows { get; init; } = [];

    /// <summary>Metres within which it notices the player.</summary>
    public float NoticeRange { get; set; } = 18;

    /// <summary>Below this share of its health it breaks off and runs, once a life.</summary>
    public float FleeBelow { get; set; } = 0.2f;

    /// <summary>States of the target's animator during which a blow misses it: dodges and rolls.</summary>
    public HashSet<string> Evasions { get; init; } = [];

    /// <summary>The tag that marks it as an enemy, which it loses at death.</summary>
    public string EnemyTag { get; set; } = "Enemy";

    /// <summary>
    /// The animator's bool for standing squared up to the target between blows, and the states from which it may
    /// square up: standing and walking, not striking, reeling or falling.
    /// </summary>
    public string SquaredParameter { get; set; } = "";

    public HashSet<string> SquaresUpFrom { get; init; } = [];

    /// <summary>The animator's trigger of a flinch, which a counter's reaction outweighs.</summary>
    public string FlinchTrigger { get; set; } = "TriggerReaction";

    public AudioSource? Voice { get; set; }

    /// <summary>Its effort as a blow is thrown, a blow that lands, one that cuts the air, and its pain.</summary>
    public AudioClip[] Efforts { get; set; } = [];

    public AudioClip[] Impacts { get; set; } = [];

    public AudioClip[] Misses { get; set; } = [];

    public AudioClip[] Pains { get; set; } = [];

    /// <summary>A blow began its wind-up, and the body part that will strike.</summary>
    public Signal<EnemyBlow> WindingUp { get; } = [];

    /// <summary>A blow reached its strike, and whether it landed.</summary>
    public Signal<bool> Struck { get; } = [];

    public bool HasFled { get; private set; }

    /// <summary>The blow being thrown, from the call to strike until the state ends.</summary>
    public EnemyBlow? CurrentBlow => current;

    private AIController? AI => Get<AIController>();

    private BehaviourMachine? Machine => Get<BehaviourMachine>();

    private Animator? Animator => Get<Animator>();

    private CharacterHealth? Health => Get<CharacterHealth>();

    private DirectionalEnemyCombat? Combat => Get<DirectionalEnemyCombat>();

    protected override void OnCreated()
    {
        Machine?.Attacking.Add(Strike);
        Animator?.EventRaised.Add(OnAnimationEvent);
        if (Health is { } health)
        {
            health.Damaged.Add(Hurt);
            health.Died.Add(Fall);
            health.Healed.Add(_ => Revive());
        }

        if (Combat is { } combat)
            combat.OnAttackEnd.Add(() => current = null);
    }

    protected override void OnEnabled()
    {
        Standing.RemoveAll(static fighter => !fighter.Exists());
        Standing.Add(this);
    }

    protected override void OnDisabled() => Standing.Remove(this);

    protected override void OnLateFrame()
    {
        if (AI is { IsDead: false, IsRagdolled: false, IsStarted: true } ai && AIController.MayThink())
            KeepRoom(ai);
    }

    protected override void OnFrame()
    {
        SquareUp();
        lookClock -= Clock.DeltaTime;
        if (lookClock > 0 || AI is not { IsDead: false, IsRagdolled: false } ai || !AIController.MayLookForTarget())
            return;

        lookClock = LookInterval;
        var player = FindPlayer();

        // A player who has died and come back is someone new: the old body is nobody to fight.
        if (ai.Target.Exists() && ai.Target != player && IsFormerPlayer(ai.Target!))
            ai.Target = null;
        if (player != null && !ai.Target.Exists() && Vector3.Distance(player.Position, Transform.Position) <= NoticeRange)
            ai.Target = player;
    }

    /// <summary>Throws one of its blows at the target, a different one from the last where it can.</summary>
    public void Strike(Transform target)
    {
        if (Blows.Count == 0 || Animator is not { } animator || Combat is { IsAttacking: true } or { IsCountered: true }
            || Health is { IsDead: true })
        {
            return;
        }

        int pick = Rng.Range(0, Blows.Count);
        if (pick == lastBlow && Blows.Count > 1)
            pick = (pick + 1 + Rng.Range(0, Blows.Count - 1)) % Blows.Count;
        lastBlow = pick;
        current = Blows[pick];
        if (SquaredParameter.Length > 0)
            animator.SetBool(SquaredParameter, false);
        animator.CrossFade(current.State, 0.08f);
    }

    private void SquareUp()
    {
        if (SquaredParameter.Length == 0 || Animator is not { } animator)
            return;

        bool squared = Machine is { State: BehaviourState.Attack } && Combat is not { IsAttacking: true }
            && Combat is not { IsCountered: true } && Health is not { IsDead: true }
            && animator.State is { } state && SquaresUpFrom.Contains(state.Name);
        animator.SetBool(SquaredParameter, squared);
    }

    /// <summary>
    /// Steps out of the way of the others who fight, and back from the target, so that a gang spreads round the one
    /// it fights instead of standing in one spot.
    /// </summary>
    private void KeepRoom(AIController ai)
    {
        var here = Transform.Position;
        var push = Vector3.Zero;
        foreach (var other in Standing)
        {
            if (other != this && other.Exists() && other.AI is { IsDead: false })
                push += Away(here, other.Transform.Position, Elbowroom) * 0.5f;
        }

        if (ai.Target.Exists())
            push += Away(here, ai.Target!.Position, TargetRoom);
        if (push != Vector3.Zero)
            Transform.Position = here + push * Maths.Clamp01(Spreading * Clock.DeltaTime);
    }

    /// <summary>The step across the ground that takes a point out to a distance from another, if it is nearer.</summary>
    private static Vector3 Away(Vector3 from, Vector3 other, float room)
    {
        var way = (from - other) with { Y = 0 };
        float distance = way.Length();
        if (distance >= room)
            return Vector3.Zero;

        // Two on one spot part sideways, each its own way.
        return (distance < 1e-3f ? Vector3.Right : way / distance) * (room - distance);
    }

    /// <summary>Whether a blow from here would land on the target now.</summary>
    public bool Reaches(Transform target, EnemyBlow blow)
    {
        var way = (target.Position - Transform.Position) with { Y = 0 };
        float distance = way.Length();
        if (distance > blow.Reach)
            return false;

        bool inFront = distance < 0.2f || Vector3.Dot(Transform.Forward with { Y = 0 }, way / distance)
            >= MathF.Cos(blow.Arc * MathF.PI / 360);
        return inFront && !Evades(target);
    }

    private bool Evades(Transform target)
    {
        if (target.Get<CharacterMotor>() is { IsRolling: true })
            return true;

        return target.Get<Animator>()?.State is { } state && Evasions.Contains(state.Name);
    }

    private void OnAnimationEvent(string name)
    {
        if (current is not { } blow || Combat is { IsCountered: true })
            return;

        if (name == WindUpEvent)
        {
            CharacterSounds.PlayOnce(Voice, PickFrom(Efforts));
            WindingUp.Invoke(blow);
            return;
        }

        if (name != StrikeEvent)
            return;

        var target = AI?.Target;
        bool lands = target.Exists() && Reaches(target!, blow)
            && AIController.HealthOf(target!) is { IsDead: false } health && Hit(health, target!, blow);
        CharacterSounds.PlayOnce(Voice, PickFrom(lands ? Impacts : Misses));
        Struck.Invoke(lands);
    }

    private bool Hit(CharacterHealth health, Transform target, EnemyBlow blow)
    {
        float before = health.CurrentHealth;
        var point = target.Position + Vector3.Up * blow.Height;
        health.TakeDamage(new Damage(blow.Damage, Object, point) { Reaction = blow.State });
        return health.CurrentHealth < before || health.IsDead;
    }

    private void Hurt(Damage damage)
    {
        if (Health is not { IsDead: false } health)
            return;

        CharacterSounds.PlayOnce(Voice, PickFrom(Pains));

        // A countered enemy plays out its reaction: a flinch would cut it short.
        if (Combat is { IsCountered: true })
            Animator?.ResetTrigger(FlinchTrigger);

        if (!HasFled && health.Share < FleeBelow && Machine is { } machine)
        {
            HasFled = true;
            machine.Flee(damage.Sender?.Transform.Position ?? damage.Point);
        }
    }

    /// <summary>No longer an enemy: untagged, out of everyone's way, and falling back from the last blow.</summary>
    private void Fall(CharacterHealth health)
    {
        current = null;
        // Only its own steps, leaps and dashes end: those of the player and of the others fight on.
        Tweens.Kill(Transform);
        if (Combat is { } combat)
            combat.IsAttacking = false;

        DropTags();
        SetBodies(false);
        health.IsRagdolled = true;
        var from = health.LastDamage.Sender?.Transform.Position ?? health.LastDamage.Point;
        var away = (Transform.Position - from) with { Y = 0 };
        if (away.LengthSquared() > 1e-4f)
            Transform.TweenPosition(Transform.Position + away.Normalized * FallDistance, FallSeconds);
    }

    private void Revive()
    {
        if (Health is { IsDead: true })
            return;

        foreach (var part in tagged)
            part.Tag = EnemyTag;
        tagged.Clear();
        SetBodies(true);
        HasFled = false;
    }

    /// <summary>Takes the enemy's tag off itself and its parts, and remembers where it was.</summary>
    private void DropTags()
    {
        tagged.Clear();
        if (Object.Tag == EnemyTag)
            tagged.Add(Object);
        foreach (var child in Transform.Children)
        {
            if (child.Object.Tag == EnemyTag)
                tagged.Add(child.Object);
        }

        foreach (var part in tagged)
            part.Tag = SceneObject.Untagged;
    }

    private void SetBodies(bool on)
    {
        foreach (var child in Transform.Children)
        {
            if (child.Get<Collider>() is { IsTrigger: true } body)
                body.Enabled = on;
        }
    }

    private static bool IsFormerPlayer(Transform target) =>
        target.Object.Tag == Tags.HumanPlayer || !target.Object.ActiveInHierarchy;

    /// <summary>The player on foot, if there is one: one who is in a car is out of a fist's reach.</summary>
    private static Transform? FindPlayer()
    {
        var player = CharacterIngameController.Instance.OrNull()?.player.OrNull()
            ?? Scenes.FindTagged(Tags.HumanPlayer).FirstOrDefault()?.Transform;
        return player != null && player.Object.ActiveInHierarchy ? player : null;
    }

    private static AudioClip? PickFrom(AudioClip[] clips) => clips.Length == 0 ? null : clips[Rng.Range(0, clips.Length)];
}
