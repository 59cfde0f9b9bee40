/*
 * Plays through the booted game to follow rounds between the save record, the player's reserve and
 * the clip of the gun in hand. Each test calls EnterTheCity first, because the accessors below
 * read the live city and its player. Take and Fire then act through the weapon slots and key
 * events, and the tests compare the counts after letting time run. The accessors look the player
 * up afresh on each use, so they still work after a relaunch or a revive.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>
/// The player's rounds in the real city: loaded from the save after a spawn, saved at the end of each reload, and
/// offered again, once, when a gun has run dry.
/// </summary>
public sealed class AmmunitionTests : GameTest
{
    private static CharacterIngameController City => CharacterIngameController.Instance!;

    private static ItemManager Items => City.player!.Require<ItemManager>();

    private static AmmoManager Reserve => City.player!.Require<AmmoManager>();

    private static WeaponModel Saved(WeaponCustomType type) => DataManager.Instance.GetWeapon(type)!;

    [Fact]
    public void RoundsAreSavedAtTheEndOfEachReloadNotAtEachShotAndComeBackAfterARelaunch()
    {
        EnterTheCity();
        int saved = Saved(WeaponCustomType.Pistol).currentAmmo;
        Assert.Equal(saved, Reserve.GetAmmo(3)!.count);
        Assert.Equal(Armoury.RocketsCarried, Reserve.GetAmmo(0)!.count);

        // Drawing the pistol moves a clip out of the reserve without changing the total, so the
        // record must still equal clip plus reserve.
        var pistol = Take(WeaponCustomType.Pistol);
        RunUntil(() => pistol.ammoCount == pistol.clipSize && !pistol.isReloading, timeout: 3);
        Assert.Equal(saved, Saved(WeaponCustomType.Pistol).currentAmmo);
        Assert.Equal(saved - pistol.clipSize, pistol.Reserve);

        for (int shot = 0; shot < 3; shot++)
            Fire();
        // Three rounds are gone from the clip, but the record keeps the old total until a reload
        // ends.
        Assert.Equal((pistol.clipSize - 3, saved), (pistol.ammoCount, Saved(WeaponCustomType.Pistol).currentAmmo));

        while (pistol.ammoCount > 0)
            Fire();
        Assert.True(pistol.isReloading, "an empty clip is loaded again by itself");
        RunUntil(() => !pistol.isReloading, timeout: 3);
        int afterReload = pistol.ammoCount + pistol.Reserve;
        // One whole clip has been fired, so clip and reserve together are down by clipSize, and
        // the end of the reload writes that sum to the record.
        Assert.Equal(saved - pistol.clipSize, afterReload);
        Assert.Equal(afterReload, Saved(WeaponCustomType.Pistol).currentAmmo);

        // The launcher's rounds are never loaded from the save.
        Saved(WeaponCustomType.RPG).currentAmmo = 40;
        DataManager.Instance.Save();
        Relaunch();
        EnterTheCity();
        Assert.Equal(afterReload, Saved(WeaponCustomType.Pistol).currentAmmo);
        Assert.Equal(afterReload, Reserve.GetAmmo(3)!.count);
        Assert.Equal(Armoury.RocketsCarried, Reserve.GetAmmo(0)!.count);
    }

    [Fact]
    public void ADryGunIsOfferedRoundsOnceAndGoldBuysItsOwnKindsRefill()
    {
        EnterTheCity();
        var popup = Popups.OutOfAmmo;
        int opened = 0;
        popup.onShowStart.Add(() => opened++);
        // With two rounds in reserve the clip fills to 2, and the gun soon runs dry with nothing
        // left to reload.
        Reserve.GetAmmo(13)!.count = 2;
        var smg = Take(WeaponCustomType.SMG);
        RunUntil(() => smg.ammoCount == 2, timeout: 3);
        // The key stays down until the KeyUp below, so the gun goes on firing until it is empty.
        Input.Post(new InputEvent(InputEventKind.KeyDown, Key: Key.J));
        RunUntil(() => smg.ammoCount == 0, timeout: 2);
        Input.Post(new InputEvent(InputEventKind.KeyUp, Key: Key.J));
        Run(1.5f);
        Assert.Equal((1, GameState.Popup), (opened, State));
        Assert.Equal((13, Saved(WeaponCustomType.SMG).totalAmmo), (popup.ammoID, popup.ammoAmount));

        popup.OnClose();
        Run(1);
        Assert.Equal(1, opened);
        Assert.False(popup.Object.ActiveInHierarchy, "closed, and not offered again while the gun lies dry");

        // Putting the gun away and drawing it again, still empty, counts as a new occasion, so the
        // popup opens a second time.
        Take(WeaponCustomType.Pistol);
        Take(WeaponCustomType.SMG);
        Run(1);
        Assert.Equal(2, opened);

        // One gold short of the price: the purchase must change neither the gold nor the reserve.
        // With exactly 1000 it goes through and leaves 0.
        Player.currentGold = 999;
        popup.OnBuy();
        Run(0.5f);
        Assert.True(Shows("Not Enough Gold"));
        Assert.Equal((999, 0), (Player.currentGold, smg.Reserve));

        Player.currentGold = 1000;
        popup.OnBuy();
        Run(1);
        Assert.Equal(0, Player.currentGold);
        // The refill is split between clip and reserve by the reload, so their sum is compared
        // with totalAmmo.
        Assert.Equal(Saved(WeaponCustomType.SMG).totalAmmo, smg.ammoCount + smg.Reserve);
        Assert.Equal(GameState.Ingame, State);
        Run(3);
        Assert.Equal(2, opened);
    }

    [Fact]
    public void WhatIsHeldReachesTheCityAndTheIndicatorAndFollowsTheNewPlayerAfterARevive()
    {
        EnterTheCity();
        var picture = EquippedItemIndicator.Instance!.image!;
        Assert.Equal(WeaponCustomType.UnarmedWeapon, City.equippedItem?.weaponType);
        Assert.Same(Art.Icon("fist"), picture.Sprite);

        Take(WeaponCustomType.Rifle);
        Run(0.5f);
        Assert.Equal(WeaponCustomType.Rifle, City.equippedItem?.weaponType);
        Assert.Same(Art.Icon("rifle"), picture.Sprite);

        // The old ItemManager is kept to prove that the revive built a new player. The picture is
        // the same one throughout, so it has to follow the new player's items.
        var before = Items;
        City.spawnController!.SpawnAtPoint(City.player!.Position, isRevive: true);
        Run(2);
        Assert.NotSame(before, Items);
        Assert.Equal(WeaponCustomType.UnarmedWeapon, City.equippedItem?.weaponType);
        Take(WeaponCustomType.Shotgun);
        Run(0.5f);
        Assert.Same(Art.Icon("shotgun"), picture.Sprite);
        Assert.Equal(WeaponCustomType.Shotgun, City.equippedItem?.weaponType);
    }

    /// <summary>
    /// Finds the slot as the position of the type among the equippable items and picks it through
    /// the in-game popup, as the player would. HeldFirearm is read after the frames have run, once
    /// the change has taken effect.
    /// </summary>
    private ShooterWeapon Take(WeaponCustomType type)
    {
        int slot = Items.Equippable.ToList().FindIndex(item => item.weaponType == type);
        Popups.Ingame.SetWeapon(slot);
        RunFrames();
        return Items.HeldFirearm!;
    }

    /// <summary>
    /// A short press followed by 0.3 s of play; the callers count on one round per call.
    /// </summary>
    private void Fire()
    {
        Input.Post(new InputEvent(InputEventKind.KeyDown, Key: Key.J));
        RunFrames();
        Input.Post(new InputEvent(InputEventKind.KeyUp, Key: Key.J));
        Run(0.3f);
    }

    /// <summary>
    /// Boots, closes the daily popup if there is one and presses play in the garage. The loading
    /// screen must be gone and the player present before the last two seconds of settling.
    /// </summary>
    private void EnterTheCity()
    {
        Boot();
        Popups.GetUI<UIDaily>()?.OnClose();
        Run(2);
        Popups.Garage.OnPlay();
        RunUntil(() => Popups.Ingame.IsRunning && !Popups.Loading.IsRunning && City.player.Exists(), timeout: 30);
        Run(2);
    }
}
