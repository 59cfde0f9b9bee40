/// <summary>
/// The player's blows. The attack button asks the animator for a blow, which the stick's direction picks; the clip
/// says when the fist swings and when it lands, and a blow that lands hurts the one target in front within reach, with
/// a thud and a flash where it struck. While a blow or a counter plays, the body is the animation's.
/// </summary>
public sealed class MeleeAttacks : Component
{
    /// <summary>Names of the clip events, and of the animator's trigger for a blow.</summary>
    public const string SwingEvent = "Swing";
    public const string StrikeEvent = "Strike";
    public const string HeavyStrikeEvent = "HeavyStrike";
    public const string AttackTrigger = "Attack";

    private readonly List<Collider> nearby = [];

    public InputBinding AttackInput = new(Key.J, "X", "Attack");

    /// <summary>Health points of a blow, and of the heavy blow that ends a counter.</summary>
    public float Damage = 20;

    public float HeavyDamage = 45;

    /// <summary>Metres from the body's centre within which a blow lands, and degrees either side of the facing.</summary>
    public float Reach = 1.7f;

    public float HalfArc = 65;

    /// <summary>The share of a blow after which the next may be asked for, so that blows chain.</summary>
    public float ChainFrom = 0.55f;

    public List<string> TargetTags = [];

    public LayerMask TargetLayers = LayerMask.All;

    public AudioSource? Voice;

    public AudioClip[] Swings = [];

    public AudioClip[] Impacts = [];

    /// <summary>The flash of a blow that lands, placed by the spawner at the striking point.</summary>
    public Template? HitEffect;

    public DirectionalObjectSpawner? Spawner;

    /// <summary>Told of each target that a blow has hurt.</summary>
    public Signal<CharacterHealth> Landed = [];

    private Animator? animator;
    private DirectionalCombat? combat;
    private CharacterMotor? motor;
    private CharacterHealth? health;
    private bool asked;
    private bool holdsBody;

    /// <summary>
    /// Lands a blow now on the target in front within reach, if there is one; false when it hits nothing.
    /// </summary>
    public bool Strike(float amount)
    {
        if (FindVictim() is not { } victim)
            return false;

        var point = victim.Transform.Position + Vector3.Up * 1.3f - Transform.Forward * 0.2f;
        victim.TakeDamage(new Damage(amount, Object, point) { Reaction = StrikeEvent });
        Play(Impacts, volume: 1);
        if (HitEffect != null && Spawner != null)
        {
            Spawner.SpawnTarget?.Position = point;
            Spawner.InstantiateTemplate(HitEffect);
        }

        Landed.Invoke(victim);
        return true;
    }

    protected override void OnStart()
    {
        animator = Get<Animator>();
        combat = Get<DirectionalCombat>();
        motor = Get<CharacterMotor>();
        health = Get<CharacterHealth>();
        animator?.EventRaised.Add(OnClipEvent);
        if (combat == null)
            return;

        combat.OnAttackStart.Add(HoldBody);
        combat.OnAttackEnd.Add(ReleaseBody);
        combat.OnCounterStart.Add(HoldBody);
        combat.OnCounterEnd.Add(ReleaseBody);
    }

    protected override void OnFrame()
    {
        if (animator == null || !AttackInput.WasPressed || !MayStrike())
            return;

        animator.SetTrigger(AttackTrigger);
        asked = true;
    }

    /// <summary>A blow asked for in a frame where none could start is forgotten, not played later.</summary>
    protected override void OnLateFrame()
    {
        if (asked)
            animator?.ResetTrigger(AttackTrigger);

        asked = false;
    }

    protected override void OnDisabled() => ReleaseBody();

    private bool MayStrike()
    {
        if (health is { IsDead: true } || motor is { IsGrounded: false } or { IsRolling: true } or { IsDashing: true })
            return false;

        // With a gun in hand the same button fires it instead.
        if (Get<ItemManager>() is { AttackFires: true })
            return false;
        if (combat is { isCountering: true })
            return false;

        return combat is not { isAttacking: true } || animator?.State is { } state && state.NormalizedTime >= ChainFrom;
    }

    private void OnClipEvent(string name)
    {
        switch (name)
        {
            case SwingEvent:
                Play(Swings, volume: 0.8f);
                break;
            case StrikeEvent:
                Strike(Damage);
                break;
            case HeavyStrikeEvent:
                Strike(HeavyDamage);
                break;
        }
    }

    /// <summary>The melee target when it stands in reach, else the nearest one in reach in front.</summary>
    private CharacterHealth? FindVictim()
    {
        if (combat?.CurrentTarget is { } target && target.Exists() && InReach(target.Transform)
            && target.Get<CharacterHealth>() is { IsDead: false } chosen)
        {
            return chosen;
        }

        var centre = Transform.Position + Vector3.Up;
        var filter = new QueryFilter { Layers = TargetLayers, Triggers = true, Ignore = Transform };
        Physics.OverlapSphere(centre, Reach, nearby, filter);
        CharacterHealth? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var collider in nearby)
        {
            var body = collider.Body?.Transform ?? collider.Transform;
            float distance = Vector3.Distance(body.Position, Transform.Position);
            if (TargetTags.Contains(body.Object.Tag) && InReach(body) && distance < bestDistance
                && body.Get<CharacterHealth>() is { IsDead: false } health)
            {
                (best, bestDistance) = (health, distance);
            }
        }

        nearby.Clear();
        return best;
    }

    private bool InReach(Transform target)
    {
        var way = (target.Position - Transform.Position).OnPlane(Vector3.Up);
        return way.Length() <= Reach && (way.Length() < 0.2f || Vector3.Angle(way, Transform.Forward) <= HalfArc);
    }

    private void Play(AudioClip[] clips, float volume)
    {
        if (Voice == null || clips.Length == 0 || DataManager.Instance.OrNull()?._player is { sound: 0 })
            return;

        Voice.PlayOneShot(clips[Rng.Range(0, clips.Length)], volume);
    }

    private void HoldBody()
    {
        if (motor == null || holdsBody)
            return;

        motor.IsInCustomAction = holdsBody = true;
    }

    private void ReleaseBody()
    {
        if (motor == null || !holdsBody)
            return;

        motor.IsInCustomAction = holdsBody = false;
    }
}
