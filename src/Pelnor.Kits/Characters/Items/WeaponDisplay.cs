namespace Pelnor.Kits;

/// <summary>
/// Shows the picture and the name of a weapon, and its defaults when there is none. Derived displays add more
/// and may start otherwise.
/// </summary>
public class WeaponDisplay : Component
{
    public Image? weaponIcon;

    public Label? weaponText;

    /// <summary>Shown when no weapon is; with none, the picture is switched off.</summary>
    public Sprite? defaultIcon;

    public string defaultText = "";

    public virtual void SetWeaponIcon(Sprite? icon)
    {
        if (weaponIcon == null)
            return;

        weaponIcon.Sprite = icon;
        weaponIcon.Object.Active = true;
    }

    public virtual void SetWeaponText(string text)
    {
        if (weaponText == null)
            return;

        weaponText.Text = text;
        weaponText.Object.Active = true;
    }

    public virtual void RemoveWeaponIcon()
    {
        if (weaponIcon == null)
            return;

        weaponIcon.Sprite = defaultIcon;
        if (defaultIcon == null)
            weaponIcon.Object.Active = false;
    }

    public virtual void RemoveWeaponText() => weaponText?.Text = defaultText;

    /// <summary>Begins with the defaults.</summary>
    protected virtual void Begin()
    {
        RemoveWeaponIcon();
        RemoveWeaponText();
    }

    protected sealed override void OnStart() => Begin();
}
