/// <summary>
/// The inventory as the weapon wheel sees it: the items of whoever is the city's player now, so that it follows
/// the player across respawns.
/// </summary>
public sealed class PlayerInventory : Component
{
    /// <summary>Taken in place of the city's player when set.</summary>
    public ItemManager? itemManager;

    /// <summary>None while there is no player.</summary>
    public ItemManager? Items =>
        itemManager.OrNull() ?? CharacterIngameController.Instance.OrNull()?.player.OrNull()?.Object.Get<ItemManager>();
}
