/// <summary>
/// Rides on one of the player's attack states: on entry it copies the state's tuning into the player's
/// <see cref="DirectionalCombat"/>, and at set points of the animation's progress it steps the player in to the
/// target, turns to it, jumps beside it, pulls it in and slows time. Edges are shares of the animation's length; an
/// edge at 1 or more never fires, and whatever it would have stopped stops when the state is left.
/// </summary>
public sealed class DirectionalPlayerAttack : PlayerWindowState
{
    /// <summary>Seconds of game time before a random target is picked after the blow.</summary>
    private const float RandomTargetDelay = 0.1f;

    public float NavMeshSampleSize = 2;
    public bool DoJump;
    public bool PullTarget;
    public float JumpDuration = 1;
    public float JumpHeight = 3;
    public float AnimationJumpStartTime;
    public float AnimationJumpStopTime = 1;
    public float PullTargetStartTime;
    public float PullTargetStopTime = 1;

    /// <summary>Pull again on every update; the pull window's edges also set and clear it.</summary>
    public bool ContinuousPullTarget;

    private WindowEdge isOnJumpTime, isStopJumpTime, isOnPullTargetTime, isStopPullTargetTime;

    /// <summary>A new attack moves and turns, and slows time over the whole of its animation when asked to.</summary>
    public DirectionalPlayerAttack() => (DoMove, DoRotation, SlowMotionEndTime) = (true, true, 1);

    public override void OnEnter(Animator animator, StateInfo state)
    {
        if (!Begin(animator))
            return;

        isOnJumpTime = isStopJumpTime = isOnPullTargetTime = isStopPullTargetTime = default;
        var combat = PlayerCombat!;
        if (DoMove)
            combat.MoveActive = true;
        (combat.JumpDuration, combat.JumpHeight, combat.NavMeshSampleRange) = (JumpDuration, JumpHeight, NavMeshSampleSize);
        combat.OnAttackStart.Invoke();
        combat.isAttacking = true;
        combat.DoMove |= DoMove;
        combat.DoRotation |= DoRotation;
        combat.DoJump |= DoJump;
    }

    public override void OnUpdate(Animator animator, StateInfo state)
    {
        if (CharacterAnimator == null || PlayerCombat is not { CurrentTarget: not null } combat
            || PlayerDetect is not { TargetBlocked: false })
        {
            return;
        }

        float t = WindowEdge.Progress(state);
        MoveEdges(combat, t);
        TurnEdges(combat, t);
        JumpEdges(combat, t);
        PullEdges(combat, t);
        SlowAndContinue(combat, t);
        if (ContinuousPullTarget && combat.CurrentTarget.Exists() && StartAttackTarget.Exists())
            combat.PullTargetStart(StartAttackTarget);
    }

    public override void OnExit(Animator animator, StateInfo state)
    {
        if (PlayerCombat is not { } combat || PlayerDetect is not { } detect)
            return;

        // The pull ends even when the target has been lost meanwhile, or the target would float on.
        if (PullTarget && StartAttackTarget.Exists())
            combat.PullTargetEnd(StartAttackTarget);
        if (detect is { RandomNewTarget: true, UseLockOn: false })
            detect.StartRoutine(detect.RandomNewTargetDelay(RandomTargetDelay));
        End(combat);
        if (DoJump)
            combat.IsJumping = combat.DoJump = false;

        combat.OnAttackEnd.Invoke();
        combat.isAttacking = false;
    }

    private void MoveEdges(DirectionalCombat combat, float t)
    {
        if (isOnTime.Reached(AnimationMoveStartTime, t) && DoMove)
        {
            Report(UseDebug, "Directional Attack Triggered at: ", t);
            if (ContinuousMove)
                DoContinuousMove = true;
            else
                combat.MoveTorwardsTarget(StartAttackTarget);
        }

        if (isStopTime.Reached(AnimationMoveStopTime, t) && DoMove)
        {
            Report(UseDebug, "Directional Attack Stopped at: ", t);
            DoContinuousMove = false;
            combat.StartRoutine(combat.StopMoveDelay());
            if (!ContinuousMove)
                combat.MoveActive = false;
        }
    }

    private void JumpEdges(DirectionalCombat combat, float t)
    {
        if (isOnJumpTime.Reached(AnimationJumpStartTime, t) && DoJump)
        {
            Report(UseDebug, "Directional Jump Started at: ", t);
            combat.JumpCharacter(StartAttackTarget);
            combat.IsJumping = true;
        }

        if (isStopJumpTime.Reached(AnimationJumpStopTime, t) && DoJump)
        {
            combat.StartRoutine(combat.StopJumpDelay());
            combat.IsJumping = false;
        }
    }

    private void PullEdges(DirectionalCombat combat, float t)
    {
        if (isOnPullTargetTime.Reached(PullTargetStartTime, t) && PullTarget)
        {
            ContinuousPullTarget = true;
            combat.PullTargetStart(StartAttackTarget);
        }

        if (isStopPullTargetTime.Reached(PullTargetStopTime, t) && PullTarget)
        {
            ContinuousPullTarget = false;
            combat.PullTargetEnd(StartAttackTarget);
        }
    }
}
