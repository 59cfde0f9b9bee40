namespace Pelnor.Content;

/// <summary>
/// The player on foot: a playable character of the catalogue in its saved clothes, with the character kit's motor,
/// input, health, trigger actions, lock-on and footsteps. It carries a kinematic body and a trigger capsule on the
/// player's layer. The children "TargetRotation" and "SpawnAround" are left empty for the game's own parts.
/// </summary>
public static class PlayerTemplate
{
    public const string TargetRotationSlot = "TargetRotation";
    public const string SpawnAroundSlot = "SpawnAround";

    /// <summary>Metres: the capsule's size.</summary>
    private const float BodyRadius = 0.3f;
    private const float BodyHeight = 1.8f;

    /// <summary>What the player walks on and bumps into: not triggers, other people or the player.</summary>
    /// <summary>
    /// Metres: the lowest ground that the player walks onto. The sea stands at -0.85 m, so one can wade in to the
    /// knees and no farther.
    /// </summary>
    public const float DeepestWading = -1.5f;

    public static LayerMask Solids { get; } = LayerMask.Of(Layers.Default, Layers.Road, Layers.Car, Layers.Tree);

    /// <summary>A character of the catalogue, by its ID.</summary>
    public static Template For(int characterId, Action<SceneObject>? fit = null) =>
        For(Wardrobe.All[Math.Clamp(characterId, 1, Wardrobe.All.Count) - 1], fit);

    /// <param name="fit">Adds the game's own parts once the rest is built.</param>
    /// <param name="idleBehaviours">Run with the standing state, such as what starts the idle variants.</param>
    public static Template For(
        Wardrobe wardrobe, Action<SceneObject>? fit = null, params Func<StateBehaviour>[] idleBehaviours) =>
        new($"{wardrobe.Key} on foot", () => Build(wardrobe, fit, idleBehaviours));

    private static SceneObject Build(Wardrobe wardrobe, Action<SceneObject>? fit, Func<StateBehaviour>[] idle)
    {
        var rig = Figures.Character(wardrobe, PlayerGraph.Build(idle));
        var root = rig.Root;
        (root.Name, root.Tag, root.Layer) = ("Player", Tags.HumanPlayer, Layers.Player);
        var animator = root.Require<Animator>();
        var motor = new CharacterMotor
        {
            Solids = Solids,
            People = LayerMask.Of(Layers.Enemy),
            Radius = BodyRadius,
            Height = BodyHeight,
            LowestFooting = DeepestWading,
        };
        var health = new CharacterHealth();
        var voice = new AudioSource { Positional = true, MinDistance = 2, MaxDistance = 40 };
        var steps = new Footsteps
        {
            Animator = animator,
            Source = voice,
            Clips = FootstepSounds.OnPaving,
            Surfaces = FootstepSounds.ByGround(),
            Ground = Solids,
            Speed = () => motor.GroundSpeed,
            LoudAtSpeed = motor.RunSpeed,
        };

        // The feet are heard as they push off and as they come down, not only in the stride.
        motor.Jumped.Add(() => steps.Step(0.6f));
        motor.Rolled.Add(() => steps.Step(0.7f));
        motor.Landed.Add(() => steps.Step(1));
        root.Add(
            new RigidBody { IsKinematic = true, Mass = 70 },
            motor,
            new PlayerInput(),
            health,
            new TriggerActionHandler(),
            new Kits.LockOn { TargetLayers = LayerMask.Of(Layers.Enemy), TargetTags = { Tags.Enemy } },
            voice,
            steps,
            new FigureDriver { Animator = animator, Motor = motor, Health = health, Stature = wardrobe.Look.Stature });
        root.Add(
            new SceneObject(
                "Body", new CapsuleCollider { IsTrigger = true, Radius = BodyRadius, Height = BodyHeight },
                new DamageReceiver())
            {
                Layer = Layers.Player,
                Tag = Tags.HumanPlayer,
                LocalPosition = new Vector3(0, BodyHeight / 2, 0),
            },
            new SceneObject(TargetRotationSlot) { LocalPosition = new Vector3(0, 2.3f, 0) },
            new SceneObject(SpawnAroundSlot));
        fit?.Invoke(root);
        return root;
    }
}
