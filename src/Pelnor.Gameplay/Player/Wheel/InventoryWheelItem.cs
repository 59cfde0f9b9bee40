namespace Worandel;

/// <summary>One slot of the weapon wheel: an item, where it stands on the ring, and its picture.</summary>
public sealed class InventoryWheelItem : Component
{
    /// <summary>A disabled slot turns the indicator grey and is never equipped.</summary>
    public bool Disabled;

    /// <summary>The slot's number, from 1, clockwise from the top.</summary>
    public int ID;

    public InventoryItem? Item;

    /// <summary>The gun of the item's equipment, for a gun.</summary>
    public ShooterWeapon? ShooterWeapon;

    /// <summary>Degrees of the slot's middle, clockwise from the top.</summary>
    public float Rotation;

    public Image? CachedImage;
}
