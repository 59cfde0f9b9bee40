/// <summary>The items that the player carries, on the player.</summary>
public sealed class ItemManager : Component
{
    public List<InventoryItem> items = [];
}
