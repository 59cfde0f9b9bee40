/// <summary>
/// The items that the player carries, on the player, and what it has in hand. Equipping puts an item's equipment in
/// the hand and raises <see cref="Equipped"/>; putting it away raises <see cref="Unequipped"/>.
/// </summary>
public sealed class ItemManager : Component
{
    public List<InventoryItem> items = [];

    /// <summary>The item in hand, or none.</summary>
    public InventoryItem? EquippedItem { get; private set; }

    public Signal<InventoryItem> Equipped { get; } = [];

    public Signal<InventoryItem> Unequipped { get; } = [];

    /// <summary>Whether the player may change what it holds now.</summary>
    public bool CanEquip => Object.Active;

    /// <summary>Puts an item in the hand instead of what was there; an item that it does not carry changes nothing.</summary>
    public void Equip(InventoryItem item)
    {
        if (!items.Contains(item) || item == EquippedItem)
            return;

        if (EquippedItem is { } held)
        {
            EquippedItem = null;
            Unequipped.Invoke(held);
        }

        EquippedItem = item;
        Equipped.Invoke(item);
    }

    /// <summary>The first item whose rounds have that id, or none.</summary>
    public InventoryItem? AmmoItem(int ammoId) =>
        items.Find(item => item.type == ItemType.Ammo && item.customAmmoId == ammoId);
}
