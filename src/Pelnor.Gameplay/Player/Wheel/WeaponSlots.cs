using Worandel;

/// <summary>
/// The two quick slots of the on-foot panel, beside the weapon wheel: choosing the first takes a gun from the
/// wheel and the second a hand weapon, the next of its kind at each further choice, as if chosen on the wheel.
/// </summary>
public sealed class WeaponSlots : Component
{
    public const int GunSlot = 0, HandSlot = 1;

    public EquipArea? area;

    /// <summary>The panel whose wheel holds the weapons.</summary>
    public PlayerIngameUI? panel;

    /// <summary>Greyed while the player carries nothing of their kind.</summary>
    public Button? gunButton, handButton;

    private InventoryWheel? Wheel => panel.OrNull()?.Inventory.OrNull()?.Get<InventoryWheel>();

    protected override void OnEnabled() => area?.Selected.Add(Take);

    protected override void OnDisabled() => area?.Selected.Remove(Take);

    protected override void OnFrame()
    {
        var carried = Wheel?.Inventory.OrNull()?.Items.OrNull()?.items;
        gunButton?.Interactable = Carries(carried, ItemType.ShooterWeapon);
        handButton?.Interactable = Carries(carried, ItemType.MeleeWeapon);
    }

    private static bool Carries(List<InventoryItem>? carried, ItemType kind)
    {
        if (carried == null)
            return false;

        foreach (var item in carried)
        {
            if (item.type == kind)
                return true;
        }

        return false;
    }

    private void Take(int slot)
    {
        if (Wheel is not { } wheel)
            return;

        // Weapons picked up since the wheel was last open have no slot yet.
        if (wheel.WheelItemCount > wheel.WheelItemInstances.Count)
            wheel.Rebuild();

        var kind = slot == GunSlot ? ItemType.ShooterWeapon : ItemType.MeleeWeapon;
        var held = wheel.Inventory.OrNull()?.Items.OrNull()?.EquippedItem;
        InventoryWheelItem? first = null, next = null;
        bool passedHeld = false;
        foreach (var candidate in wheel.WheelItemInstances)
        {
            if (!candidate.Exists() || candidate.Item?.type != kind)
                continue;

            first ??= candidate;
            if (passedHeld && next == null)
                next = candidate;

            passedHeld |= candidate.Item == held;
        }

        if ((next ?? first) is { } chosen)
            wheel.Choose(chosen);
    }
}
