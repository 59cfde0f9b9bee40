/// <summary>
/// An enemy's side of a fist fight. Its attack states move it to its target at the edges of their windows, and
/// open the window within which the player may counter.
/// </summary>
public sealed class DirectionalEnemyCombat : Component
{
    /// <summary>An attack state runs.</summary>
    public bool IsAttacking;

    /// <summary>The window within which the player may counter is open.</summary>
    public bool OnCounterTime;

    /// <summary>The player's counter holds it, and its attacks stop moving it.</summary>
    public bool IsCountered;

    /// <summary>It opens counter windows, and answers counters.</summary>
    public bool CanBeCountered = true;

    /// <summary>States that both it and the player have, of which a counter plays one in each.</summary>
    public List<string> CounteredAnimations = [];

    /// <summary>The player counters with the state of that name, and it plays its own.</summary>
    public void CounterReaction(string name)
    {
        if (!CanBeCountered)
            return;

        IsCountered = true;
        Get<Animator>()?.Play(name);
    }
}
