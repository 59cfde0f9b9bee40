namespace Pelnor.Content;

/// <summary>
/// An officer's punch, thrown whenever its behaviour machine says to strike: a wind-up, a jab that lands a moment
/// later if the target is still within reach, and a recovery. A player sitting in a car is out of reach.
/// </summary>
public sealed class OfficerFists : Component
{
    /// <summary>The animator's trigger of the jab.</summary>
    public const string Jab = "Jab";

    /// <summary>Health points of a punch that lands.</summary>
    public float Damage { get; init; } = 9;

    /// <summary>Seconds from the start of the wind-up to the fist's arrival.</summary>
    public float ImpactDelay { get; init; } = 0.26f;

    /// <summary>Metres within which the punch lands.</summary>
    public float Reach { get; init; } = 2;

    protected override void OnCreated() => Get<BehaviourMachine>()?.Attacking.Add(Swing);

    private static bool TargetInCar => CharacterIngameController.Instance.OrNull() is { isOnCar: true };

    private void Swing(Transform target)
    {
        if (TargetInCar)
            return;

        Get<Animator>()?.SetTrigger(Jab);
        CallAfter(ImpactDelay, () => Land(target));
    }

    private void Land(Transform target)
    {
        if (!target.Exists() || TargetInCar || Get<CharacterHealth>() is { IsDead: true }
            || Vector3.Distance(target.Position, Transform.Position) > Reach)
        {
            return;
        }

        var point = target.Position + Vector3.Up * 1.3f;
        AIController.HealthOf(target)?.TakeDamage(new Damage(Damage, Object, point) { Reaction = Jab });
    }
}
