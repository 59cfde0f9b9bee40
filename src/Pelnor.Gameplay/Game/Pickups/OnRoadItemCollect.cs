/// <summary>
/// A coin or a gem along a road. It is taken by the player on foot, by the own car, or by a traffic car that the
/// player drives, and comes back a while later.
/// </summary>
public sealed class OnRoadItemCollect : PN_Collection
{
    /// <summary>Seconds of game time until it comes back.</summary>
    public float timeToDisable = 60;

    /// <summary>What is seen of it, hidden while it is away.</summary>
    public SceneObject? objective;

    /// <summary>Its trigger, off while it is away.</summary>
    public Collider? col;

    public Routine? comeBack;

    public readonly string[] tagFilter = [Tags.CarPlayer, Tags.CarBot, Tags.HumanPlayer];

    public bool canTrigger = true;

    /// <summary>Credits it, hides it and saves a little later, so that a row of coins is one save.</summary>
    public void Collect()
    {
        if (PlayerOnFoot)
            AudioController.Instance.OrNull()?.Coin();

        if (instanceAdd)
            Credit(ItemType, ItemType == PN_ItemType.Gem ? LocalConfig.gemCollectOnRoad : LocalConfig.coinCollectOnRoad);

        SetAvailable(false);
        comeBack?.Stop();
        comeBack = StartRoutine(ComeBack());
        DataManager.Instance.OrNull()?.SaveDataCollect();
    }

    /// <summary>Adds a coin's gold or a gem's gems to the player and counts the money on show up by as much.</summary>
    internal static void Credit(PN_ItemType type, int amount)
    {
        if (DataManager.Instance.OrNull()?._player is not { } player)
            return;

        var hud = UIManager.Instance.OrNull()?.Ingame.OrNull()?.hudUI.OrNull();
        if (type == PN_ItemType.Gem)
        {
            player.currentGem += amount;
            hud?.UpdateGem(amount);
        }
        else if (type == PN_ItemType.Coin)
        {
            player.currentGold += amount;
            hud?.UpdateCoin(amount);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (canTrigger && tagFilter.Contains(other.Object.Tag) && IsDrivenByPlayerOrNotTraffic(other))
            Collect();
    }

    private Steps ComeBack()
    {
        yield return Wait.Seconds(timeToDisable);
        SetAvailable(true);
        comeBack = null;
    }

    private void SetAvailable(bool available)
    {
        objective.OrNull()?.Active = available;
        col.OrNull()?.Enabled = available;
        canTrigger = available;
    }
}
