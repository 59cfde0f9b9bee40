/*
 * Fires the player's guns at a wall on an otherwise bare range and checks the shots, sounds,
 * ammunition and damage that follow. The constructor spawns the wall, then a shooter whose
 * ItemManager and AmmoManager are filled by Armoury.Equip, and runs frames so that everything has
 * settled. Tests that fire first call Take, which puts a gun in hand and fills its clip, and then
 * read the gun's Fired and Landed events, its audio source or the health of what was hit. The
 * switch for character sounds is static, so the test that changes it must put it back.
 */
using Pelnor.Content;
using Pelnor.Kits;

namespace Pelnor.Gameplay.Tests;

/// <summary>The player's guns on a bare range: how fast and how true each fires, and what its rounds do.</summary>
public sealed class GunTests : WorldTest
{
    private const float WallDistance = 10;

    private readonly SceneObject shooter;
    private readonly ItemManager items;

    public GunTests()
    {
        new SceneObject("Wall", new BoxCollider { Size = new(60, 40, 1) })
        {
            // The box is 1 deep and centred half a unit beyond WallDistance, so its near face lies
            // at exactly z = 10, where rounds are expected to land.
            LocalPosition = new Vector3(0, 1.5f, WallDistance + 0.5f),
        }.Spawn();
        items = new ItemManager();
        var ammo = new AmmoManager();
        shooter = new SceneObject("Shooter", items, ammo) { LocalPosition = new Vector3(0, 1.5f, 0) }.Spawn();
        Armoury.Equip(items, ammo);
        RunFrames();
    }

    private static Vector3 AimPoint => new(0, 1.5f, WallDistance);

    /// <summary>
    /// The item has to be equipped before HeldFirearm is read, since that is how the live gun is
    /// reached. The 10,000 rounds keep the clip from running dry during sustained fire; a test that
    /// needs an empty clip sets the count itself.
    /// </summary>
    private ShooterWeapon Take(WeaponCustomType type)
    {
        items.Equip(items.items.First(item => item.weaponType == type && item.isShooterWeapon));
        var gun = items.HeldFirearm!;
        gun.ammoCount = 10_000;
        return gun;
    }

    [Theory]
    [InlineData(WeaponCustomType.Pistol)]
    [InlineData(WeaponCustomType.Rifle)]
    [InlineData(WeaponCustomType.Gatling)]
    [InlineData(WeaponCustomType.Shotgun)]
    [InlineData(WeaponCustomType.SMG)]
    public void EachGunFiresAtItsOwnRateAndItsPelletsStrayWithinItsSpread(WeaponCustomType type)
    {
        var tuning = Armoury.Guns.Single(gun => gun.Type == type);
        var gun = Take(type);
        var landed = new List<Vector3>();
        gun.Landed.Add(landed.Add);
        int shots = 0;
        gun.Fired.Add(_ => shots++);
        const float Seconds = 3;
        for (float t = 0; t < Seconds; t += Host.FrameSeconds)
        {
            // The trigger is pulled on every frame and the result ignored, so the gun's own rate
            // alone decides how many of these calls become shots.
            gun.Fire(AimPoint, shooter, LayerMask.All);
            RunFrames();
        }

        float expected = tuning.PerMinute / 60 * Seconds;
        // At 600 rounds a minute, for example, 30 shots are expected and 24.5 to 31 accepted. The
        // extra one above allows for the shot at time zero; the slack below allows for shots that
        // can only leave on a frame.
        Assert.InRange(shots, expected * 0.85f - 1, expected + 1);
        Assert.Equal(shots * tuning.Pellets, landed.Count);

        var muzzle = gun.muzzle!.Position;
        var aimed = (AimPoint - muzzle).Normalized;
        // Angles are taken from the muzzle, not from the shooter's position, because the two
        // differ and the offset would otherwise count as stray.
        var strays = landed.Select(point => Vector3.Angle(aimed, (point - muzzle).Normalized)).ToList();
        Assert.All(strays, degrees => Assert.InRange(degrees, 0, tuning.Spread + 0.05f));
        // The upper bound alone would also pass for a gun that fires dead straight, so at least
        // one pellet must use more than half of the spread.
        Assert.True(strays.Max() > tuning.Spread * 0.5f, $"the pellets spread: {strays.Max()} of {tuning.Spread}");
    }

    /// <summary>What counts a gun's rounds by its item counts the reserve that the player holds.</summary>
    [Fact]
    public void ARoundsItemShowsItsReserve()
    {
        var reserve = shooter.Require<AmmoManager>();
        reserve.AddAmmo("Rifle", 9, 40);
        reserve.GetAmmo(Armoury.RocketAmmoId)!.count = 1;
        RunFrames(1);

        Assert.Equal(40, items.AmmoItem(9)!.amount);
        Assert.Equal(1, items.AmmoItem(Armoury.RocketAmmoId)!.amount);
    }

    [Fact]
    public void TheGunsDifferAndAreHeldInTheInventorysOrderAfterTheirRounds()
    {
        Assert.Equal(
            [ItemType.Ammo, ItemType.Ammo, ItemType.Ammo, ItemType.Ammo, ItemType.Ammo, ItemType.Ammo, ItemType.MeleeWeapon,
                ItemType.MeleeWeapon, ItemType.ShooterWeapon, ItemType.ShooterWeapon, ItemType.ShooterWeapon,
                ItemType.ShooterWeapon, ItemType.ShooterWeapon, ItemType.ShooterWeapon],
            items.items.Select(item => item.type));
        Assert.Equal([3, 9, 10, 11, 13, Armoury.RocketAmmoId], items.items.Take(6).Select(item => item.customAmmoId));
        // The four figures are compared as one tuple: two guns may share some of them, but not all
        // four.
        Assert.Equal(6, Armoury.Guns.Select(gun => (gun.PerMinute, gun.Spread, gun.Damage, gun.Clip)).Distinct().Count());
        Assert.Same(items.items[1], items.AmmoItem(9));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGunIsHeardFiringClickingAndReloadingOnlyWithTheSoundOn(bool soundOn)
    {
        CharacterSounds.AreOn = () => soundOn;
        try
        {
            var pistol = Take(WeaponCustomType.Pistol);
            var voice = pistol.audioSource!;
            Assert.True(pistol.Fire(AimPoint, shooter, LayerMask.All));
            Assert.Equal(soundOn, voice.IsPlaying);

            // Stopping the voice before each step means that a sound heard afterwards can only
            // come from that step.
            voice.Stop();
            pistol.ammoCount = 0;
            Run(0.5f);
            pistol.EmptyClick();
            Assert.Equal(soundOn, voice.IsPlaying);

            voice.Stop();
            // The clip is at zero here, so the count of 5 after the reload can only have come out
            // of this reserve.
            items.Get<AmmoManager>()!.GetAmmo(pistol.ammoID)!.count = 5;
            Assert.True(pistol.Reload());
            Assert.Equal(soundOn, voice.IsPlaying);
            RunUntil(() => !pistol.isReloading, timeout: 3);
            Assert.Equal(5, pistol.ammoCount);
        }
        finally
        {
            CharacterSounds.AreOn = static () => true;
        }
    }

    [Fact]
    public void AShotHurtsWhoItMeetsAndNamesTheShooter()
    {
        var health = new CharacterHealth { MaxHealth = 100 };
        new SceneObject("Target", health, new SceneObject("Body",
            new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.8f })
        {
            Layer = Layers.Enemy,
            LocalPosition = new Vector3(0, 0.9f, 0),
        })
        {
            // The body sits 0.9 above this object, which puts the capsule's centre at y = 1.5,
            // level with the shooter and right on the line of fire.
            LocalPosition = new Vector3(0, 0.6f, 5),
        }.Spawn();
        RunFrames();

        var pistol = Take(WeaponCustomType.Pistol);
        pistol.spread = 0;
        Assert.True(pistol.Fire(new Vector3(0, 1.5f, 5), shooter, Armoury.Hits));
        // This counts on the first entry of Armoury.Guns being the pistol's tuning.
        Assert.Equal(100 - Armoury.Guns[0].Damage, health.CurrentHealth);
        Assert.Same(shooter, health.LastDamage.Sender);
    }

    [Fact]
    public void ARoundPassesThroughTheZoneOfAnActionButNotThroughAWall()
    {
        // The zone is a trigger, just like the body of a target that can be shot, but it is not on
        // the Enemy layer. It spans z 3.5 to 4.5, so a round stopped by it would land far short of
        // the wall.
        new SceneObject("Zone", new BoxCollider { IsTrigger = true, Size = new(4, 4, 1) })
        {
            LocalPosition = new Vector3(0, 1.5f, 4),
        }.Spawn();
        RunFrames();
        var pistol = Take(WeaponCustomType.Pistol);
        pistol.spread = 0;
        var landed = new List<Vector3>();
        pistol.Landed.Add(landed.Add);
        Assert.True(pistol.Fire(AimPoint, shooter, Armoury.Hits));
        Assert.Equal(WallDistance, Assert.Single(landed).Z, 0.05f);
    }

    [Fact]
    public void ARocketBurstsOnWhatItMeetsAndHurtsLessFartherFromTheBlastButNeverItsShooter()
    {
        CharacterHealth Bystander(string name, float x)
        {
            var health = new CharacterHealth { MaxHealth = 500 };
            new SceneObject(name, health, new SceneObject("Body",
                new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.8f })
            { Layer = Layers.Enemy })
            {
                LocalPosition = new Vector3(x, 0.6f, WallDistance - 0.5f),
            }.Spawn();
            return health;
        }

        // With the burst near (0, 1.5, 10), these capsules are centred about 1.4, 4.1 and 20 units
        // away: close, within reach, and out of reach.
        var (near, far, away) = (Bystander("Near", 1), Bystander("Far", 4), Bystander("Away", 20));
        var own = new CharacterHealth { MaxHealth = 500 };
        shooter.Add(own);
        RunFrames();
        var launcher = Take(WeaponCustomType.RPG);
        Assert.True(launcher.Fire(AimPoint, shooter, Armoury.Hits));
        Assert.False(launcher.Fire(AimPoint, shooter, Armoury.Hits), "the next rocket waits");
        Run(1);

        Assert.Empty(Scenes.FindAll<Rocket>());
        Assert.True(near.CurrentHealth < far.CurrentHealth && far.CurrentHealth < 500, "hurt by distance");
        Assert.Equal((500f, 500f), (away.CurrentHealth, own.CurrentHealth));
        Assert.Same(shooter, near.LastDamage.Sender);
    }
}
