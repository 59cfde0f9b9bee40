namespace Pelnor.Content;

/// <summary>
/// The six people who walk the streets, each of another build and in other clothes. Each is an AI character of the
/// kit, with health and a behaviour machine that patrols and flees, on a kinematic body with a trigger capsule, so
/// that a car passing through them is felt as a touch. Their animators know "HitDirection", "TriggerReaction" and
/// "ResetState".
/// </summary>
public static class PedestrianTemplates
{
    public const int Count = 6;

    private const float BodyRadius = 0.28f;

    /// <summary>Which of the townsfolk walk: a spread of builds, men and women.</summary>
    private static readonly int[] Chosen = [0, 1, 4, 5, 8, 13];

    public static IReadOnlyList<Template> All { get; } = Create();

    /// <param name="controller">Makes each pedestrian's AI controller, which a game may derive its own from.</param>
    /// <param name="fit">Adds the game's own parts once the rest is built.</param>
    public static IReadOnlyList<Template> Create(Func<AIController>? controller = null, Action<SceneObject>? fit = null) =>
    [
        .. Chosen.Select((look, index) => new Template($"Pedestrian {index + 1}", () =>
        {
            var pedestrian = Build(Townsfolk.All[look], index, controller?.Invoke() ?? new());
            fit?.Invoke(pedestrian);
            return pedestrian;
        }))
    ];

    private static SceneObject Build(Look look, int index, AIController ai)
    {
        var rig = Figures.Person(look, PeopleGraph.Plain);
        var root = rig.Root;
        (root.Name, root.Layer) = ($"Pedestrian {index + 1}", Layers.Enemy);
        var animator = root.Require<Animator>();
        var health = new CharacterHealth { MaxHealth = 60 };
        ai.Health = health;
        ai.Animator = animator;
        ai.Stature = look.Stature;
        ai.WalkSpeed = 1.15f + 0.06f * index;
        ai.RunSpeed = 3.8f + 0.15f * index;
        ai.SpeedParameter = Locomotion.Speed;
        ai.People = LayerMask.Of(Layers.Player, Layers.Enemy);
        ai.Obstacles = LayerMask.Of(Layers.Default, Layers.Tree, Layers.Car);
        ai.Floor = LayerMask.Of(Layers.Road);
        ai.BodyRadius = BodyRadius;
        ai.SightBlockers = PlayerTemplate.Solids;
        root.Add(
            new RigidBody { IsKinematic = true, Mass = 70 },
            health,
            ai,
            new BehaviourMachine(),
            new ThreatSense { Threats = LayerMask.Of(Layers.Car) },
            new FigureDriver { Animator = animator, Health = health, Stature = look.Stature });
        root.Add(new SceneObject(
            "Body", new CapsuleCollider { IsTrigger = true, Radius = BodyRadius, Height = 1.75f }, new DamageReceiver())
        {
            Layer = Layers.Enemy,
            LocalPosition = new Vector3(0, 0.9f, 0),
        });
        return root;
    }
}
