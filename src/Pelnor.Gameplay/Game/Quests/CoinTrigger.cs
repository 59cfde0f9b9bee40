/// <summary>A quest coin: a race adds its value, any other kind one step.</summary>
public sealed class CoinTrigger : PN_Collection
{
    public static readonly string[] tagFilter = [Tags.CarPlayer, Tags.CarBot, Tags.HumanPlayer];

    /// <summary>What the coin adds to a race.</summary>
    public int valueProcess = 20;

    public bool canTrigger = true;

    public CoinTrigger() => ItemType = PN_ItemType.Coin;

    /// <summary>
    /// Counts the coin once, however many colliders of a car touch it in the same step, and takes it away. Only a
    /// player on foot hears it: a car's collector has a sound of its own.
    /// </summary>
    public void CollectCoin()
    {
        if (!canTrigger)
            return;

        canTrigger = false;
        QuestManager.Ins.OrNull()?.CheckProcess(valueProcess);
        Object.Destroy();
        if (CharacterIngameController.Instance.OrNull()?.player.OrNull() is { } player && player.Object.Active)
            AudioController.Instance.OrNull()?.Coin();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (canTrigger && tagFilter.Contains(other.Object.Tag))
            CollectCoin();
    }
}
