/// <summary>Something that the player carries: a fist, a blade, a gun, or the rounds for a gun.</summary>
public sealed class InventoryItem
{
    public int id;

    public string name = "";

    public ItemType type;

    /// <summary>The picture of the item on the wheel and in the equipped-item indicator.</summary>
    public Sprite? icon;

    /// <summary>How many the player holds: 1 for a weapon; rounds for ammunition.</summary>
    public int amount = 1;

    public WeaponCustomType weaponType;

    /// <summary>The rounds that a gun fires, or that an ammunition item is: equal ids belong together.</summary>
    public int customAmmoId;

    /// <summary>Rounds that the gun holds when loaded.</summary>
    public int customClipSize;

    /// <summary>What is put in the hand when the item is equipped; a gun's carries a <see cref="ShooterWeapon"/>.</summary>
    public Template? equipment;

    public List<ItemAttribute> attributes = [];

    /// <summary>A gun, which fires rounds of <see cref="customAmmoId"/>.</summary>
    public bool isShooterWeapon
    {
        get => type == ItemType.ShooterWeapon;
        init => type = value ? ItemType.ShooterWeapon : type;
    }

    /// <summary>The attribute of that name, or none.</summary>
    public ItemAttribute? GetAttribute(string attribute)
    {
        // Read every frame by the rounds counters, so it searches without a closure.
        foreach (var entry in attributes)
        {
            if (entry.name == attribute)
                return entry;
        }

        return null;
    }
}
