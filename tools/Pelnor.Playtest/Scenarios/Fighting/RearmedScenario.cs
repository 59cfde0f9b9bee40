using Worandel;

namespace Pelnor.Playtest;

/// <summary>
/// Follows <see cref="BrawlScenario"/> in the same data folder; in an empty one it makes a save with rounds of its
/// own. On entering the city each gun's reserve is what the save holds for it, the rocket launcher's excepted, and a
/// gun taken up loads its clip from that reserve.
/// </summary>
public sealed class RearmedScenario()
    : CityScenario("rearmed", "After a new launch every gun but the launcher has the rounds saved at its last reload")
{
    private static readonly Dictionary<WeaponCustomType, int> Prepared = new()
    {
        [WeaponCustomType.Pistol] = 37,
        [WeaponCustomType.Rifle] = 75,
        [WeaponCustomType.RPG] = 1,
        [WeaponCustomType.Gatling] = 150,
        [WeaponCustomType.Shotgun] = 19,
        [WeaponCustomType.SMG] = 55,
    };

    /// <summary>Seconds after a spawn by which the saved rounds are in the reserve.</summary>
    private const float Loaded = 2;

    protected override void Prepare(PlayerModel player)
    {
        foreach (var (type, rounds) in Prepared)
            DataManager.Instance.GetWeapon(type)!.currentAmmo = rounds;
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        game.Wait(Loaded);
        var ammo = City.player!.Require<AmmoManager>();
        game.Expect(City.equippedItem?.weaponType == WeaponCustomType.UnarmedWeapon, "the fists in hand");
        foreach (var gun in Armoury.Guns)
        {
            int reserve = ammo.GetAmmo(gun.AmmoId)!.count;
            int saved = DataManager.Instance.GetWeapon(gun.Type)!.currentAmmo;
            if (gun.Type == WeaponCustomType.RPG)
                game.Expect(reserve == Armoury.RocketsCarried, $"the launcher's rockets not taken from the save ({reserve})");
            else
                game.Expect(reserve == saved, $"the {gun.Type}'s reserve {reserve}, the {saved} saved");
        }

        var pistol = DataManager.Instance.GetWeapon(WeaponCustomType.Pistol)!.currentAmmo;
        var wheel = Scenes.Find<InventoryWheel>()!;
        WheelHand.Take(game, wheel, item => item.weaponType == WeaponCustomType.Pistol, "pistol");
        var held = City.player!.Require<ItemManager>().HeldFirearm!;
        game.Until(() => held.ammoCount > 0 && !held.isReloading, timeout: 4, "the pistol loaded");
        game.Expect(held.ammoCount + held.Reserve == pistol, "the clip loaded from the saved rounds");
        game.Shot("rearmed");
    }
}
