namespace Pelnor.Content;

/// <summary>
/// The two buttons that change weapon without opening the wheel: a gun, and a hand weapon, each the next of its
/// kind at every press. They stand on the right edge beside the wheel's stick, and so do the hint overlay's copies.
/// </summary>
public static class WeaponButtons
{
    private const float Size = 64;

    /// <summary>Where the wheel's stick stands on the panel, from its lower right corner.</summary>
    public static readonly Vector2 StickPlace = new(-90, 450);

    private static readonly Vector2 GunPlace = StickPlace + new Vector2(-125, 46);
    private static readonly Vector2 HandPlace = StickPlace + new Vector2(-125, -34);

    /// <summary>The buttons, with the slots that they choose.</summary>
    public static Widget Build(UIIngame hud)
    {
        var area = new EquipArea { Icons = { Art.Picture("Weapons/pistol"), Art.Picture("Weapons/fists") } };
        hud.equipArea = area;
        var slots = new WeaponSlots { area = area, panel = hud.playerIngameUI };
        return Layer(
            "Weapon buttons",
            area,
            slots,
            Button("Gun", "pistol", () => hud.SetWeapon(WeaponSlots.GunSlot)).Centred(GunPlace).Bind(out slots.gunButton),
            Button("Hand weapon", "fists", () => hud.SetWeapon(WeaponSlots.HandSlot))
                .Centred(HandPlace).Bind(out slots.handButton));
    }

    /// <summary>The hint overlay's copies, which change the weapon as well as closing the hint.</summary>
    public static Widget TutorialCopies(TutorialUI tutorial) => Layer(
        "Weapons",
        Button("Try gun", "pistol", () => Hud?.SetWeapon(WeaponSlots.GunSlot))
            .Centred(GunPlace).Hidden().Bind(out tutorial.switchWeaponLeftBtn),
        Button("Try hand weapon", "fists", () => Hud?.SetWeapon(WeaponSlots.HandSlot))
            .Centred(HandPlace).Hidden().Bind(out tutorial.switchWeaponRightBtn));

    /// <summary>Puts the middle of a widget at a place measured from the lower right corner.</summary>
    public static Widget Centred(this Widget widget, Vector2 place) => widget.At(
        Align.BottomRight, place.X + widget.Rect.Size.X / 2, place.Y - widget.Rect.Size.Y / 2);

    private static UIIngame? Hud => UIManager.Instance.OrNull()?.Ingame.OrNull();

    private static Widget Button(string name, string icon, Action onClick) =>
        Clickable(name, new Image { Sprite = Art.RoundButton(Palette.Blue) }, onClick).Sized(Size, Size).With(
            Picture(Art.Picture("Weapons/" + icon), 48, 30).At(Align.Center, 0, 3));
}
