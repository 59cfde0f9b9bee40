/*
 * Fills the ammo widgets for a gun and puts back the defaults inherited from WeaponDisplay when
 * InventoryWheel shows an item without ammo; an unassigned widget is skipped.
 */
namespace Worandel;

/// <summary>The middle of the weapon wheel: the chosen weapon's picture and name, and for a gun its rounds.</summary>
public class InventoryWheelWeaponDisplay : WeaponDisplay
{
    public Image? ammoIcon;

    public Label? ammoText;

    public virtual void SetAmmoIcon(Sprite? icon)
    {
        if (ammoIcon == null)
            return;

        ammoIcon.Sprite = icon;
        if (!ammoIcon.Object.Active)
            ammoIcon.Object.Active = true;
    }

    public virtual void SetAmmoText(string text)
    {
        if (ammoText == null)
            return;

        ammoText.Text = text;
        if (!ammoText.Object.Active)
            ammoText.Object.Active = true;
    }

    public virtual void RemoveAmmoIcon()
    {
        if (ammoIcon == null)
            return;

        ammoIcon.Sprite = defaultIcon;
        // With no default icon the image would be left without a sprite, so it is hidden until
        // SetAmmoIcon activates it again.
        if (ammoIcon.Object.Active && defaultIcon == null)
            ammoIcon.Object.Active = false;
    }

    /// <summary>
    /// Unlike the icon, the label stays active; only its text changes.
    /// </summary>
    public virtual void RemoveAmmoText() => ammoText?.Text = defaultText;

    protected override void Begin()
    {
        base.Begin();
        RemoveAmmoIcon();
        RemoveAmmoText();
    }
}
