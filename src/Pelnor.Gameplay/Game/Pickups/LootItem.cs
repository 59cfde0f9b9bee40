/// <summary>
/// A coin or a gem that a broken prop has dropped. Anyone's car takes it for the player, and it is gone once taken.
/// </summary>
public sealed class LootItem : PN_Collection
{
    public Collider? col;

    public readonly string[] tagFilter = [Tags.CarPlayer, Tags.CarBot, Tags.HumanPlayer];

    public bool canTrigger = true;

    /// <summary>Gold or gems; the loot container sets it when it drops the item.</summary>
    public int value;

    /// <summary>Credits it, takes it away and saves at once.</summary>
    public void Collect()
    {
        if (!canTrigger)
            return;

        canTrigger = false;
        if (PlayerOnFoot)
            AudioController.Instance.OrNull()?.Coin();

        if (instanceAdd)
            OnRoadItemCollect.Credit(ItemType, value);

        Object.Destroy();
        DataManager.Instance.OrNull()?.Save();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (canTrigger && tagFilter.Contains(other.Object.Tag))
            Collect();
    }
}
