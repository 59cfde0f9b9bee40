/// <summary>
/// The picture of what the player holds. There is one, found through <see cref="Instance"/>; after each spawn it is
/// set up again to follow the new player's items.
/// </summary>
public sealed class EquippedItemIndicator : Component
{
    public static EquippedItemIndicator? Instance { get; private set; }

    public Image? image;

    /// <summary>The picture's longer side, in canvas units.</summary>
    public float size = 64;

    private ItemManager? itemManager;

    /// <summary>Forgets the items it followed, and follows those in the scene now.</summary>
    public void SetUp()
    {
        itemManager = ItemManager.Follow(itemManager, OnEquipped, OnUnequipped);
        if (itemManager != null)
            ShowIcon(itemManager.EquippedItem);
    }

    /// <summary>Shows the item's picture, sized to it; none hides it.</summary>
    public void ShowIcon(InventoryItem? item)
    {
        if (image == null)
            return;

        image.Sprite = item?.icon;
        image.Enabled = item?.icon != null;
        if (item?.icon is { } icon && image.Object.Transform is UiRect rect)
        {
            var native = icon.NativeSize;
            float scale = size / Math.Max(1, Math.Max(native.X, native.Y));
            rect.Size = native * scale;
        }
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private void OnEquipped(InventoryItem item) => ShowIcon(item);

    private void OnUnequipped(InventoryItem item) => ShowIcon(null);
}
