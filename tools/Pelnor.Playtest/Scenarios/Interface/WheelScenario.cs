using Worandel;

namespace Pelnor.Playtest;

/// <summary>
/// Opens the weapon wheel in the city with Tab, chooses each weapon on it by dragging its stick's knob with the
/// mouse, and closes it with Tab, photographing the open wheel and the count of a gun's rounds; then changes weapon
/// with the two buttons beside the wheel's stick. The player carries fists, a bat and six guns.
/// </summary>
public sealed class WheelScenario()
    : CityScenario("wheel", "Opens the weapon wheel with Tab, picks each weapon with the mouse and shows a gun's rounds")
{
    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        game.Wait(1);

        var items = City.player!.Object.Require<ItemManager>();
        var wheel = Scenes.Find<InventoryWheel>()!;
        game.Expect(wheel != null, "a weapon wheel on the panel");
        game.Click("Gun");
        game.Expect(items.EquippedItem?.weaponType == WeaponCustomType.Pistol, "the first gun");
        ExpectCounted(game, wheel!, items);

        game.Tap(Key.Tab);
        game.Wait(0.05f);
        game.Shot("wheel-opening");
        game.Wait(0.35f);
        game.Expect(wheel!.IsWheelOpen && wheel.WheelItemInstances.Count == 8, "the wheel open with eight slots");
        game.Expect(City.characterCamera!.LockInput, "the camera held while the wheel is open");
        game.Shot("wheel-open");

        foreach (var slot in wheel.WheelItemInstances.ToList())
        {
            var item = slot.Item!;
            WheelHand.Choose(game, wheel, slot.Rotation);
            game.Expect(!wheel.IsWheelOpen && items.EquippedItem == item, $"{item.name} in hand");
            game.Expect(wheel.ammoDisplay!.Active == item.isShooterWeapon, $"the rounds counted only for a gun");
            game.Tap(Key.Tab);
            game.Wait(0.3f);
            game.Expect(wheel.IsWheelOpen, "the wheel open again");
        }

        var rifle = wheel.WheelItemInstances.First(slot => slot.Item!.weaponType == WeaponCustomType.Rifle);
        WheelHand.PointAt(game, wheel, rifle.Rotation, hold: true);
        game.Wait(0.3f);
        game.Shot("wheel-rifle");
        game.ReleaseMouse(WheelHand.Knob(wheel) + WheelHand.Toward(rifle.Rotation, wheel));
        game.Wait(0.4f);
        ExpectCounted(game, wheel, items);
        game.Expect(!City.characterCamera!.LockInput, "the camera free once the wheel is shut");
        game.Shot("counter");

        game.Tap(Key.Tab);
        game.Wait(0.3f);
        game.Tap(Key.Tab);
        game.Wait(0.3f);
        game.Expect(!wheel.IsWheelOpen && items.EquippedItem == rifle.Item, "Tab alone shuts the wheel on the same gun");

        var guns = Armoury.Guns.Select(gun => gun.Type).ToList();
        var next = guns[guns.IndexOf(WeaponCustomType.Rifle) + 1];
        game.Click("Gun");
        game.Expect(items.EquippedItem?.weaponType == next, "the next gun");
        ExpectCounted(game, wheel, items);
        game.Click("Gun");
        game.Expect(items.EquippedItem?.weaponType == guns[guns.IndexOf(next) + 1], "the guns taken in turn");
        game.Click("Hand weapon");
        game.Expect(items.EquippedItem?.name == "Fists" && !wheel.ammoDisplay!.Active, "fists, and no count");
        game.Click("Hand weapon");
        game.Expect(items.EquippedItem?.name == "Bat", "the bat after the fists");
        game.Shot("buttons");
    }

    /// <summary>Once the gun in hand is loaded, the counter shows its clip and the reserve that the player holds.</summary>
    private static void ExpectCounted(GameDriver game, InventoryWheel wheel, ItemManager items)
    {
        var gun = items.HeldFirearm!;
        game.Until(() => !gun.isReloading && gun.ammoCount > 0, timeout: 5, "the gun loaded");
        game.Wait(0.1f);
        game.Expect(wheel.ammoText!.Text == $"{gun.ammoCount} / {gun.Reserve}", $"the rounds counted, not {wheel.ammoText.Text}");
    }
}
