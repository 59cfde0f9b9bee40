/*
 * Plays out contacts between pick-ups and the things that touch them in a loaded game, using the
 * real physics step. Item and RoadItem place a pick-up at the origin, Toucher builds a walker or
 * car that waits to one side, and Touch moves it on and off again. Tests then read the player's
 * gold, gems, health or save file, and run the clock on to see pick-ups return. The last two tests
 * use the same physics to drop bodies into deep water.
 */
using Pelnor.Content;
using Pelnor.Kits;

namespace Pelnor.Gameplay.Tests;

/// <summary>The pick-ups of the city, touched by the player, the own car and the traffic.</summary>
public sealed class PickupTests : DataTest
{
    /// <summary>Metres away at which a toucher waits before it is moved onto the pick-up.</summary>
    private static readonly Vector3 Aside = new(40, 0, 0);

    /// <summary>
    /// Belongs to the spawned player, so a test can set it and see healing arrive whoever touched
    /// the kit.
    /// </summary>
    private readonly CharacterHealth health = new() { MaxHealth = 100 };

    /// <summary>
    /// The game has to be loaded before anything is spawned into it. One frame is made as long as
    /// one physics step, so that Run advances contacts evenly. The walker stands 80 metres out,
    /// clear of the origin and of waiting touchers, and the purse starts at zero so that totals are
    /// what was collected.
    /// </summary>
    public PickupTests()
    {
        LaunchAndLoad();
        Host.FrameSeconds = GameClock.DefaultPhysicsStep;
        var walker = new SceneObject("Player", health) { LocalPosition = Aside * 2 }.Spawn();
        Spawn(new CharacterIngameController()).player = walker.Transform;
        (Player.currentGold, Player.currentGem) = (0, 0);
    }

    /// <summary>
    /// The rules are given their kind before the object is spawned. The child "Look" is the visible
    /// part that some pick-ups hide while they are used up.
    /// </summary>
    private static T Item<T>(T rules, Vector3 size, PN_ItemType type) where T : PN_Collection
    {
        rules.ItemType = type;
        new SceneObject("Item", new BoxCollider { IsTrigger = true, Size = size }, rules, new SceneObject("Look"))
        {
            Tag = Tags.Item,
            Layer = Layers.Triggers,
        }.Spawn();
        return rules;
    }

    /// <summary>
    /// Returns after 60 seconds. The visible part and the collider are connected by hand, since the
    /// pick-up switches both off when taken and on again later.
    /// </summary>
    private static OnRoadItemCollect RoadItem(PN_ItemType type = PN_ItemType.Coin, bool pays = true)
    {
        var item = Item(new OnRoadItemCollect { instanceAdd = pays, timeToDisable = 60 }, Vector3.One * 2, type);
        item.objective = item.Transform.Find("Look")!.Object;
        item.col = item.Require<BoxCollider>();
        return item;
    }

    /// <summary>Something with a tag, waiting to one side; a car carries a door that may hold the player.</summary>
    private static SceneObject Toucher(string tag, bool driven = false, PN_Collection? collector = null)
    {
        // Kinematic, so it moves only where a test puts it. The walker's collider is a trigger,
        // while a car's is solid.
        var toucher = new SceneObject(
            "Toucher", new RigidBody { IsKinematic = true }, new BoxCollider { IsTrigger = tag == Tags.HumanPlayer })
        {
            Tag = tag,
            Layer = tag == Tags.HumanPlayer ? Layers.Player : Layers.Car,
            LocalPosition = Aside,
        };
        // A car meets a pick-up with more than one collider at once.
        if (tag != Tags.HumanPlayer)
        {
            toucher.Add(new CarPlayerTrigger { isOnGetCar = driven });
            // With two colliders on one car, a pick-up that paid per collider would show up as a
            // doubled total.
            toucher.Add(new SceneObject("Bumper", new BoxCollider()) { Tag = tag, Layer = Layers.Car });
        }
        if (collector != null)
            toucher.Add(collector);

        return toucher.Spawn();
    }

    /// <summary>The interface with nothing in it but the toast.</summary>
    private static UIToast Toasts()
    {
        // Must be spawned before the pick-up is touched, or there is no toast to show the message.
        new Widget("Interface", new UIManager(), new Widget("Popups", OverlayLayouts.Toast())).Spawn();
        return UIManager.Instance.GetUI<UIToast>()!;
    }

    /// <summary>Moves onto the origin for a moment and away again.</summary>
    private void Touch(SceneObject toucher)
    {
        // Leaving matters as much as arriving, because the next Touch counts as a new contact only
        // after the old one has ended. A call takes 0.2 seconds of game time, which the tests with
        // timers have to count in.
        toucher.Transform.Position = Vector3.Zero;
        Run(0.1f);
        toucher.Transform.Position = Aside;
        Run(0.1f);
    }

    [Theory]
    [InlineData(Tags.HumanPlayer, false, true, true)]
    [InlineData(Tags.CarPlayer, false, true, true)]
    [InlineData(Tags.CarBot, true, true, true)]
    [InlineData(Tags.CarBot, false, false, true)]
    public void ATrafficCarTakesARoadCoinOnlyWithThePlayerInItButLootAlways(
        string tag, bool driven, bool takesRoadCoin, bool takesLoot)
    {
        var coin = RoadItem();
        var car = Toucher(tag, driven);
        Touch(car);
        Assert.Equal(takesRoadCoin ? LocalConfig.coinCollectOnRoad : 0, Player.currentGold);
        Assert.Equal(!takesRoadCoin, coin.objective!.Active);
        // Removed so that the next touch meets the loot alone.
        coin.Object.Destroy();

        var loot = Item(new LootItem { instanceAdd = true, value = 30 }, Vector3.One * 2, PN_ItemType.Gem);
        Touch(car);
        // Loot that is taken is destroyed, whereas a road coin is merely hidden.
        Assert.Equal((takesLoot ? 30 : 0, !takesLoot), (Player.currentGem, loot.Exists()));
    }

    [Fact]
    public void ARoadPickUpComesBackAfterItsTimeAndPaysAgainOnlyThen()
    {
        var gem = RoadItem(PN_ItemType.Gem);
        var walker = Toucher(Tags.HumanPlayer);
        // The second touch finds the collider off, so one gem is paid, not two.
        Touch(walker);
        Touch(walker);
        Assert.Equal((1, false, false), (Player.currentGem, gem.objective!.Active, gem.col!.Enabled));

        // Two touches took 0.4 seconds, so this stops at about 59.4 of the 60 seconds, and the
        // next second passes the mark.
        Run(59);
        Assert.False(gem.canTrigger);
        Run(1);
        Assert.Equal((true, true, true), (gem.objective.Active, gem.col.Enabled, gem.canTrigger));
        Touch(walker);
        Assert.Equal(2, Player.currentGem);
    }

    /// <summary>
    /// With instanceAdd off no gold is added, but hiding and returning work as for a paying coin.
    /// </summary>
    [Fact]
    public void APickUpThatDoesNotPayStillGoesAndComesBack()
    {
        var coin = RoadItem(pays: false);
        Touch(Toucher(Tags.HumanPlayer));
        Assert.Equal((0, false), (Player.currentGold, coin.objective!.Active));
        Run(60);
        Assert.True(coin.objective.Active);
    }

    [Fact]
    public void TwoRoadCoinsTakenWithinTwoSecondsSaveOnceTwoSecondsAfterTheSecond()
    {
        var walker = Toucher(Tags.HumanPlayer);
        var first = RoadItem();
        Touch(walker);
        first.Object.Destroy();
        RoadItem();
        Run(1);
        // Removes any save written so far, so that a file found later must come from the delayed
        // save.
        File.Delete(SavePath);
        Touch(walker);

        // About 1.9 seconds after the second coin but more than 3 after the first, so a missing
        // file shows that the second coin restarted the wait. The next 0.3 seconds carry it past
        // two.
        Run(1.7f);
        Assert.False(File.Exists(SavePath), "no save before two seconds have passed since the second coin");
        Run(0.3f);
        Assert.True(File.Exists(SavePath));
        Assert.Equal(2 * LocalConfig.coinCollectOnRoad, ReadSave().currentGold);
    }

    /// <summary>
    /// A fifth of 99 is 19.8, rounded down to 19, so 50 becomes 69. At full health the result is
    /// held at the maximum of 100.
    /// </summary>
    [Theory]
    [InlineData(99, 50, 69)]
    [InlineData(100, 100, 100)]
    public void AKitHealsAFifthOfFullHealthRoundedDownAndIsBackNinetySecondsLater(
        float max, float current, float after)
    {
        (health.MaxHealth, health.CurrentHealth) = (max, current);
        var kit = Item(new HealthTrigger(), Vector3.One * 2, PN_ItemType.Heal);
        kit.health = kit.Transform.Find("Look")!.Object;
        kit.col = kit.Require<BoxCollider>();

        var toast = Toasts();

        // A traffic car with no one in it heals the player all the same.
        Touch(Toucher(Tags.CarBot));
        Assert.Equal((after, false), (health.CurrentHealth, kit.health.Active));
        Assert.Equal(("+ Health Recover", true), (toast.message.Text, toast.IsRunning));
        // With the touch itself this reaches about 89.7 seconds, just short of the 90, and the
        // following 0.6 go beyond it.
        Run(89.5f);
        Assert.False(kit.col.Enabled);
        Run(0.6f);
        Assert.True(kit.health.Active && kit.col.Enabled);
    }

    [Theory]
    [InlineData(PN_ItemType.Coin, true, false)]
    [InlineData(PN_ItemType.Gem, false, true)]
    [InlineData(PN_ItemType.None, false, false)]
    public void TheCollectorBurstsForTheKindTouchedOnlyWhileThePlayerHasIt(PN_ItemType type, bool coin, bool gem)
    {
        // Looping effects are still playing when they are checked, however short one burst is.
        var (coins, gems) = (new ParticleSystem { Loops = true }, new ParticleSystem { Loops = true });
        var collector = new PN_Collection { coinCollect = coins, gemCollect = gems };
        var car = Toucher(Tags.CarPlayer, collector: collector);
        collector.carTriger = car.Require<CarPlayerTrigger>();
        car.Add(new SceneObject("Coin burst", coins), new SceneObject("Gem burst", gems));
        var item = Item(new LootItem(), Vector3.One * 2, type);

        // Keeps the loot itself from being taken, so it is still there for the second touch and
        // the test sees the collector's part alone.
        item.canTrigger = false;
        Touch(car);
        Assert.False(collector.coinCollect.IsPlaying || collector.gemCollect.IsPlaying, "a car the player is out of");

        car.Require<CarPlayerTrigger>().isOnGetCar = true;
        Run(1);
        Touch(car);
        // The collector takes over the kind of the item it touched, and for None it plays neither
        // burst.
        Assert.Equal((type, coin, gem), (collector.ItemType, collector.coinCollect.IsPlaying, collector.gemCollect.IsPlaying));
    }

    /// <summary>
    /// Water kills from full health as well as from a fraction below it, and health ends at exactly
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(99.5f)]
    [InlineData(100)]
    public void ABodyThatFallsIntoDeepWaterStopsGoesLimpAndDies(float left)
    {
        new SceneObject("Deep water", new BoxCollider { IsTrigger = true, Size = Vector3.One * 4 }, new GiveDamageFormObject())
        {
            LocalPosition = -Vector3.Up * 10,
            Layer = Layers.Triggers,
        }.Spawn();
        var life = new CharacterHealth();
        // Hangs 30 metres above the body, outside the water, so its speed dropping to zero shows
        // that the whole figure is stopped and not just the part that got wet.
        var limb = new RigidBody { UseGravity = false, Velocity = -Vector3.Up * 5 };
        var faller = new SceneObject(
            "Faller", life, new RigidBody { IsKinematic = true },
            new SceneObject("Body", new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.8f },
                new DamageReceiver())
            { Layer = Layers.Player },
            new SceneObject("Loose limb", limb, new SphereCollider { Radius = 0.1f }) { LocalPosition = Vector3.Up * 30 })
        {
            LocalPosition = Aside,
        }.Spawn();
        life.CurrentHealth = left;

        // A body that the water has no hold on: it lives and falls on.
        var strayLife = new CharacterHealth();
        // Has health and lands in the same water, but without a DamageReceiver it keeps its speed
        // and its life.
        var stone = new SceneObject(
            "Body with no receiver", strayLife, new RigidBody { UseGravity = false }, new SphereCollider { Radius = 0.3f })
        {
            LocalPosition = Aside + Vector3.Forward * 5,
        }.Spawn();

        faller.Transform.Position = -Vector3.Up * 10;
        stone.Transform.Position = -Vector3.Up * 10 + Vector3.Right;
        stone.Require<RigidBody>().Velocity = -Vector3.Up;
        Run(0.05f);
        Assert.True(life.IsDead && life.IsRagdolled, $"dead and limp from {left}");
        Assert.Equal((0f, Vector3.Zero), (life.CurrentHealth, limb.Velocity));
        Assert.Equal(-Vector3.Up, stone.Require<RigidBody>().Velocity);
        Assert.False(strayLife.IsDead || strayLife.IsRagdolled);
    }

    /// <summary>
    /// Repeats the fall with people built from the game's own templates, to show that each kind
    /// carries what the water acts on.
    /// </summary>
    [Theory]
    [InlineData("citizen")]
    [InlineData("gang fighter")]
    [InlineData("police officer")]
    public void ThePeopleOfTheCityDieInDeepWaterToo(string who)
    {
        new SceneObject("Deep water", new BoxCollider { IsTrigger = true, Size = Vector3.One * 4 }, new GiveDamageFormObject())
        {
            LocalPosition = -Vector3.Up * 10,
            Layer = Layers.Triggers,
        }.Spawn();
        var template = who switch
        {
            "citizen" => PedestrianTemplates.All[0],
            "gang fighter" => EnemyTemplates.Gang[0],
            _ => PoliceTemplates.All[0],
        };
        var person = template.Instantiate(Aside, Quaternion.Identity);
        Run(0.1f);

        // The water box spans 2 metres either way from its centre at -10, so a person placed at
        // -11 stands inside it.
        person.Transform.Position = -Vector3.Up * 11;
        Run(0.1f);
        Assert.True(person.Require<CharacterHealth>() is { IsDead: true, IsRagdolled: true }, who);
    }
}
