using Pelnor.Kits;

namespace Pelnor.Playtest;

/// <summary>
/// Takes up each gun in turn in the city and fires it with the attack key, photographing every burst; then empties
/// the pistol to see it reload and save its rounds, runs the submachine gun dry, is offered more, and buys them.
/// </summary>
public sealed class GunsScenario()
    : CityScenario("guns", "Fires each gun, reloads, runs dry and buys more rounds for gold")
{
    private const int Gold = 1500;

    private static ItemManager Items => City.player!.Require<ItemManager>();

    private static ShooterWeapon? Gun => Items.HeldFirearm;

    protected override void Prepare(PlayerModel player) => player.currentGold = Gold;

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        game.Wait(2);
        game.Expect(Items.items.Count(item => item.isShooterWeapon) == 6, "six guns carried");
        game.Expect(City.equippedItem?.weaponType == WeaponCustomType.UnarmedWeapon, "the fists in hand at first");

        foreach (var gun in Armoury.Guns)
            FireEach(game, gun);

        AimByDragging(game);

        EmptyAndReload(game);
        RunDryAndRefill(game);
    }

    private static void Take(GameDriver game, WeaponCustomType type)
    {
        int slot = Items.Equippable.ToList().FindIndex(item => item.weaponType == type);
        // Until the weapon wheel is in, the slot row takes the choice.
        UIManager.Instance.Ingame.SetWeapon(slot);
        game.Wait(0.3f);
        game.Expect(Gun?.weaponType == type, $"the {type} in hand");
        game.Expect(City.equippedItem?.weaponType == type, "the city told what is held");
    }

    private static void FireEach(GameDriver game, Armoury.Gun kind)
    {
        Take(game, kind.Type);
        game.Until(() => Gun!.ammoCount > 0, timeout: 5, $"the {kind.Type} loaded");
        int before = Gun!.ammoCount;
        string name = kind.Type.ToString().ToLowerInvariant();
        game.Press(Key.J);
        for (int frame = 0; frame < 4; frame++)
        {
            game.Wait(0.05f);
            game.Shot($"{name}-{frame + 1}");
        }

        game.Wait(kind.Automatic ? 0.4f : 0.05f);
        game.Release(Key.J);
        if (kind.Type == WeaponCustomType.RPG)
        {
            game.Until(() => !Scenes.FindAll<Rocket>().Any(), timeout: 4, "the rocket to burst");
            game.Wait(0.1f);
            game.Shot("rpg-blast");
        }

        game.Wait(0.2f);
        game.Expect(Gun.ammoCount < before || Gun.isReloading, $"the {kind.Type} to fire");
        game.Wait(1.6f);
        game.Shot($"{name}-carried");
    }

    /// <summary>Drags the open screen to the right to turn the camera, and the raised gun with it.</summary>
    private static void AimByDragging(GameDriver game)
    {
        Take(game, WeaponCustomType.Pistol);
        var view = City.characterCamera!.Transform;
        var (before, right) = (view.Forward with { Y = 0 }, view.Right);
        var from = new Vector2(Screen.Width * 0.62f, Screen.Height * 0.45f);
        game.PressMouse(from);
        for (int step = 1; step <= 30; step++)
        {
            game.MoveMouse(from + new Vector2(step * 6, 0));
            game.Frame();
        }

        game.ReleaseMouse(from + new Vector2(180, 0));
        var after = view.Forward with { Y = 0 };
        float turned = Vector3.Angle(before, after);
        game.Expect(turned > 30 && Vector3.Dot(after, right) > 0, $"turned right {turned:0}°");
        game.Tap(Key.J);
        game.Wait(0.3f);
        game.Shot("aimed-right");
        var toAim = City.player!.Require<ShooterManager>().AimPoint - view.Position;
        game.Expect(Vector3.Angle(toAim, view.Forward) < 2, "the gun aimed at the sight in the middle of the screen");
        game.Wait(1);
    }

    private static void EmptyAndReload(GameDriver game)
    {
        Take(game, WeaponCustomType.Pistol);
        EmptyTheClip(game, () => Gun, WeaponCustomType.Pistol);
    }

    /// <summary>
    /// Shot after shot until the clip of the gun in hand is empty: it reloads by itself, and only the reload saves
    /// its rounds, clip and reserve together.
    /// </summary>
    public static void EmptyTheClip(GameDriver game, Func<ShooterWeapon?> held, WeaponCustomType type)
    {
        var gun = held()!;
        game.Until(() => gun.ammoCount > 0 && !gun.isReloading, timeout: 5, $"the {type} loaded");
        var saved = DataManager.Instance.GetWeapon(type)!;
        int before = saved.currentAmmo;
        while (gun.ammoCount > 0)
        {
            game.Tap(Key.J);
            game.Wait(0.22f);
            game.Expect(gun.ammoCount == 0 || saved.currentAmmo == before, "no save for a mere shot");
        }

        game.Until(() => gun.isReloading, timeout: 1, $"the {type} to reload by itself");
        game.Wait(0.5f);
        game.Shot($"{type.ToString().ToLowerInvariant()}-reload");
        game.Until(() => !gun.isReloading, timeout: 3, "the reload to end");
        game.Expect(saved.currentAmmo == gun.ammoCount + gun.Reserve, "the clip and the reserve saved at the reload");
    }

    private static void RunDryAndRefill(GameDriver game)
    {
        Take(game, WeaponCustomType.SMG);
        RunDryAndBuy(game, () => Gun, WeaponCustomType.SMG);
        game.Hold(Key.J, 0.5f);
        game.Shot("smg-refilled");
    }

    /// <summary>
    /// Fires the gun in hand until clip and reserve are empty: the offer of rounds comes once, and the rounds bought
    /// fill the reserve and then the clip.
    /// </summary>
    public static void RunDryAndBuy(GameDriver game, Func<ShooterWeapon?> held, WeaponCustomType type)
    {
        var popup = UIManager.Instance.OutOfAmmo;
        int opened = 0;
        popup.onShowStart.Add(() => opened++);
        game.Press(Key.J);
        game.Until(() => held()!.ammoCount == 0 && held()!.Reserve == 0, timeout: 60, "the gun run dry");
        game.Release(Key.J);
        game.Until(() => popup.Object.ActiveInHierarchy && !popup.isShowing, timeout: 2, "the offer of rounds");
        game.Wait(1);
        game.Expect(opened == 1, "the offer made once");
        game.Shot("out-of-ammo");

        int gold = DataManager.Instance._player.currentGold;
        game.Click("Buy");
        game.Until(() => !popup.Object.ActiveInHierarchy, timeout: 2, "the offer to close");
        var record = DataManager.Instance.GetWeapon(type)!;
        game.Expect(DataManager.Instance._player.currentGold == gold - popup.priceAmmo, "the rounds paid for");
        game.Until(() => held()!.ammoCount + held()!.Reserve == record.totalAmmo, timeout: 3, "the refill in the reserve");
        game.Until(() => held()!.ammoCount > 0 && !held()!.isReloading, timeout: 4, "the gun loaded again");
        game.Expect(opened == 1, "no second offer");
    }
}
