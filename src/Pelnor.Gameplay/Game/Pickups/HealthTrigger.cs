using Pelnor.Kits;

/// <summary>
/// A first-aid kit. Whoever touches it, even a passing traffic car, heals the player by a fifth of full health; it is
/// back a minute and a half later.
/// </summary>
public sealed class HealthTrigger : PN_Collection
{
    /// <summary>Share of the player's full health that a kit gives back.</summary>
    public const float HealShare = 0.2f;

    /// <summary>Seconds of game time until it is back.</summary>
    public const float ComeBackSeconds = 90;

    /// <summary>The heal last worked out.</summary>
    public float value;

    public readonly string[] tagFilter = [Tags.CarPlayer, Tags.CarBot, Tags.HumanPlayer];

    /// <summary>What is seen of it, hidden while it is used.</summary>
    public SceneObject? health;

    public Collider? col;

    public HealthTrigger() => ItemType = PN_ItemType.Heal;

    /// <summary>Heals a hurt player by a whole number of points, and is used up whether or not it healed.</summary>
    public void Use()
    {
        var life = CharacterIngameController.Instance.OrNull()?.player.OrNull()?.Get<CharacterHealth>();
        if (life != null)
        {
            value = life.MaxHealth * HealShare;
            if (life.CurrentHealth < life.MaxHealth)
                life.Heal(MathF.Truncate(value));
        }

        SetAvailable(false);
        UIManager.Instance.OrNull()?.GetUI<UIToast>()?.Toast("+ Health Recover", 3);
        CallAfter(ComeBackSeconds, () => SetAvailable(true));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (tagFilter.Contains(other.Object.Tag) && col.OrNull()?.Enabled != false)
            Use();
    }

    private void SetAvailable(bool available)
    {
        health.OrNull()?.Active = available;
        col.OrNull()?.Enabled = available;
    }
}
