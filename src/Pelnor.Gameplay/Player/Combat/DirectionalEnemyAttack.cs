/// <summary>
/// Runs with an enemy's attack state: it copies the state's tuning into the enemy's
/// <see cref="DirectionalEnemyCombat"/>, and at the edges of the state's windows (shares of its length) moves,
/// turns, jumps or dashes the enemy and opens and closes the window within which the player may counter. Between a
/// start edge and its stop edge the enemy moves and turns on every update.
/// </summary>
public sealed class DirectionalEnemyAttack : DirectionalWindowState
{
    /// <summary>
    /// Metres are not checked here; CopyTuning hands the value to the enemy as NavMeshSampleRange
    /// on entry, so a change made during the state waits for the next entry.
    /// </summary>
    public float NavMeshSampleSize = 2;

    public bool DoJump;

    /// <summary>Speed of the approach, and seconds of the jumping approach and of the dash.</summary>
    public float MoveSpeed = 1;

    public float JumpDuration = 1;
    public float JumpHeight = 3;

    /// <summary>
    /// Shares of the state's length, like the other window times: the defaults 0 and 1 span the
    /// whole state.
    /// </summary>
    public float AnimationJumpStartTime;
    public float AnimationJumpStopTime = 1;

    /// <summary>Dashes to a random free point beside the enemy, turning to it first with the rotation option.</summary>
    public bool DoDash;

    public bool DoDashRotation;
    public float DashDuration = 1;
    public float AnimationDashStartTime;
    public float AnimationDashStopTime = 1;

    /// <summary>Metres of the dash along the enemy's axes: x right, y up, z forward.</summary>
    public Vector3 DashDirection = new(5, 0, 5);

    /// <summary>
    /// The player's counter press is answered only between these two shares. In a state of 2
    /// seconds, 0.25 and 0.5 open the window at 0.5 seconds and close it at 1 second.
    /// </summary>
    public float CounterAttackEnableTime;
    public float CounterAttackDisableTime = 1;

    /// <summary>
    /// Looked up again on each entry; when the animator has none, entry, update and exit all return
    /// early.
    /// </summary>
    public DirectionalEnemyCombat? EnemyCombat;

    /// <summary>
    /// One edge per window boundary, kept between updates and cleared on entry so that a new run of
    /// the state starts afresh.
    /// </summary>
    private WindowEdge isOnJumpTime;
    private WindowEdge isStopJumpTime;
    private WindowEdge isOnCounterTime;
    private WindowEdge isStopCounterTime;
    private WindowEdge isOnDashTime;
    private WindowEdge isStopDashTime;

    /// <summary>
    /// Tuning is copied before OnAttackStart is raised, so listeners already find this attack's
    /// values on the enemy, while IsAttacking is set only after they have run.
    /// </summary>
    public override void OnEnter(Animator animator, StateInfo state)
    {
        CharacterAnimator = animator;
        EnemyCombat = animator.Get<DirectionalEnemyCombat>();
        if (EnemyCombat is not { } enemy)
            return;

        ClearMoveAndTurnEdges();
        isOnDashTime = isStopDashTime = isOnJumpTime = isStopJumpTime = isOnCounterTime = isStopCounterTime = default;
        enemy.DoDashRotation = DoDashRotation;
        // Raising the flags here starts the motion at once, whatever the start time: with
        // ContinuousMove and a start of 0.3, the enemy already moves at 0.
        if (ContinuousMove)
            (DoContinuousMove, enemy.IsMoving) = (true, true);
        if (ContinuousRotation)
            (DoContinuousRotate, enemy.IsRotating) = (true, true);
        // The target is fixed for the whole attack: moves, turns and jumps go to this one even if
        // the enemy's CurrentTarget changes later. With no target, the field keeps what it held.
        if (enemy.CurrentTarget.Exists())
            StartAttackTarget = enemy.CurrentTarget!.Object;

        CopyTuning(enemy);
        enemy.OnAttackStart.Invoke();
        enemy.IsAttacking = true;
        // Or-ing leaves a flag that is already up alone; OnExit lowers only those whose option is
        // on here.
        enemy.DoMove |= DoMove;
        enemy.DoRotation |= DoRotation;
        enemy.DoJump |= DoJump;
        if (DoDash)
        {
            enemy.DoDash = true;
            // Runs on entry, ahead of the dash's start edge, which tests IsBlocked before it
            // dashes.
            enemy.CheckForObstacle();
        }
    }

    public override void OnUpdate(Animator animator, StateInfo state)
    {
        if (EnemyCombat is not { } enemy)
            return;

        float t = WindowEdge.Progress(state);
        if (enemy.IsBlocked && DoDash)
            enemy.StopDashCharacter();

        // The player's counter state raises IsCountered at its move start and lowers it on exit.
        // Until then the approach is stopped on every update.
        if (enemy.IsCountered)
        {
            (ContinuousMove, ContinuousRotation) = (false, false);
            enemy.StopMoveCharacter();
            (enemy.IsMoving, enemy.IsRotating) = (false, false);
        }

        // These two run even for a countered enemy or one without a target; moves, turns and jumps
        // need a live target and no counter.
        DashEdges(enemy, t);
        CounterEdges(enemy, t);
        if (enemy.IsCountered || !enemy.CurrentTarget.Exists())
            return;

        MoveEdges(enemy, t);
        RotateEdges(enemy, t);
        JumpEdges(enemy, t);
        // Comes after the edges, so a start edge takes effect in the same update and a stop edge
        // prevents that update's step.
        if (DoContinuousMove)
            enemy.MoveCharacter(StartAttackTarget);
        if (DoContinuousRotate)
            enemy.RotateCharacter(StartAttackTarget);
    }

    public override void OnExit(Animator animator, StateInfo state)
    {
        if (EnemyCombat is not { } enemy)
            return;

        if (DoMove)
        {
            enemy.StopMoveCharacter();
            (enemy.IsMoving, enemy.DoMove) = (false, false);
        }

        if (DoRotation)
        {
            // One last turn towards the target chosen on entry, made even if the rotate window has
            // already closed.
            if (StartAttackTarget.Exists())
                enemy.RotateCharacter(StartAttackTarget);
            (enemy.IsRotating, enemy.DoRotation) = (false, false);
        }

        if (DoJump)
            (enemy.IsJumping, enemy.DoJump) = (false, false);
        if (DoDash)
            (enemy.IsDashing, enemy.IsBlocked, enemy.DoDash) = (false, false, false);

        // The player's counter check needs IsAttacking as well as OnCounterTime, so lowering this
        // ends the chance to counter.
        enemy.IsAttacking = false;
        enemy.OnAttackEnd.Invoke();
        // Raised on every exit, so listeners can hear it twice in one attack: at the stop edge and
        // again here.
        enemy.OnCounterDisabled.Invoke();
    }

    private void CopyTuning(DirectionalEnemyCombat enemy)
    {
        enemy.EnemyAttackOffset = EnemyAttackOffset;
        enemy.RotateDuration = RotateDuration;
        enemy.MoveSpeed = MoveSpeed;
        enemy.JumpDuration = JumpDuration;
        enemy.JumpHeight = JumpHeight;
        enemy.DashDuration = DashDuration;
        enemy.DashDirection = DashDirection;
        enemy.NavMeshSampleRange = NavMeshSampleSize;
    }

    private void DashEdges(DirectionalEnemyCombat enemy, float t)
    {
        // Reached stands first in the condition, so the edge is tested on every update, whatever
        // the options say.
        if (isOnDashTime.Reached(AnimationDashStartTime, t) && DoDash && !enemy.IsBlocked)
        {
            Report(UseDebug, "Enemy Directional Dash Started at: ", t);
            enemy.RandomDash();
            enemy.IsDashing = true;
        }

        // Only lowers the flag; unlike the jump's stop, it calls no stop method on the enemy.
        if (isStopDashTime.Reached(AnimationDashStopTime, t) && DoDash)
        {
            Report(UseDebug, "Enemy Directional Dash Stopped at: ", t);
            enemy.IsDashing = false;
        }
    }

    private void CounterEdges(DirectionalEnemyCombat enemy, float t)
    {
        if (isOnCounterTime.Reached(CounterAttackEnableTime, t) && enemy.CanBeCountered)
        {
            Report(UseDebug, "Enemy Counter Started at: ", t);
            enemy.OnCounterTime = true;
            enemy.OnCounterEnabled.Invoke();
        }

        if (isStopCounterTime.Reached(CounterAttackDisableTime, t) && enemy.CanBeCountered)
        {
            Report(UseDebug, "Enemy Counter Stopped at: ", t);
            enemy.OnCounterTime = false;
            enemy.OnCounterDisabled.Invoke();
        }
    }

    private void MoveEdges(DirectionalEnemyCombat enemy, float t)
    {
        if (isOnTime.Reached(AnimationMoveStartTime, t) && DoMove)
        {
            Report(UseDebug, "Enemy Directional Move Started at: ", t);
            (DoContinuousMove, enemy.IsMoving) = (true, true);
        }

        // ContinuousMove overrides the stop time, so the approach then lasts until a counter or
        // the exit. StopMoveCharacter is left to those two; here only the flags fall.
        if (isStopTime.Reached(AnimationMoveStopTime, t) && DoMove && !ContinuousMove)
        {
            Report(UseDebug, "Enemy Directional Move Stopped at: ", t);
            (DoContinuousMove, enemy.IsMoving) = (false, false);
        }
    }

    private void RotateEdges(DirectionalEnemyCombat enemy, float t)
    {
        if (isOnRotateTime.Reached(AnimationRotateStartTime, t) && DoRotation)
        {
            Report(UseDebug, "Enemy Directional Rotate Started at: ", t);
            (DoContinuousRotate, enemy.IsRotating) = (true, true);
        }

        if (isStopRotateTime.Reached(AnimationRotateStopTime, t) && DoRotation && !ContinuousRotation)
        {
            Report(UseDebug, "Enemy Directional Rotate Stopped at: ", t);
            DoContinuousRotate = false;
            enemy.StopRotateCharacter();
            enemy.IsRotating = false;
        }
    }

    private void JumpEdges(DirectionalEnemyCombat enemy, float t)
    {
        if (isOnJumpTime.Reached(AnimationJumpStartTime, t) && DoJump)
        {
            Report(UseDebug, "Enemy Directional Jump Started at: ", t);
            // Called once at the edge rather than on every update, unlike moves and turns, which
            // are renewed while their flags are up.
            enemy.JumpCharacter(StartAttackTarget);
            enemy.IsJumping = true;
        }

        if (isStopJumpTime.Reached(AnimationJumpStopTime, t) && DoJump)
        {
            Report(UseDebug, "Enemy Directional Jump Stopped at: ", t);
            enemy.StopJumpCharacter();
            enemy.IsJumping = false;
        }
    }
}
