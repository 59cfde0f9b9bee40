namespace Pelnor.Kits;

/// <summary>
/// A part of a body that can be hit, such as a limb's collider, which hands each blow to the health of the character
/// that it belongs to, scaled.
/// </summary>
public sealed class DamageReceiver : Component
{
    /// <summary>A head takes more than a hand.</summary>
    public float Multiplier { get; set; } = 1;

    /// <summary>The nearest health on or above this object, unless set.</summary>
    public CharacterHealth? Health { get; set; }

    /// <summary>Told of every blow that reaches this part, before it is passed on.</summary>
    public Signal<Damage> Hit { get; } = [];

    public void TakeDamage(Damage damage)
    {
        Hit.Invoke(damage);
        (Health ??= FindHealth())?.TakeDamage(damage with { Amount = damage.Amount * Multiplier });
    }

    private CharacterHealth? FindHealth()
    {
        for (var transform = Transform; transform != null; transform = transform.Parent)
        {
            if (transform.Get<CharacterHealth>() is { } health)
                return health;
        }

        return null;
    }
}
