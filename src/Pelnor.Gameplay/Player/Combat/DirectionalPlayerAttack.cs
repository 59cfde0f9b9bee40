/// <summary>
/// Rides on one of the player's attack states: on entry it copies the state's tuning into the player's
/// <see cref="DirectionalCombat"/>, and at set points of the animation's progress it steps the player in to the
/// target, turns to it, jumps beside it, pulls it in and slows time. Edges are shares of the animation's length; an
/// edge at 1 or more never fires, and whatever it would have stopped stops when the state is left.
/// </summary>
public sealed class DirectionalPlayerAttack : StateBehaviour
{
    /// <summary>Seconds of game time before a random target is picked after the blow.</summary>
    private const float RandomTargetDelay = 0.1f;

    /// <summary>Stand-off from the target in the player's axes; below 0 on z stops short of it.</summary>
    public Vector3 EnemyAttackOffset;

    public float NavMeshSampleSize = 2;
    public bool DoMove = true;
    public bool DoRotation = true;
    public bool DoJump;
    public bool DoSlowMotion;
    public bool PullTarget;
    public float RotateDuration = 0.5f;
    public float MoveDuration = 1;

    /// <summary>The time scale during the slow-motion window.</summary>
    public float SlowMotionPercentage = 0.05f;

    public float JumpDuration = 1;
    public float JumpHeight = 3;
    public float AnimationMoveStartTime;
    public float AnimationMoveStopTime = 1;
    public float AnimationRotateStartTime;
    public float AnimationRotateStopTime = 1;
    public float AnimationJumpStartTime;
    public float AnimationJumpStopTime = 1;
    public float SlowMotionStartTime;
    public float SlowMotionEndTime = 1;
    public float PullTargetStartTime;
    public float PullTargetStopTime = 1;
    public bool ContinuousMove;
    public bool ContinuousRotation;

    /// <summary>Pull again on every update; the pull window's edges also set and clear it.</summary>
    public bool ContinuousPullTarget;

    public bool UseDebug;

    public Animator? CharacterAnimator;
    public DirectionalCombat? PlayerCombat;
    public DirectionalDetection? PlayerDetect;
    public SceneObject? StartAttackTarget;
    public bool DoContinuousMove;
    public bool DoContinuousRotate;

    private WindowEdge isOnTime, isStopTime, isOnRotateTime, isStopRotateTime, isOnJumpTime, isStopJumpTime,
        isOnPullTargetTime, isStopPullTargetTime;

    private bool isSlowTime;

    public override void OnEnter(Animator animator, StateInfo state)
    {
        CharacterAnimator = animator;
        PlayerCombat = animator.Get<DirectionalCombat>();
        PlayerDetect = animator.Get<DirectionalDetection>();
        if (PlayerCombat == null || PlayerDetect == null)
            return;

        StartAttackTarget = PlayerDetect.currentTarget;
        isOnTime = isStopTime = isOnRotateTime = isStopRotateTime = isOnJumpTime = isStopJumpTime = default;
        isOnPullTargetTime = isStopPullTargetTime = default;
        isSlowTime = false;
        if (DoMove)
            PlayerCombat.MoveActive = true;
        if (ContinuousMove)
            DoContinuousMove = true;
        if (ContinuousRotation)
            DoContinuousRotate = true;

        var combat = PlayerCombat;
        combat.EnemyAttackOffset = EnemyAttackOffset;
        (combat.RotateDuration, combat.MoveDuration, combat.SlowmotionFactor) =
            (RotateDuration, MoveDuration, SlowMotionPercentage);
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
        RotateEdges(combat, t);
        JumpEdges(combat, t);
        PullEdges(combat, t);
        if (DoSlowMotion)
            SlowMotion(combat, t, ref isSlowTime, SlowMotionStartTime, SlowMotionEndTime);

        if (ContinuousMove && DoContinuousMove)
            combat.MoveTorwardsTarget(StartAttackTarget);
        if (ContinuousRotation && DoContinuousRotate)
            combat.RotateTorwardsTarget(StartAttackTarget);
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
        StopMoveAndTurn(combat, DoMove, DoRotation, StartAttackTarget);
        if (DoJump)
            combat.IsJumping = combat.DoJump = false;
        if (DoSlowMotion)
            RestoreTime(combat);

        combat.OnAttackEnd.Invoke();
        combat.isAttacking = false;
    }

    /// <summary>
    /// Slows time once on entering the window, and puts it back to normal on every update past it, whatever else has
    /// set the clock meanwhile.
    /// </summary>
    internal static void SlowMotion(DirectionalCombat combat, float t, ref bool isSlowTime, float start, float end)
    {
        if (start <= t && t <= end && !isSlowTime)
        {
            isSlowTime = true;
            combat.DoSlowmotion();
            combat.isSlowMotion = true;
        }
        else if (t > end && isSlowTime)
        {
            isSlowTime = false;
            combat.isSlowMotion = false;
        }

        if (t > end)
        {
            isSlowTime = false;
            RestoreTime(combat);
        }
    }

    /// <summary>The end of a state that moved or turned the player: both stop a moment later.</summary>
    internal static void StopMoveAndTurn(DirectionalCombat combat, bool moved, bool turned, SceneObject? target)
    {
        if (moved)
        {
            combat.StartRoutine(combat.StopMoveDelay());
            combat.IsMoving = combat.DoMove = false;
        }

        if (turned)
        {
            if (target.Exists())
                combat.StartRoutine(combat.StopRotateDelay());
            combat.IsRotating = combat.DoRotation = false;
        }
    }

    internal static void RestoreTime(DirectionalCombat combat)
    {
        combat.currentTimeScale = 1;
        Clock.TimeScale = combat.startTimeScale;
        Clock.PhysicsStep = combat.startFixedTimeScale;
        combat.isSlowMotion = false;
    }

    internal static void Report(bool useDebug, string text, float t)
    {
        if (useDebug)
            Log.Info(text + MathF.Round(t, 2, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture));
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

    private void RotateEdges(DirectionalCombat combat, float t)
    {
        if (isOnRotateTime.Reached(AnimationRotateStartTime, t) && DoRotation)
        {
            if (ContinuousRotation)
                DoContinuousRotate = true;
            else
                combat.RotateTorwardsTarget(StartAttackTarget);
        }

        if (isStopRotateTime.Reached(AnimationRotateStopTime, t) && DoRotation)
        {
            DoContinuousRotate = false;
            combat.StartRoutine(combat.StopRotateDelay());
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
