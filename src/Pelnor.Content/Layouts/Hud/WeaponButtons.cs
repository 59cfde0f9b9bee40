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
        // Two slots of their own: the screen's weapon-slot area is the row of every weapon carried.
        var area = new EquipArea { Icons = { Art.Picture("Weapons/pistol"), Art.Picture("Weapons/fists") } };
        var slots = new WeaponSlots { area = area, panel = hud.playerIngameUI };
        return Layer(
            "Weapon buttons",
            area,
            slots,
            Button("Gun", "pistol", () => area.SelectSlot(WeaponSlots.GunSlot)).Centred(GunPlace).Bind(out slots.gunButton),
            Button("Hand weapon", "fists", () => area.SelectSlot(WeaponSlots.HandSlot))
                .Centred(HandPlace).Bind(out slots.handButton));
    }

    /// <summary>The hint overlay's copies, which change the weapon as well as closing the hint.</summary>
    public static Widget TutorialCopies(TutorialUI tutorial) => Layer(
        "Weapons",
        Button("Try gun", "pistol", () => Slots?.area?.SelectSlot(WeaponSlots.GunSlot))
            .Centred(GunPlace).Hidden().Bind(out tutorial.switchWeaponLeftBtn),
        Button("Try hand weapon", "fists", () => Slots?.area?.SelectSlot(WeaponSlots.HandSlot))
            .Centred(HandPlace).Hidden().Bind(out tutorial.switchWeaponRightBtn));

    /// <summary>Puts the middle of a widget at a place measured from the lower right corner.</summary>
    public static Widget Centred(this Widget widget, Vector2 place) => widget.At(
        Align.BottomRight, place.X + widget.Rect.Size.X / 2, place.Y - widget.Rect.Size.Y / 2);

    private static WeaponSlots? Slots =>
        UIManager.Instance.OrNull()?.Ingame.OrNull()?.playerIngameUI.OrNull()?.Object.GetInChildren<WeaponSlots>();

    private static Widget Button(string name, string icon, Action onClick) =>
        Clickable(name, new Image { Sprite = Art.RoundButton(Palette.Blue) }, onClick).Sized(Size, Size).With(
            Picture(Art.Picture("Weapons/" + icon), 48, 30).At(Align.Center, 0, 3));
}
