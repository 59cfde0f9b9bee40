/// <summary>
/// Tells the city what the player holds: at once when an item is taken up or put away, and again when the picture
/// of it has come up after a short fade, at which the equipped-item indicator shows it too.
/// </summary>
public sealed class HeldItemDisplay : Component
{
    /// <summary>Seconds from taking up an item to its picture.</summary>
    public float displaySeconds = 0.2f;

    private ItemManager? itemManager;

    /// <summary>Follows the items in the scene now, forgetting those it followed.</summary>
    public void SetUp()
    {
        itemManager = ItemManager.Follow(itemManager, OnEquipped, OnUnequipped);
        Receive(itemManager?.EquippedItem);
    }

    /// <summary>An item has been taken up, or none is held.</summary>
    public void Receive(InventoryItem? item)
    {
        CharacterIngameController.Instance.OrNull()?.equippedItem = item;
        StopAllRoutines();
        if (Object.ActiveInHierarchy)
            StartRoutine(Display(item));
        else
            Show(item);
    }

    private Steps Display(InventoryItem? item)
    {
        yield return Wait.Seconds(displaySeconds);
        Show(item);
    }

    private static void Show(InventoryItem? item)
    {
        CharacterIngameController.Instance.OrNull()?.equippedItem = item;
        EquippedItemIndicator.Instance.OrNull()?.ShowIcon(item);
    }

    private void OnEquipped(InventoryItem item) => Receive(item);

    private void OnUnequipped(InventoryItem item)
    {
        if (itemManager?.EquippedItem == null)
            Receive(null);
    }
}
