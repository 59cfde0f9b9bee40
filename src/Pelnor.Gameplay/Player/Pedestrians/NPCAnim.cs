using Pelnor.Kits;

/// <summary>A pedestrian's mind: it flinches from a car that brushes it, and waits to be told to walk.</summary>
public sealed class NPCAnim : AIController
{
    public const string HitDirection = "HitDirection", TriggerReaction = "TriggerReaction", ResetState = "ResetState";

    private const float TriggerSeconds = 0.1f;

    /// <summary>Seconds after which a flinch is over.</summary>
    private const float FlinchSeconds = 0.5f;

    public Animator? _animator;

    /// <summary>A car touched it: what touched it. Scenes bind what the pedestrian does next.</summary>
    public Signal<Transform> Flinched { get; } = [];

    public new void Initialize()
    {
        base.Initialize();
        _animator = Get<Animator>();
    }

    /// <summary>
    /// Plays the flinch that faces where the touch came from, standing still for it. The way back to standing is asked
    /// for as the flinch begins to end, since asking at once would cut it off.
    /// </summary>
    public void TriggerDamageReaction(Transform trans)
    {
        if (_animator is not { Enabled: true } || !_animator.Exists())
            return;

        Hold(FlinchSeconds);
        _animator.SetInteger(HitDirection, BlowDirection.Of(Transform, trans.Position));
        SetAnimatorTrigger(TriggerReaction);
        CallAfter(FlinchSeconds, () => SetAnimatorTrigger(ResetState));
    }

    /// <summary>Sets a trigger for a moment.</summary>
    public override void SetAnimatorTrigger(string trigger) => StartRoutine(PulseTrigger(trigger));

    /// <summary>It is started by the pedestrians' controller, not here.</summary>
    protected override void Begin() => Initialize();

    protected override void OnTouched(Collider other)
    {
        if (other.Object.Tag is not ("CarPlayer" or "CarBot"))
            return;

        TriggerDamageReaction(other.Transform);
        Flinched.Invoke(other.Transform);
    }

    private Steps PulseTrigger(string trigger)
    {
        _animator?.SetTrigger(trigger);
        yield return Wait.Seconds(TriggerSeconds);
        _animator?.ResetTrigger(trigger);
    }
}
