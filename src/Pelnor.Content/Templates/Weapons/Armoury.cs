namespace Pelnor.Content;

/// <summary>
/// What the player carries: a box of rounds for each kind of gun, the fists, a bat and one gun of each kind, in the
/// order in which the inventory lists them. Each gun differs in how fast and how true it fires, what a round does
/// and how much the clip holds.
/// </summary>
public static class Armoury
{
    /// <summary>What a shot may strike: walls, ground, cars, trees and people, whose bodies are triggers.</summary>
    public static LayerMask Hits { get; } =
        LayerMask.Of(Layers.Default, Layers.Road, Layers.Car, Layers.Enemy, Layers.Tree, Layers.BodyPart);

    /// <summary>Rockets carried at a launch: the launcher's rounds are not kept in the save.</summary>
    public const int RocketsCarried = 3;

    /// <summary>The launcher's rounds, whose reserve is not loaded from the save.</summary>
    public const int RocketAmmoId = 0;

    /// <summary>One gun's handling.</summary>
    /// <param name="PerMinute">Shots a minute at the most.</param>
    /// <param name="Spread">Degrees either side of the aim.</param>
    /// <param name="Range">Metres.</param>
    /// <param name="Reload">Seconds.</param>
    /// <param name="Recoil">Degrees that the gun kicks up.</param>
    /// <param name="Flash">Metres across the muzzle flash.</param>
    public sealed record Gun(
        WeaponCustomType Type, string Name, string Icon, int AmmoId, int Clip, float PerMinute, bool Automatic,
        float Spread, float Damage, int Pellets, float Range, float Reload, float Recoil, float Flash);

    public static IReadOnlyList<Gun> Guns { get; } =
    [
        new(WeaponCustomType.Pistol, "Pistol", "pistol", 3, 12, 320, false, 1.2f, 26, 1, 80, 1.2f, 9, 0.12f),
        new(WeaponCustomType.Rifle, "Rifle", "rifle", 9, 30, 600, true, 1.4f, 30, 1, 150, 2.0f, 4, 0.16f),
        new(WeaponCustomType.RPG, "Rocket Launcher", "rpg", RocketAmmoId, 1, 40, false, 0, 0, 1, 150, 2.6f, 12, 0.32f),
        new(WeaponCustomType.Gatling, "Rotary Gun", "gatling", 10, 100, 1200, true, 4, 11, 1, 110, 3.2f, 2, 0.2f),
        new(WeaponCustomType.Shotgun, "Shotgun", "shotgun", 11, 6, 70, false, 7, 13, 8, 40, 2.4f, 15, 0.26f),
        new(WeaponCustomType.SMG, "Submachine Gun", "smg", 13, 25, 900, true, 3.5f, 14, 1, 70, 1.6f, 3, 0.12f),
    ];

    /// <summary>The ids of the rounds that the player keeps in reserve, in the inventory's order.</summary>
    public static IReadOnlyList<int> AmmoIds { get; } = [3, 9, 10, 11, 13];

    /// <summary>Puts the items and the empty reserve on the player; it starts with its fists.</summary>
    public static void Equip(ItemManager items, AmmoManager ammo)
    {
        int id = 1;
        foreach (int ammoId in AmmoIds)
        {
            items.items.Add(new InventoryItem
            {
                id = id++,
                name = $"{Guns.First(gun => gun.AmmoId == ammoId).Name} Rounds",
                type = ItemType.Ammo,
                icon = Art.Icon("ammo"),
                amount = 0,
                customAmmoId = ammoId,
            });
            ammo.ammoList.Add(new AmmoEntry { ammoID = ammoId });
        }

        // The launcher's rockets are rounds like any other, so that its count can be shown as the guns' are.
        items.items.Add(new InventoryItem
        {
            id = id++,
            name = "Rockets",
            type = ItemType.Ammo,
            icon = Art.Icon("ammo"),
            amount = 0,
            customAmmoId = RocketAmmoId,
        });
        ammo.ammoList.Add(new AmmoEntry { ammoID = RocketAmmoId, count = RocketsCarried });
        var fists = new InventoryItem
        {
            id = id++,
            name = "Fists",
            type = ItemType.MeleeWeapon,
            icon = Art.Icon("fist"),
            weaponType = WeaponCustomType.UnarmedWeapon,
        };
        items.items.Add(fists);
        items.items.Add(new InventoryItem
        {
            id = id++,
            name = "Bat",
            type = ItemType.MeleeWeapon,
            icon = Art.Icon("bat"),
            weaponType = WeaponCustomType.MeleeWeapon,
            equipment = Bat,
        });
        foreach (var gun in Guns)
        {
            items.items.Add(new InventoryItem
            {
                id = id++,
                name = gun.Name,
                type = ItemType.ShooterWeapon,
                icon = Art.Icon(gun.Icon),
                weaponType = gun.Type,
                customAmmoId = gun.AmmoId,
                customClipSize = gun.Clip,
                equipment = Equipment[gun.Type],
                attributes = [new ItemAttribute { name = ItemAttribute.AmmoCount, value = 0 }],
            });
        }

        items.startItem = fists;
    }

    /// <summary>Held by the handle, its head up and forward, ready to swing.</summary>
    private static Template Bat { get; } = new("Bat", () =>
    {
        var model = new SceneObject("Model", new MeshRenderer(WeaponModels.For(WeaponCustomType.MeleeWeapon), Props.Plain))
        {
            LocalPosition = new Vector3(0, -0.07f, 0),
        };
        model.Transform.LocalRotation = Quaternion.Euler(-70, 0, 0);
        return new SceneObject("Bat", model) { Tag = Tags.Weapon };
    });

    private static readonly Dictionary<WeaponCustomType, Template> Equipment =
        Guns.ToDictionary(gun => gun.Type, gun => new Template(gun.Name, () => Build(gun)));

    /// <summary>The palm sits a little below the wrist, where the hand's joint is.</summary>
    private static readonly Vector3 Palm = new(0, -0.075f, 0.01f);

    private static SceneObject Build(Gun gun)
    {
        var flash = GunEffects.MuzzleFlash(gun.Flash);
        var muzzle = new SceneObject("Muzzle", flash) { LocalPosition = Palm + WeaponModels.MuzzleOf(gun.Type) };
        var voice = new AudioSource { Positional = true, MinDistance = 3, MaxDistance = 60, DopplerLevel = 0 };
        var weapon = new ShooterWeapon
        {
            weaponType = gun.Type,
            ammoID = gun.AmmoId,
            clipSize = gun.Clip,
            roundsPerMinute = gun.PerMinute,
            isAutomatic = gun.Automatic,
            spread = gun.Spread,
            damage = gun.Damage,
            pellets = gun.Pellets,
            range = gun.Range,
            reloadSeconds = gun.Reload,
            recoil = gun.Recoil,
            muzzle = muzzle.Transform,
            muzzleFlash = flash,
            tracer = gun.Type == WeaponCustomType.RPG ? null : GunEffects.Tracer,
            impact = GunEffects.Impact,
            bodyImpact = GunEffects.BodyHit,
            projectile = gun.Type == WeaponCustomType.RPG ? GunEffects.Rocket : null,
            audioSource = voice,
            shotClip = GunSounds.Shot(gun.Type),
            emptyClip = GunSounds.Empty,
            reloadClip = GunSounds.Reload,
            finishReloadClip = GunSounds.FinishReload,
            equipClip = GunSounds.Equip,
            unequipClip = GunSounds.Unequip,
        };
        var model = new SceneObject("Model", new MeshRenderer(WeaponModels.For(gun.Type), Props.Plain))
        {
            LocalPosition = Palm,
        };
        if (gun.Type == WeaponCustomType.Gatling)
        {
            model.Add(new SceneObject(
                "Barrels",
                new MeshRenderer(WeaponModels.GatlingBarrels, Props.Plain),
                new BarrelSpin { Gun = weapon })
            {
                LocalPosition = WeaponModels.BarrelAxle,
            });
        }

        return new SceneObject(gun.Name, weapon, voice, model, muzzle) { Tag = Tags.Weapon };
    }

    /// <summary>Where the other hand holds the gun, in the gun's own space.</summary>
    public static Vector3 SupportOf(WeaponCustomType type) => Palm + WeaponModels.SupportOf(type);

    /// <summary>Held in both hands, at the shoulder or the hip, rather than out at arm's length.</summary>
    public static bool IsLong(WeaponCustomType type) =>
        type is WeaponCustomType.Rifle or WeaponCustomType.Shotgun or WeaponCustomType.Gatling or WeaponCustomType.RPG
            or WeaponCustomType.SMG;
}
