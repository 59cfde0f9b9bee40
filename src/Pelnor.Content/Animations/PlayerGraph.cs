namespace Pelnor.Content;

/// <summary>
/// The player's states: those of all people, and the fight's. The attack button starts a blow, and the way the stick
/// points picks it: a left hook, a right kick, a straight punch ahead, or a jab with the stick at rest. Each blow steps
/// the player in to just short of the target and turns it there. The dodges are started by the fight itself, and the
/// counters, slowed at the moment of the blow, share their names with the enemies' states.
/// </summary>
public static class PlayerGraph
{
    public const string FrontPunch = "FrontPunch";
    public const string LeftHook = "LeftHook";
    public const string RightKick = "RightKick";
    public const string Jab = "Jab";

    /// <summary>The share of a blow or a dodge at which it gives way to walking.</summary>
    private const float BlowEnds = 0.9f;

    /// <summary>Metres short of the target at which a blow stops: its reach.</summary>
    private const float StandOff = 0.95f;

    /// <summary>The time scale at the moment a counter lands.</summary>
    private const float CounterSlowMotion = 0.25f;

    private static Condition Alive => Condition.Is(PeopleGraph.Dead, false);

    private static Condition Grounded => Condition.Is(PeopleGraph.Grounded, true);

    /// <summary>The player's graph, with behaviours for the standing state.</summary>
    public static StateGraph Build(params Func<StateBehaviour>[] idleBehaviours) => PeopleGraph.Build(
        new PeopleGraph.Extras
        {
            States =
            [
                Blow(FrontPunch, FightMoves.FrontPunch),
                Blow(LeftHook, FightMoves.LeftHook),
                Blow(RightKick, FightMoves.RightKick),
                Blow(Jab, FightMoves.Jab),
                Dodge(DirectionalCombat.FreeDodge, FightMoves.FreeDodge, DodgeStep.Way.Stick),
                Dodge(DirectionalCombat.DodgeBack, FightMoves.DodgeBack, DodgeStep.Way.Back),
                Dodge(DirectionalCombat.DodgeLeft, FightMoves.DodgeLeft, DodgeStep.Way.Left),
                Dodge(DirectionalCombat.DodgeRight, FightMoves.DodgeRight, DodgeStep.Way.Right),
                Counter(FightNames.CounterStrike, FightMoves.CounterStrike),
                Counter(FightNames.CounterThrow, FightMoves.CounterThrow),
            ],

            // The sideways blows come first, so that a push on the diagonal throws the hook or the kick.
            FromAnyState =
            [
                BlowOn(LeftHook, Condition.Trigger(DirectionalCombat.LeftAttack)),
                BlowOn(RightKick, Condition.Trigger(DirectionalCombat.RightAttack)),
                BlowOn(FrontPunch, Condition.Trigger(DirectionalCombat.FrontAttack)),
                BlowOn(Jab,
                    Condition.Is(DirectionalCombat.FrontAttack, false), Condition.Is(DirectionalCombat.LeftAttack, false),
                    Condition.Is(DirectionalCombat.RightAttack, false)),
            ],
        },
        idleBehaviours);

    private static Transition BlowOn(string state, params Condition[] direction) =>
        new(state, [Alive, Grounded, Condition.Trigger(MeleeAttacks.AttackTrigger), .. direction]) { FadeSeconds = 0.06f };

    private static AnimatorState Blow(string name, AnimationClip clip) =>
        new(name, clip, BackToWalking())
        {
            Behaviours =
            [
                () => new DirectionalPlayerAttack
                {
                    EnemyAttackOffset = new Vector3(0, 0, -StandOff),
                    RotateDuration = 0.08f,
                    MoveDuration = 0.2f,
                    AnimationRotateStartTime = 0,
                    AnimationRotateStopTime = 0.5f,
                    AnimationMoveStartTime = 0.12f,
                    AnimationMoveStopTime = 0.5f,
                },
            ],
        };

    private static AnimatorState Dodge(string name, AnimationClip clip, DodgeStep.Way way) =>
        new(name, clip, BackToWalking()) { Behaviours = [() => new DodgeStep { Direction = way }] };

    private static AnimatorState Counter(string name, AnimationClip clip) =>
        new(name, clip, BackToWalking())
        {
            Behaviours =
            [
                () => new DirectionalCounterAttack
                {
                    EnemyAttackOffset = new Vector3(0, 0, -StandOff),
                    DoMove = true,
                    DoRotation = true,
                    DoSlowMotion = true,
                    RotateDuration = 0.08f,
                    MoveDuration = 0.2f,
                    AnimationMoveStartTime = 0.05f,
                    AnimationMoveStopTime = 0.4f,
                    AnimationRotateStopTime = 0.4f,
                    SlowMotionPercentage = CounterSlowMotion,
                    SlowMotionStartTime = 0.45f,
                    SlowMotionEndTime = 0.62f,
                },
            ],
        };

    private static Transition BackToWalking() =>
        new(Locomotion.State) { ExitTime = BlowEnds, FadeSeconds = 0.2f };
}
