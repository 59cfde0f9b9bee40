namespace Pelnor.Kits;

/// <summary>
/// A character's health. It dies once a life: <see cref="Died"/> is raised on the blow that empties it, and again
/// only after <see cref="Restore"/> has given it a new life.
/// </summary>
public sealed class CharacterHealth : Component
{
    private float current = 100;

    public float MaxHealth { get; set; } = 100;

    public float CurrentHealth
    {
        get => current;
        set => current = Maths.Clamp(value, 0, MaxHealth);
    }

    public bool IsDead { get; private set; }

    /// <summary>The body is limp and thrown about rather than animated; whoever lets it go sets this.</summary>
    public bool IsRagdolled { get; set; }

    /// <summary>Takes no damage, as during a cut-scene.</summary>
    public bool IsInvulnerable { get; set; }

    /// <summary>After each blow that was taken, with the health already lowered.</summary>
    public Signal<Damage> Damaged { get; } = [];

    /// <summary>Once a life, after the <see cref="Damaged"/> of the blow that killed.</summary>
    public Signal<CharacterHealth> Died { get; } = [];

    /// <summary>Health was given back, by healing or a new life.</summary>
    public Signal<float> Healed { get; } = [];

    /// <summary>The last blow taken, whose sender an enemy may turn on.</summary>
    public Damage LastDamage { get; private set; }

    public float Share => MaxHealth > 0 ? current / MaxHealth : 0;

    public void TakeDamage(Damage damage)
    {
        if (IsDead || IsInvulnerable || damage.Amount <= 0)
            return;

        LastDamage = damage;
        CurrentHealth -= damage.Amount;
        Damaged.Invoke(damage);
        if (current <= 0 && !IsDead)
        {
            IsDead = true;
            Died.Invoke(this);
        }
    }

    /// <summary>Gives health back to the living; the dead stay dead until restored.</summary>
    public void Heal(float amount)
    {
        if (IsDead || amount <= 0)
            return;

        CurrentHealth += amount;
        Healed.Invoke(amount);
    }

    /// <summary>Full health and a new life.</summary>
    public void Restore()
    {
        IsDead = IsRagdolled = false;
        CurrentHealth = MaxHealth;
        Healed.Invoke(MaxHealth);
    }

    protected override void OnCreated() => current = MaxHealth;
}
