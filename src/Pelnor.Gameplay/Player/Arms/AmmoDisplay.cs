using System.Globalization;

/// <summary>
/// The rounds of the gun in hand, as "clip/reserve". It reads them only while the player is about, rewrites the text
/// only when a number changes, and then asks whether the gun has run dry, so that the offer of more comes once for
/// each time that a gun runs dry or is taken up empty. It hides while no gun is in hand.
/// </summary>
public sealed class AmmoDisplay : Component
{
    public Label? clipText, reserveText;

    /// <summary>Shown only while a gun is in hand.</summary>
    public SceneObject? panel;

    private ShooterWeapon? shown;
    private int shownClip = -1, shownReserve = -1;

    /// <summary>The text as it stands, such as "12/60".</summary>
    public string Text => $"{clipText?.Text}/{reserveText?.Text}";

    protected override void OnFrame()
    {
        var city = CharacterIngameController.Instance.OrNull();
        if (city?.player.OrNull() is not { } player || !player.Object.ActiveInHierarchy)
            return;

        var gun = player.Get<ItemManager>()?.HeldFirearm;
        if (gun == null)
        {
            Forget();
            return;
        }

        int clip = gun.ammoCount, reserve = gun.Reserve;
        if (gun == shown && clip == shownClip && reserve == shownReserve)
            return;

        (shown, shownClip, shownReserve) = (gun, clip, reserve);
        panel?.Active = true;
        clipText?.Text = clip.ToString(CultureInfo.InvariantCulture);
        reserveText?.Text = reserve.ToString(CultureInfo.InvariantCulture);
        var parts = Text.Split('/');
        if (int.TryParse(parts[0], CultureInfo.InvariantCulture, out int shownAmmo)
            && int.TryParse(parts[^1], CultureInfo.InvariantCulture, out int shownStock))
        {
            city.CheckAmmo(shownAmmo, shownStock);
        }
    }

    private void Forget()
    {
        if (shown == null && shownClip < 0)
            return;

        (shown, shownClip, shownReserve) = (null, -1, -1);
        panel?.Active = false;
    }
}
