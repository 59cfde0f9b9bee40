namespace Pelnor.Content;

/// <summary>
/// The street fighters' states: the people's, three blows that carry the enemy's attack behaviour, and the two
/// reactions to the player's counters, of the names that the player's counters have. Each blow turns the fighter to
/// its target through the wind-up and commits at the strike, so that a step aside in time makes it miss; the counter
/// window spans the wind-up.
/// </summary>
public static class EnemyGraph
{
    public const string Jab = "Jab";
    public const string Hook = "Hook";
    public const string Kick = "Kick";

    /// <summary>Squared up to the target between blows.</summary>
    public const string Guard = "Guard";

    /// <summary>Bool: it stands squared up to someone, neither striking nor reeling.</summary>
    public const string Squared = "Squared";

    /// <summary>The player's states in which a blow passes by: the dodges and the roll.</summary>
    public static IReadOnlyList<string> PlayerEvasions { get; } =
        ["FreeDodge", "DodgeBack", "DodgeLeft", "DodgeRight", PeopleGraph.Rolling];

    /// <summary>What each blow does when it lands.</summary>
    public static IReadOnlyList<EnemyBlow> Blows { get; } =
    [
        new(Jab, Damage: 7, Reach: 1.65f, Height: 1.55f),
        new(Hook, Damage: 12, Reach: 1.75f, Height: 1.55f),
        new(Kick, Damage: 10, Reach: 1.95f, Height: 1.0f),
    ];

    public static StateGraph Fighter { get; } = PeopleGraph.Build(new PeopleGraph.Extras
    {
        States =
        [
            Attack(Jab, EnemyMoves.Jab, EnemyMoves.JabTiming, JabBehaviour),
            Attack(Hook, EnemyMoves.Hook, EnemyMoves.HookTiming, HookBehaviour),
            Attack(Kick, EnemyMoves.Kick, EnemyMoves.KickTiming, KickBehaviour),
            Reaction(FightNames.CounterStrike, EnemyMoves.StruckHard),
            Reaction(FightNames.CounterThrow, EnemyMoves.Thrown),
            new AnimatorState(Guard, EnemyMoves.Guard,
                new Transition(Locomotion.State, Condition.Is(Squared, false)) { FadeSeconds = 0.2f }),
        ],
        FromAnyState = [new Transition(Guard, Condition.Is(Squared, true)) { FadeSeconds = 0.2f }],
    });

    private static AnimatorState Attack(
        string name, AnimationClip clip, EnemyMoves.Blow timing, Func<EnemyMoves.Blow, DirectionalEnemyAttack> behaviour)
    {
        return new AnimatorState(name, clip, new Transition(Locomotion.State) { ExitTime = 0.96f, FadeSeconds = 0.18f })
        {
            Behaviours = [() => behaviour(timing)],
        };
    }

    private static AnimatorState Reaction(string name, AnimationClip clip) =>
        new(name, clip, new Transition(Locomotion.State) { ExitTime = 0.97f, FadeSeconds = 0.25f });

    /// <summary>Turns to the target and the counter window stays open through the wind-up, whatever the blow.</summary>
    private static DirectionalEnemyAttack Readable(EnemyMoves.Blow timing) => new()
    {
        DoRotation = true,
        RotateDuration = 0.22f,
        AnimationRotateStartTime = 0,
        AnimationRotateStopTime = timing.Strike - 0.08f,
        CounterAttackEnableTime = timing.WindUp + 0.06f,
        CounterAttackDisableTime = timing.Strike - 0.02f,
        NavMeshSampleSize = 0.12f,
        EnemyAttackOffset = new Vector3(0, 0, -1.05f),
    };

    /// <summary>Quick, from where it stands, and then a step away to one side.</summary>
    private static DirectionalEnemyAttack JabBehaviour(EnemyMoves.Blow timing)
    {
        var jab = Readable(timing);
        jab.DoDash = true;
        (jab.DashDirection, jab.MoveSpeed) = (new Vector3(1.3f, 0, -0.7f), 0.3f);
        (jab.AnimationDashStartTime, jab.AnimationDashStopTime) = (timing.Strike + 0.18f, 0.98f);
        jab.NavMeshSampleSize = 0.35f;
        return jab;
    }

    /// <summary>Closes in through the wind-up.</summary>
    private static DirectionalEnemyAttack HookBehaviour(EnemyMoves.Blow timing)
    {
        var hook = Readable(timing);
        hook.DoMove = true;
        hook.MoveSpeed = 6;
        (hook.AnimationMoveStartTime, hook.AnimationMoveStopTime) = (0.12f, timing.Strike);
        return hook;
    }

    /// <summary>Hops in as the knee comes up.</summary>
    private static DirectionalEnemyAttack KickBehaviour(EnemyMoves.Blow timing)
    {
        var kick = Readable(timing);
        kick.DoJump = true;
        (kick.JumpHeight, kick.JumpDuration) = (0.22f, 0.24f);
        (kick.AnimationJumpStartTime, kick.AnimationJumpStopTime) = (timing.Strike - 0.2f, timing.Strike + 0.1f);
        kick.EnemyAttackOffset = new Vector3(0, 0, -1.3f);
        return kick;
    }
}
