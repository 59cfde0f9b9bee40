/// <summary>
/// What the player's attack and counter states share: the player's <see cref="DirectionalCombat"/> and target finder,
/// the tuning copied into the combat on entry, the turn window, and the slow-motion window, which always gives the
/// clock back.
/// </summary>
public abstract class PlayerWindowState : DirectionalWindowState
{
    public bool DoSlowMotion;
    public float MoveDuration = 1;

    /// <summary>The time scale during the slow-motion window.</summary>
    public float SlowMotionPercentage = 0.05f;

    public float SlowMotionStartTime;
    public float SlowMotionEndTime;

    public DirectionalCombat? PlayerCombat;
    public DirectionalDetection? PlayerDetect;

    private bool isSlowTime;

    /// <summary>
    /// The entry shared by both: finds the combat and the finder on the animator's object, takes the finder's target,
    /// clears the windows and copies the tuning. False when the player lacks either component.
    /// </summary>
    protected bool Begin(Animator animator)
    {
        CharacterAnimator = animator;
        PlayerCombat = animator.Get<DirectionalCombat>();
        PlayerDetect = animator.Get<DirectionalDetection>();
        if (PlayerCombat is not { } combat || PlayerDetect == null)
            return false;

        StartAttackTarget = PlayerDetect.currentTarget;
        ClearMoveAndTurnEdges();
        isSlowTime = false;
        if (ContinuousMove)
            DoContinuousMove = true;
        if (ContinuousRotation)
            DoContinuousRotate = true;

        combat.EnemyAttackOffset = EnemyAttackOffset;
        (combat.RotateDuration, combat.MoveDuration, combat.SlowmotionFactor) =
            (RotateDuration, MoveDuration, SlowMotionPercentage);
        return true;
    }

    protected void TurnEdges(DirectionalCombat combat, float t)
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

    /// <summary>The slow-motion window, then the continuous move and turn of this update.</summary>
    protected void SlowAndContinue(DirectionalCombat combat, float t)
    {
        if (DoSlowMotion)
            SlowMotion(combat, t);
        if (ContinuousMove && DoContinuousMove)
            combat.MoveTorwardsTarget(StartAttackTarget);
        if (ContinuousRotation && DoContinuousRotate)
            combat.RotateTorwardsTarget(StartAttackTarget);
    }

    /// <summary>The exit shared by both: the move and the turn stop a moment later, and the clock is given back.</summary>
    protected void End(DirectionalCombat combat)
    {
        if (DoMove)
        {
            combat.StartRoutine(combat.StopMoveDelay());
            combat.IsMoving = combat.DoMove = false;
        }

        if (DoRotation)
        {
            if (StartAttackTarget.Exists())
                combat.StartRoutine(combat.StopRotateDelay());
            combat.IsRotating = combat.DoRotation = false;
        }

        if (DoSlowMotion)
            RestoreTime(combat);
    }

    /// <summary>
    /// Slows time once on entering the window, and puts it back to normal on every update past it, whatever else has
    /// set the clock meanwhile.
    /// </summary>
    private void SlowMotion(DirectionalCombat combat, float t)
    {
        if (SlowMotionStartTime <= t && t <= SlowMotionEndTime && !isSlowTime)
        {
            isSlowTime = true;
            combat.DoSlowmotion();
            combat.isSlowMotion = true;
        }
        else if (t > SlowMotionEndTime && isSlowTime)
        {
            isSlowTime = false;
            combat.isSlowMotion = false;
        }

        if (t > SlowMotionEndTime)
        {
            isSlowTime = false;
            RestoreTime(combat);
        }
    }

    internal static void RestoreTime(DirectionalCombat combat)
    {
        combat.currentTimeScale = 1;
        Clock.TimeScale = combat.startTimeScale;
        Clock.PhysicsStep = combat.startFixedTimeScale;
        combat.isSlowMotion = false;
    }
}
