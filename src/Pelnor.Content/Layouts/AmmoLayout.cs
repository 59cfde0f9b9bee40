namespace Pelnor.Content;

/// <summary>The offer of rounds when the gun in hand has run dry.</summary>
public static class AmmoLayout
{
    public static Widget OutOfAmmo(out UIOutOfAmmo popup)
    {
        var ammo = popup = new UIOutOfAmmo();
        return Popup(ammo, Card(
            "Out of Ammo",
            CloseButton(ammo.OnClose),
            Icon("ammo", 80, Palette.Amber),
            Paragraph("Your gun is empty. Stock up on rounds to keep firing."),
            Row(
                PriceButton(out ammo.txtAmmo, ammo.OnBuy),
                AdButton(ADTYPE.BUY_AMMO, ammo.OnRewardAdsSuccess))));
    }
}
