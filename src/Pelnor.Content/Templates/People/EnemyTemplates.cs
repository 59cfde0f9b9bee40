using static Pelnor.Content.Dyes;

namespace Pelnor.Content;

/// <summary>
/// People who fight the player: an AI character of the kit tagged as an enemy, with health, a behaviour machine that
/// chases what it sees and strikes within reach, and its side of a fist fight. The police are made on the same body.
/// The street gang wears one scheme, crimson and black with red headscarves and caps, on several builds, so that its
/// members read as enemies from across a street.
/// </summary>
public static class EnemyTemplates
{
    private const float BodyRadius = 0.3f;

    /// <summary>Metres from the middle of a group to its members, and to the points that they patrol.</summary>
    private const float GroupSpacing = 2.2f;

    private const float TurfRadius = 6;

    /// <summary>Seconds between the blows of one fighter.</summary>
    private const float AttackInterval = 2.1f;

    private static readonly Color Crimson = Color.Hex(0xB3202F);
    private static readonly Color Ink = Color.Hex(0x1E2028);
    private static readonly Color Ember = Color.Hex(0xE23B2E);

    /// <summary>The gang's members, each of another build and cut of the same colours.</summary>
    public static IReadOnlyList<Look> GangLooks { get; } =
    [
        new(Physique.Athletic, Color.Hex(0xBC8358), HairStyle.Cropped, Color.Hex(0x2A2024))
        {
            Shirt = Shirts.Jacket(Crimson), Trousers = Trousers.Jeans(Ink), Hat = Headscarves.Bandana(Ember),
            Shoes = Color.Hex(0xE8E4DA), Stature = 1.02f,
        },
        new(Physique.Stout, Color.Hex(0xF0C4A2), HairStyle.Cropped, Color.Hex(0x4B2E20))
        {
            Shirt = Shirts.Hoodie(Crimson), Trousers = Trousers.Cargo(Charcoal), Hat = Hats.BallCap(Ink),
            Shoes = Ink, Bearded = true, Stature = 1.05f,
        },
        new(Physique.Lanky, Color.Hex(0x6E452E), HairStyle.Quiff, Color.Hex(0x2A2024))
        {
            Shirt = Shirts.Jacket(Ink), Trousers = Trousers.Cargo(Crimson), Hat = Headscarves.Bandana(Ember),
            Shoes = Ember, Stature = 1.04f,
        },
        new(Physique.Athletic, Color.Hex(0xE0A878), HairStyle.Curls, Color.Hex(0xA5482A))
        {
            Shirt = Shirts.Hoodie(Ink), Trousers = Trousers.Jeans(Ink), Hat = Hats.Beanie(Crimson),
            Shoes = Color.Hex(0xE8E4DA), Stature = 0.98f,
        },
    ];

    /// <summary>One template for each member of the gang.</summary>
    public static IReadOnlyList<Template> Gang { get; } =
        [.. GangLooks.Select((look, i) => Fighter($"Gang member {i + 1}", look, EnemyGraph.Fighter, Brawler))];

    /// <summary>
    /// A gang's corner, of the kind that a quest places as its enemy area: three or more members standing round its
    /// middle, who patrol a ring of points about it until someone comes near.
    /// </summary>
    public static Template Group(string name = "Enemy group", int members = 3) =>
        Group(name, [.. Enumerable.Range(0, members).Select(i => Gang[i % Gang.Count])]);

    /// <summary>A gang's corner of the fighters given, standing round its middle in their order.</summary>
    public static Template Group(string name, IReadOnlyList<Template> members) => new(name, () =>
    {
        var root = new SceneObject(name, new WaypointArea(), new GangTurf { Radius = TurfRadius });
        for (int i = 0; i < members.Count; i++)
        {
            float bearing = 360f * i / members.Count;
            var at = Quaternion.Euler(0, bearing, 0) * Vector3.Forward * GroupSpacing;
            var member = members[i].Instantiate(at, Quaternion.Euler(0, bearing + 180, 0), root.Transform);
            member.Name = members[i].Name;
        }

        return root;
    });

    /// <param name="graph">The animator's states: the shared ones and the fighter's own.</param>
    /// <param name="fit">Adds the parts of one kind of fighter once the rest is built.</param>
    public static Template Fighter(string name, Look look, StateGraph graph, Action<SceneObject>? fit = null) =>
        new(name, () =>
        {
            var fighter = Build(name, look, graph);
            fit?.Invoke(fighter);
            return fighter;
        });

    /// <summary>Fists and feet: the blows of the enemy's graph, its voice and the glow that shows each blow coming.</summary>
    public static void Brawler(SceneObject fighter)
    {
        var voice = new AudioSource { Positional = true, MinDistance = 2, MaxDistance = 35 };
        var brawler = new EnemyFighter
        {
            Blows = [.. EnemyGraph.Blows],
            Evasions = [.. EnemyGraph.PlayerEvasions],
            EnemyTag = Tags.Enemy,
            FlinchTrigger = PeopleGraph.TriggerReaction,
            SquaredParameter = EnemyGraph.Squared,
            SquaresUpFrom = [PeopleGraph.Idle, Locomotion.State, EnemyGraph.Guard],
            Voice = voice,
            Efforts = BrawlSounds.Efforts,
            Impacts = BrawlSounds.Impacts,
            Misses = BrawlSounds.Misses,
            Pains = BrawlSounds.Pains,
        };
        fighter.Add(voice, brawler);
        fighter.Add(new BlowTelegraph
        {
            Fighter = brawler,
            Strikers = new Dictionary<string, Transform>
            {
                [EnemyGraph.Jab] = Joint(fighter, Content.Joint.LeftHand),
                [EnemyGraph.Hook] = Joint(fighter, Content.Joint.RightHand),
                [EnemyGraph.Kick] = Joint(fighter, Content.Joint.RightFoot),
            },
        });
        if (fighter.Get<BehaviourMachine>() is { } machine)
            machine.AttackInterval = AttackInterval;
        if (fighter.Get<DirectionalEnemyCombat>() is { } combat)
            combat.ObstacleLayerMask = PlayerTemplate.Solids;
    }

    /// <summary>A joint of the figure, which is named after it.</summary>
    private static Transform Joint(SceneObject fighter, Joint joint) =>
        Below(fighter.Transform, joint.ToString()) ?? throw new InvalidOperationException($"{fighter.Name} has no {joint}.");

    private static Transform? Below(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if ((child.Object.Name == name ? child : Below(child, name)) is { } found)
                return found;
        }

        return null;
    }

    private static SceneObject Build(string name, Look look, StateGraph graph)
    {
        var rig = Figures.Person(look, graph);
        var root = rig.Root;
        (root.Name, root.Tag, root.Layer) = (name, Tags.Enemy, Layers.Enemy);
        var animator = root.Require<Animator>();
        var health = new CharacterHealth { MaxHealth = 100 };
        var ai = new AIController
        {
            Health = health,
            Animator = animator,
            Stature = look.Stature,
            WalkSpeed = 1.4f,
            RunSpeed = 4.4f,
            SpeedParameter = Locomotion.Speed,
            People = LayerMask.Of(Layers.Player, Layers.Enemy),
            Obstacles = LayerMask.Of(Layers.Default, Layers.Tree, Layers.Car),
            Floor = LayerMask.Of(Layers.Road),
            BodyRadius = BodyRadius,
            SightBlockers = PlayerTemplate.Solids,
        };
        root.Add(
            new RigidBody { IsKinematic = true, Mass = 75 },
            health,
            ai,
            new BehaviourMachine { ChasesTarget = true, FleesWhenHurt = false },
            new DirectionalEnemyCombat { CounteredAnimations = [.. FightNames.Counters] },
            TargetHandler(root, health),
            new FigureDriver { Animator = animator, Health = health, Stature = look.Stature });
        root.Add(new SceneObject(
            "Body", new CapsuleCollider { IsTrigger = true, Radius = BodyRadius, Height = 1.8f }, new DamageReceiver())
        {
            Layer = Layers.Enemy,
            Tag = Tags.Enemy,
            LocalPosition = new Vector3(0, 0.9f, 0),
        });
        return root;
    }

    /// <summary>Rings the fighter's feet while the player's blows are aimed at it, and it still stands.</summary>
    private static DirectionalTargetHandler TargetHandler(SceneObject root, CharacterHealth health)
    {
        var ring = TargetRing.Build();
        root.Add(ring);
        var handler = new DirectionalTargetHandler();
        handler.OnDetected.Add(() => ring.Active = !health.IsDead);
        handler.OnUndetected.Add(() => ring.Active = false);
        return handler;
    }
}
