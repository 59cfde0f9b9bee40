namespace Pelnor.Content;

/// <summary>
/// People who fight the player: an AI character of the kit tagged as an enemy, with health, a behaviour machine that
/// chases what it sees and strikes within reach, and its side of a fist fight. The police are made on the same body.
/// </summary>
public static class EnemyTemplates
{
    private const float BodyRadius = 0.3f;

    /// <param name="graph">The animator's states: the shared ones and the fighter's own.</param>
    /// <param name="fit">Adds the parts of one kind of fighter once the rest is built.</param>
    public static Template Fighter(string name, Look look, StateGraph graph, Action<SceneObject>? fit = null) =>
        new(name, () =>
        {
            var fighter = Build(name, look, graph);
            fit?.Invoke(fighter);
            return fighter;
        });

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
        root.Add(new SceneObject("Body", new CapsuleCollider { IsTrigger = true, Radius = BodyRadius, Height = 1.8f })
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
