/// <summary>
/// Rides on one of the player's counter states: it holds the countered enemy for the length of the state, and at set
/// points of the animation steps the player in, turns it to the enemy and slows time for the blow. A counter moves
/// only while the last attack left moves allowed.
/// </summary>
public sealed class DirectionalCounterAttack : StateBehaviour
{
    public Vector3 EnemyAttackOffset;
    public bool DoMove;
    public bool DoRotation;
    public bool DoSlowMotion;
    public float RotateDuration = 0.5f;
    public float MoveDuration = 1;
    public float SlowMotionPercentage = 0.05f;
    public float AnimationMoveStartTime;
    public float AnimationMoveStopTime = 1;
    public float AnimationRotateStartTime;
    public float AnimationRotateStopTime = 1;
    public float SlowMotionStartTime;
    public float SlowMotionEndTime;
    public bool ContinuousMove;
    public bool ContinuousRotation;
    public bool UseDebug;

    public Animator? CharacterAnimator;
    public DirectionalCombat? PlayerCombat;
    public DirectionalDetection? PlayerDetect;
    public SceneObject? StartAttackTarget;
    public bool DoContinuousMove;
    public bool DoContinuousRotate;

    private WindowEdge isOnTime, isStopTime, isOnRotateTime, isStopRotateTime;
    private bool isSlowTime;

    public override void OnEnter(Animator animator, StateInfo state)
    {
        CharacterAnimator = animator;
        PlayerCombat = animator.Get<DirectionalCombat>();
        PlayerDetect = animator.Get<DirectionalDetection>();
        if (PlayerCombat is not { } combat || PlayerDetect == null)
            return;

        StartAttackTarget = PlayerDetect.currentTarget;
        isOnTime = isStopTime = isOnRotateTime = isStopRotateTime = default;
        isSlowTime = false;
        if (ContinuousMove)
            DoContinuousMove = true;
        if (ContinuousRotation)
            DoContinuousRotate = true;

        combat.EnemyAttackOffset = EnemyAttackOffset;
        (combat.RotateDuration, combat.MoveDuration, combat.SlowmotionFactor) =
            (RotateDuration, MoveDuration, SlowMotionPercentage);
        combat.OnCounterStart.Invoke();
        combat.isCountering = true;
    }

    public override void OnUpdate(Animator animator, StateInfo state)
    {
        if (CharacterAnimator == null || PlayerCombat is not { } combat)
            return;

        combat.isCountering = true;
        if (combat.CurrentTarget is not { } target || PlayerDetect is not { TargetBlocked: false })
            return;

        float t = WindowEdge.Progress(state);
        if (isOnTime.Reached(AnimationMoveStartTime, t))
        {
            target.Get<DirectionalEnemyCombat>()?.IsCountered = true;
            if (DoMove)
            {
                DirectionalPlayerAttack.Report(UseDebug, "Couter Attack Triggered at: ", t);
                if (ContinuousMove)
                    DoContinuousMove = true;
                else
                    combat.MoveTorwardsTarget(StartAttackTarget);
            }
        }

        if (isStopTime.Reached(AnimationMoveStopTime, t) && DoMove)
        {
            DirectionalPlayerAttack.Report(UseDebug, "Couter Attack Stopped at: ", t);
            DoContinuousMove = false;
            combat.StartRoutine(combat.StopMoveDelay());
        }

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

        if (DoSlowMotion)
            DirectionalPlayerAttack.SlowMotion(combat, t, ref isSlowTime, SlowMotionStartTime, SlowMotionEndTime);
        if (ContinuousMove && DoContinuousMove)
            combat.MoveTorwardsTarget(StartAttackTarget);
        if (ContinuousRotation && DoContinuousRotate)
            combat.RotateTorwardsTarget(StartAttackTarget);
    }

    public override void OnExit(Animator animator, StateInfo state)
    {
        if (PlayerCombat is not { } combat || PlayerDetect == null)
            return;

        combat.CurrentTarget.OrNull()?.Get<DirectionalEnemyCombat>()?.IsCountered = false;
        DirectionalPlayerAttack.StopMoveAndTurn(combat, DoMove, DoRotation, StartAttackTarget);
        if (DoSlowMotion)
            DirectionalPlayerAttack.RestoreTime(combat);

        combat.OnCounterEnd.Invoke();
        combat.isCountering = false;
    }
}
