using Pelnor.Kits;

/// <summary>
/// The items that the player carries, on the player, and what it has in hand. Equipping puts an item's equipment in
/// the hand and raises <see cref="Equipped"/>; putting it away raises <see cref="Unequipped"/>.
/// </summary>
public sealed class ItemManager : Component
{
    public List<InventoryItem> items = [];

    /// <summary>Where equipment is held: the right hand.</summary>
    public Transform? hand;

    /// <summary>The item in hand when the player appears, if any.</summary>
    public InventoryItem? startItem;

    /// <summary>The item in hand, or none.</summary>
    public InventoryItem? EquippedItem { get; private set; }

    /// <summary>What the equipped item put in the hand, or none.</summary>
    public SceneObject? EquippedObject { get; private set; }

    public Signal<InventoryItem> Equipped { get; } = [];

    public Signal<InventoryItem> Unequipped { get; } = [];

    private EquipArea? area;

    /// <summary>
    /// Moves a pair of listeners from the items that they followed to those of the scene's player now, and returns
    /// these, or none when the scene has no player.
    /// </summary>
    public static ItemManager? Follow(
        ItemManager? followed, Action<InventoryItem> onEquipped, Action<InventoryItem> onUnequipped)
    {
        if (followed != null)
        {
            followed.Equipped.Remove(onEquipped);
            followed.Unequipped.Remove(onUnequipped);
        }

        var current = Scenes.Find<ItemManager>();
        current?.Equipped.Add(onEquipped);
        current?.Unequipped.Add(onUnequipped);
        return current;
    }

    /// <summary>Whether the player may change what it holds now.</summary>
    public bool CanEquip => Object.Active;

    /// <summary>
    /// The gun in hand, or none. The attack input fires it when there is one, and strikes with what is held otherwise:
    /// this is the one place where that is decided.
    /// </summary>
    public ShooterWeapon? HeldFirearm =>
        EquippedItem is { isShooterWeapon: true } ? EquippedObject.OrNull()?.Get<ShooterWeapon>() : null;

    /// <summary>Whether the attack input fires a gun rather than throws a blow.</summary>
    public bool AttackFires => HeldFirearm != null;

    /// <summary>What can be held, in the order of the list: everything but ammunition.</summary>
    public IEnumerable<InventoryItem> Equippable => items.Where(item => item.type != ItemType.Ammo);

    /// <summary>Puts an item in the hand instead of what was there; an item that it does not carry changes nothing.</summary>
    public void Equip(InventoryItem item)
    {
        if (!items.Contains(item) || item == EquippedItem)
            return;

        Unequip();
        EquippedItem = item;
        if (item.equipment != null)
        {
            EquippedObject = item.equipment.Instantiate(hand ?? Transform);
            EquippedObject.Transform.LocalPosition = Vector3.Zero;
            EquippedObject.Transform.LocalRotation = Quaternion.Identity;
            if (EquippedObject.Get<ShooterWeapon>() is { } gun)
            {
                gun.roundsAttribute = item.GetAttribute(ItemAttribute.AmmoCount);
                gun.ammoManager = Get<AmmoManager>();
                gun.PlayEquip();
            }
        }

        SyncArea();
        Equipped.Invoke(item);
    }

    /// <summary>Puts away what is in hand, if anything.</summary>
    public void Unequip()
    {
        if (EquippedItem is not { } held)
            return;

        EquippedObject.OrNull()?.Get<ShooterWeapon>()?.PlayUnequip(Get<AudioSource>());
        EquippedObject.OrNull()?.Destroy();
        (EquippedItem, EquippedObject) = (null, null);
        Unequipped.Invoke(held);
    }

    /// <summary>The first item whose rounds have that id, or none.</summary>
    public InventoryItem? AmmoItem(int ammoId)
    {
        foreach (var item in items)
        {
            if (item.type == ItemType.Ammo && item.customAmmoId == ammoId)
                return item;
        }

        return null;
    }

    /// <summary>
    /// Shows the equippable items in a row of slots; selecting a slot equips its item. A later call moves the row to
    /// this inventory.
    /// </summary>
    public void SetArea(EquipArea equipArea)
    {
        area?.Selected.Remove(OnSlotSelected);
        area = equipArea;
        area.SetSlots(Equippable.Select(item => item.icon));
        area.Selected.Add(OnSlotSelected);
        SyncArea();
    }

    protected override void OnStart()
    {
        if (startItem != null && EquippedItem == null)
            Equip(startItem);
    }

    protected override void OnDestroyed() => area?.Selected.Remove(OnSlotSelected);

    /// <summary>
    /// The rounds items show the reserve that they stand for, so that whatever counts a gun's rounds by its item,
    /// such as the weapon wheel, counts what the player really holds.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (Get<AmmoManager>() is not { } reserve)
            return;

        foreach (var item in items)
        {
            if (item.type == ItemType.Ammo && reserve.GetAmmo(item.customAmmoId) is { } entry)
                item.amount = entry.count;
        }
    }

    private void OnSlotSelected(int slot)
    {
        if (CanEquip && Equippable.ElementAtOrDefault(slot) is { } item)
            Equip(item);
    }

    private void SyncArea()
    {
        if (area == null || EquippedItem == null)
            return;

        int slot = Equippable.ToList().IndexOf(EquippedItem);
        if (slot >= 0)
            area.ShowSlot(slot);
    }
}
