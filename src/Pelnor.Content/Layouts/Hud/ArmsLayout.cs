namespace Pelnor.Content;

/// <summary>
/// What the player holds, under the health at the top left: the item's picture, and for a gun its rounds as
/// "clip/reserve", the clip bright and the reserve quieter.
/// </summary>
public static class ArmsLayout
{
    private const float Width = 168, Height = 62;

    /// <summary>Canvas units of the picture's longer side.</summary>
    private const float IconSize = 40;

    public static Widget Build(UIIngame hud)
    {
        var picture = new Image { Fit = ImageFit.Contain };
        var indicator = new EquippedItemIndicator { image = picture, size = IconSize };
        var area = new EquipArea();
        var ammo = new AmmoDisplay();
        hud.equipArea = area;
        hud.equipmentDisplay = new EquipmentDisplay { Icon = picture, Area = area };
        hud.weaponDisplay = new HeldItemDisplay();

        var rounds = Row(
            2,
            Text("0", 26).Bind(out ammo.clipText),
            Text("/", 20, Palette.MutedText),
            Text("0", 20, Palette.MutedText).Bind(out ammo.reserveText))
            .At(Align.Right, -16, 0)
            .Bind(out ammo.panel);
        return Panel(Palette.Well with { A = 0.85f }, Art.Pill).Named("Held").Sized(Width, Height).With(
            new FitsTheRounds { rounds = ammo.panel, wide = Width, narrow = Height },
            indicator,
            area,
            hud.equipmentDisplay,
            hud.weaponDisplay,
            ammo,
            Picture(Art.Disc, 50, 50, Palette.Tile).At(Align.Left, 6).With(
                new Widget("Item", picture).Sized(IconSize, IconSize)),
            rounds.Hidden());
    }

    /// <summary>The sight in the middle of the screen, where the camera's aim meets the world, while a gun is up.</summary>
    public static Widget Crosshair() => Layer(
        "Sight",
        new ShownWhileAiming(),
        Icon("target", 44, Color.White with { A = 0.85f }).At(Align.Center),
        Picture(Art.Disc, 6, 6, Palette.Amber).At(Align.Center));
}
