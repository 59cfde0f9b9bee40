namespace Pelnor.Content;

/// <summary>
/// The city's pick-ups. Each turns and bobs where it stands so that it catches the eye, casts a soft shadow and
/// answers to a touch through its trigger, which is as wide as a lane so that a car takes it as it passes.
/// </summary>
public static class PickUps
{
    /// <summary>Seconds until a road coin or gem is back.</summary>
    public const float RoadComeBack = 60;

    /// <summary>Metres of the box that a car or a walker runs into.</summary>
    private static readonly Vector3 RoadReach = new(2.8f, 2.6f, 2.8f), LootReach = new(2.2f, 2.2f, 2.2f);

    /// <summary>
    /// A gift box is put where nothing stands within a metre, so its box stays inside that: one that turns up beside
    /// a parked car must not open itself.
    /// </summary>
    private static readonly Vector3 KitReach = new(1.8f, 2, 1.8f), GiftReach = new(1.8f, 2.4f, 1.8f);

    /// <summary>Degrees a second that they turn.</summary>
    private const float CoinSpin = 120, GemSpin = 70, KitSpin = 45, GiftSpin = 60;

    /// <summary>Metres beyond which a pick-up is not drawn, and its shadow beyond which.</summary>
    private const float DrawDistance = 140, ShadowDistance = 45;

    private static readonly Color Gold = Color.Hex(0xffc42e), Cyan = Color.Hex(0x6fe6ff), Pink = Color.Hex(0xff8fc4);

    /// <summary>A spinning gold coin on a road, worth its fixed gold, that comes back a minute after it is taken.</summary>
    public static Template RoadCoin { get; } = new("Road coin", () => RoadItem(PN_ItemType.Coin));

    /// <summary>A gem on a road, worth one gem, that comes back a minute after it is taken.</summary>
    public static Template RoadGem { get; } = new("Road gem", () => RoadItem(PN_ItemType.Gem));

    /// <summary>A coin that a broken prop drops; its worth is set as it drops.</summary>
    public static Template LootCoin { get; } = new("Loot coin", () => Loot(PN_ItemType.Coin));

    public static Template LootGem { get; } = new("Loot gem", () => Loot(PN_ItemType.Gem));

    /// <summary>A first-aid kit, back a minute and a half after it is used.</summary>
    public static Template HealthPack { get; } = new("Health pack", BuildHealthPack);

    /// <summary>A gift box that opens the gift popup, once.</summary>
    public static Template GiftBox { get; } = new("Gift box", BuildGiftBox);

    public static SceneObject RoadItem(PN_ItemType type)
    {
        bool gem = type == PN_ItemType.Gem;
        var trigger = Trigger(RoadReach);
        var look = Look(gem ? "Gem" : "Coin", gem ? GemModel(PickUpModels.Gem) : CoinModel(PickUpModels.Coin, detailed: true),
            height: gem ? 0.9f : 1.1f, spin: gem ? GemSpin : CoinSpin, gem ? Sparkle(Cyan, 0.5f) : null);
        var collect = new OnRoadItemCollect
        {
            ItemType = type,
            instanceAdd = true,
            timeToDisable = RoadComeBack,
            objective = look,
            col = trigger,
        };
        return Item(gem ? "Road gem" : "Road coin", trigger, collect, look);
    }

    private static SceneObject Loot(PN_ItemType type)
    {
        bool gem = type == PN_ItemType.Gem;
        var trigger = Trigger(LootReach);
        var look = Look("Loot", gem ? GemModel(PickUpModels.LootGem) : CoinModel(PickUpModels.LootCoin, detailed: false),
            height: 0.8f, spin: gem ? GemSpin : CoinSpin, Sparkle(gem ? Cyan : Gold, 0.35f));
        return Item(gem ? "Loot gem" : "Loot coin", trigger,
            new LootItem { ItemType = type, instanceAdd = true, col = trigger }, look);
    }

    public static SceneObject BuildHealthPack()
    {
        var trigger = Trigger(KitReach);
        var look = Look("Kit", new MeshRenderer(PickUpModels.HealthKit.Value, Props.Plain) { DrawDistance = DrawDistance },
            height: 0.45f, spin: KitSpin, null);
        return Item("Health pack", trigger, new HealthTrigger { health = look, col = trigger }, look);
    }

    public static SceneObject BuildGiftBox()
    {
        var trigger = Trigger(GiftReach);
        var look = Look("Box", new MeshRenderer(PickUpModels.GiftBox.Value, Props.Plain) { DrawDistance = DrawDistance },
            height: 0.35f, spin: GiftSpin, Sparkle(Pink, 0.7f));
        var gift = Item("Gift box", trigger, new GiftTrigger(), look);
        gift.Add(new RewardTrigger());
        return gift;
    }

    private static BoxCollider Trigger(Vector3 reach) =>
        new() { IsTrigger = true, Size = reach, Center = Vector3.Up * (reach.Y / 2) };

    private static SceneObject Item(string name, BoxCollider trigger, PN_Collection rules, SceneObject look) => new(
        name, trigger, rules, look, Shadow())
    {
        Tag = Tags.Item,
        Layer = Layers.Triggers,
    };

    /// <summary>What is seen: lifted to its height, bobbing and turning, with a glint about it if given one.</summary>
    private static SceneObject Look(string name, MeshRenderer model, float height, float spin, SceneObject? sparkle) =>
        new(
            name,
            new SceneObject(
                "Bob",
                new dMovePingPong { speed = 1, range = 0.12f },
                new SceneObject("Model", model, new RotateObject { rotationSpeed = Vector3.Up * spin }),
                sparkle))
        {
            LocalPosition = Vector3.Up * height,
        };

    private static MeshRenderer CoinModel(Lazy<Mesh> mesh, bool detailed) => new(mesh.Value, Props.Plain)
    {
        CastsShadows = false,
        DrawDistance = DrawDistance,
        DetailLevels = detailed ? [new(Props.DetailDistance, PickUpModels.DistantCoin.Value)] : [],
    };

    private static MeshRenderer GemModel(Lazy<Mesh> mesh) => new(mesh.Value, Props.Plain)
    {
        CastsShadows = false,
        DrawDistance = DrawDistance,
    };

    private static SceneObject Shadow()
    {
        var shadow = BlobShadow.Create(0.9f, 0.9f);
        shadow.Require<MeshRenderer>().DrawDistance = ShadowDistance;
        return shadow;
    }

    /// <summary>A few glints that drift up about the pick-up.</summary>
    private static SceneObject Sparkle(Color color, float radius) => new("Sparkle", new ParticleSystem
    {
        Material = EffectMaterials.Glow,
        Loops = true,
        PlaysWhenEnabled = true,
        Rate = 5,
        Shape = EmitterShape.Sphere(radius),
        Lifetime = (0.6f, 1.1f),
        Speed = (0.1f, 0.3f),
        Size = (0.12f, 0.3f),
        Acceleration = Vector3.Up * 0.5f,
        ColorOverLife = new Gradient(
            (0, Color.White with { A = 0 }), (0.2f, Color.White with { A = 0.9f }), (0.6f, color with { A = 0.6f }),
            (1, color with { A = 0 })),
    });
}
