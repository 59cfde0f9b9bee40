using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>
/// The player on foot as the city wants it: the kit's character with the game's own trigger actions, the body that
/// the camera follows, a grunt when hit, the pointer to the own car, the places to call the car to, and its mark on
/// the minimap.
/// </summary>
public static class CityPlayer
{
    /// <summary>Metres out from the player, and to its side, of the places that the own car may be called to.</summary>
    private static readonly Vector3[] CarPlaces =
    [
        new(3.6f, 0, 1.5f), new(-3.6f, 0, 1.5f), new(3.6f, 0, -4), new(-3.6f, 0, -4), new(0, 0, 6.5f),
        new(0, 0, -7.5f), new(7.5f, 0, 0), new(-7.5f, 0, 0), new(10, 0, 8), new(-10, 0, -8),
    ];

    /// <summary>
    /// A car is about 4.5 m long: the clear space round its place must reach past both its ends, or a called car
    /// could stand with its nose in a wall.
    /// </summary>
    private const float CarClearance = 2.4f;

    /// <summary>Metres that the minimap shows around the player on foot.</summary>
    private const float MinimapRadius = 70;

    /// <summary>Metres around the player within which a fight picks its target.</summary>
    private const float FightReach = 3;

    /// <summary>Where a blow lands, before the chest: the hit flash is placed here.</summary>
    private const string StrikePointSlot = "Strike point";

    /// <summary>What stands in the way of a called car: everything but the ground and the triggers.</summary>
    public static LayerMask Obstacles { get; } =
        LayerMask.Of(Layers.Default, Layers.Car, Layers.Player, Layers.Enemy, Layers.Tree);

    /// <summary>The player in the clothes of a character of the catalogue, whose template it is.</summary>
    public static Template For(Wardrobe wardrobe) => PlayerTemplate.For(
        wardrobe,
        Fit,
        () => new BoredBehavior { _numberOfBoredAnimation = PeopleGraph.IdleVariants });

    private static void Fit(SceneObject root)
    {
        root.Get<TriggerActionHandler>()?.DestroyComponentNow();
        var voice = root.Get<AudioSource>();
        root.Add(
            new PlayerActionHandler(),
            new PlayerCollision(),
            new PlayerHitSound { hitSounds = HitSounds.Grunts, audioSource = voice },
            new ItemManager { hand = root.FindDescendant(nameof(Joint.RightHand))!.Transform },
            new AmmoManager(),
            new ShooterManager { Hits = Armoury.Hits },
            new SceneObject("Minimap camera", new MinimapCamera { ViewRadius = MinimapRadius }, new MapController()),
            new MinimapMarker
            {
                Icon = Art.Picture("Hud/you"),
                Turns = true,
                Order = 1,
                Size = 26,
                Follow = PlayerKitHooks.FollowedOnMinimap,
            });
        FitFight(root, voice);
        FitArms(root);
        if (root.Get<CharacterHealth>() is { } health && root.Get<PlayerHitSound>() is { } grunt)
            health.Damaged.Add(_ => grunt.PlayHitEffects());

        // A body that falls lets go of whatever it stood on.
        if (root.Get<CharacterHealth>() is { } life && root.Get<PlayerCollision>() is { } body)
            life.Died.Add(_ => body.ResetParent());

        FitCollector(root);
        FitPointer(root.Transform.Find(PlayerTemplate.TargetRotationSlot)!.Object);
        FitCarPlaces(root.Transform.Find(PlayerTemplate.SpawnAroundSlot)!.Object);
    }

    /// <summary>
    /// Fists and feet: blows in the stick's direction on the attack button, a counter, a dodge and a roll each on a
    /// button of its own, and a lock-on that the melee takes its target from. The kit's roll on the same key is
    /// switched off, so that Z rolls once.
    /// </summary>
    private static void FitFight(SceneObject root, AudioSource? voice)
    {
        root.Get<Kits.LockOn>()?.DestroyComponentNow();
        root.Require<PlayerInput>().RollInput = new InputBinding();
        var strikePoint = new SceneObject(StrikePointSlot) { LocalPosition = new Vector3(0, 1.3f, 0.75f) };
        root.Add(strikePoint);
        var lockOn = new MeleeLockOn
        {
            LockInput = new InputBinding(Key.T, "RightStickClick", FightNames.LockOnButton),
            TargetLayers = LayerMask.Of(Layers.Enemy),
            TargetTags = { Tags.Enemy },
        };
        var spawner = new DirectionalObjectSpawner
        {
            meleeLockOn = lockOn,
            SpawnTarget = strikePoint.Transform,
            CollisionLayerMask = PlayerTemplate.Solids,
        };
        root.Add(
            lockOn,
            new DirectionalCombat
            {
                UseDodge = true,
                UseSeparateRollInput = true,
                CounterAttackInput = new InputBinding(Key.F, "Y", FightNames.CounterButton),
                DodgeInput = new InputBinding(Key.Q, "RightShoulder", FightNames.DodgeButton),
                SeparateRollInput = new InputBinding(Key.Z, "B", FightNames.RollButton),
            },
            new DirectionalDetection
            {
                Player = root,
                UseLockOn = true,
                meleeLockOn = lockOn,
                EnemyTags = [Tags.Enemy],
                TargetLayerMask = LayerMask.Of(Layers.Enemy),
                ObstacleLayerMask = LayerMask.Of(Layers.Default, Layers.Tree),
                DetectionSphereRadius = FightReach,
            },
            spawner,
            new MeleeAttacks
            {
                AttackInput = new InputBinding(Key.J, "X", FightNames.AttackButton),
                TargetTags = [Tags.Enemy],
                TargetLayers = LayerMask.Of(Layers.Enemy),
                Voice = voice,
                Swings = BlowSounds.Swings,
                Impacts = BlowSounds.Impacts,
                HitEffect = BlowEffects.HitFlash,
                Spawner = spawner,
            });
    }

    /// <summary>The items, the reserve of rounds and the arms that raise a gun.</summary>
    private static void FitArms(SceneObject root)
    {
        var (items, ammo, shooter) = (root.Require<ItemManager>(), root.Require<AmmoManager>(), root.Require<ShooterManager>());
        Armoury.Equip(items, ammo);
        shooter.Items = items;
        root.Add(AimPose.For(root, shooter, items));
    }

    /// <summary>
    /// The sparkle with which the player answers a pick-up.
    /// </summary>
    private static void FitCollector(SceneObject root)
    {
        root.Add(new PN_Collection
        {
            isPlayer = true,
            coinCollect = root.Add(PickUpBursts.Coin()).Require<ParticleSystem>(),
            healCollect = root.Add(PickUpBursts.Heal()).Require<ParticleSystem>(),
            giftCollect = root.Add(PickUpBursts.Gift()).Require<ParticleSystem>(),
            gemCollect = root.Add(PickUpBursts.Gem()).Require<ParticleSystem>(),
        });
    }

    /// <summary>A small amber chevron on the ground before the feet that turns to the own car, glinting as it points.</summary>
    private static void FitPointer(SceneObject slot)
    {
        var shimmer = CityMarks.Shimmer();
        slot.Transform.LocalPosition = Vector3.Up * 0.06f;
        slot.Add(
            new SceneObject("Pointer", CityMarks.Chevron()) { LocalPosition = new Vector3(0, 0, 0.85f) },
            shimmer.Object);
        slot.Add(new TargetRotation { particle = shimmer });
    }

    private static void FitCarPlaces(SceneObject slot)
    {
        var places = CarPlaces.Select((at, i) => new SceneObject($"Place {i + 1}") { LocalPosition = at }).ToArray();
        slot.Add([.. places]);
        slot.Add(new SpawnAround
        {
            spawnPoints = [.. places.Select(place => place.Transform)],
            sphereRadius = CarClearance,
            layer = Obstacles,
        });
    }
}
