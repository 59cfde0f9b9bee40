namespace Pelnor.Content;

/// <summary>
/// The states of the player and of the people in the street: standing (with idle variants along
/// <see cref="BoredAnimation"/>), walking and running along <see cref="Locomotion.Speed"/>, jumping, falling, rolling,
/// flinching from four sides, and dying.
/// </summary>
public static class PeopleGraph
{
    public const string Idle = "Idle";
    public const string Jumping = "Jump";
    public const string Falling = "Fall";
    public const string Rolling = "Roll";
    public const string Dying = "Death";

    /// <summary>Bool: the feet are on the ground.</summary>
    public const string Grounded = "Grounded";

    /// <summary>Triggers that start a jump and a roll.</summary>
    public const string Jump = "Jump";

    public const string Roll = "Roll";

    /// <summary>Int: where a blow came from, in degrees: 0 in front, 90 right, -90 left, 180 behind.</summary>
    public const string HitDirection = "HitDirection";

    /// <summary>Trigger: flinch from <see cref="HitDirection"/>.</summary>
    public const string TriggerReaction = "TriggerReaction";

    /// <summary>Trigger: back to standing from wherever it is.</summary>
    public const string ResetState = "ResetState";

    /// <summary>Bool: dead.</summary>
    public const string Dead = "Dead";

    /// <summary>Float: 0 plain standing; from 2k - 2 to 2k - 1 idle variant k fades in.</summary>
    public const string BoredAnimation = "BoredAnimation";

    /// <summary>Speeds below which one stands and above which one walks.</summary>
    private const float StandBelow = 0.06f;
    private const float WalkAbove = 0.12f;

    private static readonly (string State, int Direction, AnimationClip Clip)[] Flinches =
    [
        ("HitFront", 0, Moves.HitFront), ("HitRight", 90, Moves.HitRight),
        ("HitBack", 180, Moves.HitBack), ("HitLeft", -90, Moves.HitLeft),
    ];

    /// <summary>Idle variants, in the order of <see cref="BoredAnimation"/>.</summary>
    public static int IdleVariants => 2;

    /// <summary>Every state, with behaviours for the idle state when asked for.</summary>
    public static StateGraph Build(params Func<StateBehaviour>[] idleBehaviours) => Build(new Extras(), idleBehaviours);

    /// <summary>
    /// Every state and the states of a character's own, such as a fighter's blows, with the transitions into them
    /// from any state, which are tried before the shared ones.
    /// </summary>
    public static StateGraph Build(Extras extras, params Func<StateBehaviour>[] idleBehaviours)
    {
        var standing = new ClipBlend(BoredAnimation,
            (0, Locomotion.Standing), (1, Moves.Stretch), (2, Locomotion.Standing), (3, Moves.Watch));
        var back = new Transition(Idle, Condition.Trigger(ResetState)) { FadeSeconds = 0.25f };
        AnimatorState[] states =
        [
            new(Idle, standing,
                new Transition(Locomotion.State, Condition.Above(Locomotion.Speed, WalkAbove)) { FadeSeconds = 0.2f },
                Airborne())
            { Behaviours = idleBehaviours },
            new(Locomotion.State, Locomotion.Blend,
                new Transition(Idle, Condition.Below(Locomotion.Speed, StandBelow)) { FadeSeconds = 0.25f },
                Airborne()),
            new(Jumping, Moves.Jump,
                new Transition(Falling) { ExitTime = 1, FadeSeconds = 0.2f },
                Landing(exitTime: 0.5f)),
            new(Falling, Moves.Fall, Landing()),
            new(Rolling, Moves.Roll, new Transition(Locomotion.State) { ExitTime = 0.92f, FadeSeconds = 0.15f }),
            new(Dying, Moves.Death, new Transition(Idle, Condition.Is(Dead, false)) { FadeSeconds = 0.4f }),
            .. Flinches.Select(flinch => new AnimatorState(flinch.State, flinch.Clip,
                new Transition(Locomotion.State) { ExitTime = 0.95f, FadeSeconds = 0.2f })),
            .. extras.States,
        ];
        return new StateGraph(states,
        [
            .. extras.FromAnyState,
            new Transition(Dying, Condition.Is(Dead, true)) { FadeSeconds = 0.12f },
            new Transition(Jumping, Alive, Condition.Trigger(Jump)) { FadeSeconds = 0.08f },
            new Transition(Rolling, Alive, Condition.Trigger(Roll)) { FadeSeconds = 0.08f },
            .. Flinches.Select(flinch => new Transition(flinch.State,
                Alive, Condition.Trigger(TriggerReaction), Condition.Is(HitDirection, flinch.Direction))
            {
                FadeSeconds = 0.06f,
            }),
            back,
        ]);
    }

    /// <summary>States that only some characters have, and the transitions into them from any state.</summary>
    public sealed record Extras
    {
        public IReadOnlyList<AnimatorState> States { get; init; } = [];

        public IReadOnlyList<Transition> FromAnyState { get; init; } = [];
    }

    private static Condition Alive => Condition.Is(Dead, false);

    /// <summary>The shared graph of people without idle behaviours.</summary>
    public static StateGraph Plain { get; } = Build();

    private static Transition Airborne() =>
        new(Falling, Condition.Is(Grounded, false)) { FadeSeconds = 0.25f, ExitTime = null };

    private static Transition Landing(float? exitTime = null) =>
        new(Locomotion.State, Condition.Is(Grounded, true)) { FadeSeconds = 0.12f, ExitTime = exitTime };
}
