/// <summary>
/// The player's side of a fist fight. Each frame it turns the stick's direction into attack triggers on the animator,
/// starts dodges and rolls on their buttons, and counters when the counter button is pressed while the target's attack
/// leaves an opening. It also offers the body movements that a blow needs (step in to a stand-off before the target,
/// turn to it, jump beside it, pull a light one in, slow time), which the attack and counter states call at the edges
/// of their windows after copying their tuning in here.
/// </summary>
public sealed class DirectionalCombat : Component
{
    /// <summary>Seconds of game time that every stop waits before it acts.</summary>
    private const float StopDelay = 0.1f;

    /// <summary>Seconds of game time after a dodge or a roll before the single button changes its meaning.</summary>
    private const float RollSwitchDelay = 0.01f;

    /// <summary>Seconds of the cross-fade into a dodge.</summary>
    private const float DodgeFade = 0.1f;

    /// <summary>Triggers that the stick sets, by which the animator picks the blow.</summary>
    public const string FrontAttack = "FrontAttack";
    public const string LeftAttack = "LeftAttack";
    public const string RightAttack = "RightAttack";

    /// <summary>The dodge states: any way the stick points, and back, left and right while strafing.</summary>
    public const string FreeDodge = "FreeDodge";
    public const string DodgeBack = "DodgeBack";
    public const string DodgeLeft = "DodgeLeft";
    public const string DodgeRight = "DodgeRight";

    /// <summary>Half the width of the band around the centre in which the sideways triggers are cleared.</summary>
    private const float SidewaysDeadZone = 0.1f;

    /// <summary>The melee target, as the finder last chose it.</summary>
    public SceneObject? CurrentTarget;

    /// <summary>The player's target finder; the one on the player or below it, once started.</summary>
    public DirectionalDetection? EnemyDetectionSphere;

    /// <summary>Dodges are allowed.</summary>
    public bool UseDodge;

    public InputBinding CounterAttackInput = new(Key.F, "Y", "Y");

    /// <summary>Dodges; in single-button mode every second press rolls instead.</summary>
    public InputBinding DodgeInput = new(Key.Q, "Y", "Y");

    /// <summary>Rolls have a button of their own, and dodges and rolls no longer take turns.</summary>
    public bool UseSeparateRollInput;

    public InputBinding SeparateRollInput = new(Key.Z, "Y", "Y");

    public Signal OnAttackStart = [];
    public Signal OnAttackEnd = [];
    public Signal OnCounterStart = [];
    public Signal OnCounterEnd = [];

    /// <summary>An attack's jump window is open.</summary>
    public bool IsJumping;

    public bool UseDebug;

    public string TestAttackAnimation = "TestAttack";
    public string TestJumpAnimation = "TestJump";

    /// <summary>Stand-off from the target in the player's own axes: x right, y up, z forward.</summary>
    public Vector3 EnemyAttackOffset = new(0, 0, -2);

    /// <summary>Metres: radius of the random spread of a jump's landing point.</summary>
    public float NavMeshSampleRange = 2;

    public float RotateDuration = 0.2f;
    public float MoveDuration = 0.3f;
    public float JumpDuration = 0.5f;

    /// <summary>Metres of a jump's arc above the straight line.</summary>
    public float JumpHeight = 3;

    /// <summary>The time scale during slow motion.</summary>
    public float SlowmotionFactor = 0.05f;

    /// <summary>Seconds: the physics step at time scale 1 during slow motion, which is scaled with the time.</summary>
    public float TransitionSpeed = 0.02f;

    public SceneObject? Player;
    public Animator? PlayerAnimator;
    public CharacterMotor? Motor;
    public CharacterHealth? Health;
    public PlayerInput? ThirdPersonInput;

    /// <summary>The last landing point found for a jump.</summary>
    public Vector3 CurrentMovePoint;

    /// <summary>The target's side of the fight, found on a counter press.</summary>
    public DirectionalEnemyCombat? EnemyCombat;

    /// <summary>Single-button mode: the next press of the dodge button rolls.</summary>
    public bool UseRoll;

    /// <summary>Moves are allowed: from the entry of an attack that moves until its move stops.</summary>
    public bool MoveActive;

    public bool isCountering;
    public bool isAttacking;
    public bool isSlowMotion;

    /// <summary>The counter chosen last, as an index into the enemy's list.</summary>
    public int CounterAttackInt;

    public float currentTimeScale = 1;
    public float startTimeScale = 1;
    public float startFixedTimeScale = GameClock.DefaultPhysicsStep;

    public Tween? CurrentMoveTweenX;
    public Tween? CurrentMoveTweenZ;
    public Tween? CurrentRotationTween;
    public Tween? CurrentJumpTween;
    public Tween? CurrentPullTween;

    public int MoveXTweenID;
    public int MoveZTweenID;
    public int RotateTweenID;
    public int JumpTweenID;
    public int PullTweenID;

    /// <summary>Copies of the running attack's options: only a jump changes what a move does.</summary>
    public bool DoMove;
    public bool DoRotation;
    public bool DoJump;

    /// <summary>A move or a turn of the running attack is under way.</summary>
    public bool IsMoving;
    public bool IsRotating;

    private float Vertical => ThirdPersonInput?.Vertical ?? 0;

    private float Horizontal => ThirdPersonInput?.Horizontal ?? 0;

    private bool IsAlive => Health is not { CurrentHealth: <= 0 };

    /// <summary>The stand-off point before a target: its position plus the offset in the player's axes.</summary>
    public Vector3 TargetOffset(SceneObject target) => target.Transform.Position + InPlayerAxes(EnemyAttackOffset);

    /// <summary>The player's own stand-off point, to which a pulled target is drawn.</summary>
    public Vector3 PullTargetOffset(SceneObject? target) => Transform.Position + InPlayerAxes(EnemyAttackOffset);

    public void MoveTorwardsTarget(SceneObject? target)
    {
        if (target.Exists() && EnemyDetectionSphere?.currentTarget is { } current && current.Exists()
            && target != Object && current.Get<CharacterHealth>() is { CurrentHealth: > 0 })
        {
            MoveCharacter(target);
        }
    }

    public void MoveCharacter(SceneObject? target)
    {
        if (!IsAlive || !target.Exists() || !MoveActive)
            return;

        var handler = target.Get<DirectionalTargetHandler>();
        var destination = TargetOffset(handler?.PositionTarget.OrNull()?.Object ?? target);
        if (handler is { AddOffsetToAttacks: true })
            destination += InPlayerAxes(handler.AddedOffset);

        if (DoJump)
            return;

        CurrentMoveTweenX = Transform.TweenX(destination.X, MoveDuration).WithId(MoveXTweenID);
        CurrentMoveTweenZ = Transform.TweenZ(destination.Z, MoveDuration).WithId(MoveZTweenID);
    }

    public void RotateTorwardsTarget(SceneObject? target)
    {
        if (target.Exists() && EnemyDetectionSphere?.currentTarget is { } current && current.Exists()
            && current.Get<CharacterHealth>() is { CurrentHealth: > 0 })
        {
            RotateCharacter(target);
        }
    }

    public void RotateCharacter(SceneObject? target)
    {
        if (!IsAlive || !target.Exists())
            return;

        var look = target.Get<DirectionalTargetHandler>()?.RotationTarget.OrNull()?.Position ?? target.Transform.Position;
        CurrentRotationTween = Transform.TweenYawTowards(look, RotateDuration).WithId(RotateTweenID);
        PauseWhileTimeStands(CurrentRotationTween);
    }

    public void JumpTorwardsTarget(SceneObject? target) => JumpCharacter(target);

    public void JumpCharacter(SceneObject? target)
    {
        if (!target.Exists())
            return;

        var sample = TargetOffset(target) + -Vector3.Up + Rng.InsideUnitSphere() * NavMeshSampleRange;
        if (!MeleeGround.TryNearest(sample, out var landing))
            return;

        CurrentMovePoint = landing;

        // A world point used as a local one: the two agree while the player stands under nothing.
        CurrentJumpTween = Transform.TweenLocalJump(CurrentMovePoint, JumpHeight, JumpDuration).WithId(JumpTweenID);
        PauseWhileTimeStands(CurrentJumpTween);
    }

    public void PullTargetStart(SceneObject? target)
    {
        if (!target.Exists() || target.Get<DirectionalTargetHandler>() is not { isPullable: true } handler)
            return;

        handler.isPulled = true;
        if (target.Get<RigidBody>() is not { } body)
            return;

        body.UseGravity = false;
        var to = PullTargetOffset(target) + InPlayerAxes(handler.PullTargetOffset);
        CurrentPullTween = target.Transform.TweenPosition(to, MoveDuration).WithId(PullTweenID);
    }

    /// <summary>Lets go of a pulled target; the pull itself runs to its end.</summary>
    public void PullTargetEnd(SceneObject? target)
    {
        if (!target.Exists() || target.Get<DirectionalTargetHandler>() is not { isPullable: true } handler)
            return;

        handler.isPulled = handler.isRotating = false;
        target.Get<RigidBody>()?.UseGravity = true;
    }

    public void PullTargetRotation(SceneObject? target)
    {
        if (!target.Exists() || target.Get<DirectionalTargetHandler>() is not { isPullable: true } handler)
            return;

        handler.isRotating = true;
        target.Transform.TweenYawTowards(PullTargetOffset(target), RotateDuration);
    }

    public void StopMoveCharacter() => StartRoutine(StopMoveDelay());

    public void StopRotateCharacter() => StartRoutine(StopRotateDelay());

    public void StopJumpCharacter() => StartRoutine(StopJumpDelay());

    public Steps StopMoveDelay()
    {
        yield return Wait.Seconds(StopDelay);
        Tweens.KillById(MoveXTweenID);
        Tweens.KillById(MoveZTweenID);
        KillAndReport(CurrentMoveTweenX, "Move X Tween Active ");
        KillAndReport(CurrentMoveTweenZ, "Move Z Tween Active ");
    }

    public Steps StopRotateDelay()
    {
        yield return Wait.Seconds(StopDelay);
        Tweens.KillById(RotateTweenID);
        KillAndReport(CurrentRotationTween, "Rotation Tween Active ");
    }

    public Steps StopJumpDelay()
    {
        yield return Wait.Seconds(StopDelay);
        KillAndReport(CurrentJumpTween, "Jump Tween Active ");
    }

    public void DoSlowmotion()
    {
        currentTimeScale = SlowmotionFactor;
        Clock.TimeScale = SlowmotionFactor;
        Clock.PhysicsStep = Clock.TimeScale * TransitionSpeed;
    }

    /// <summary>Back to the time and the physics step fixed at start, whatever held before the slow motion.</summary>
    public void EndSlowmotion()
    {
        currentTimeScale = 1;
        Clock.TimeScale = startTimeScale;
        Clock.PhysicsStep = startFixedTimeScale;
    }

    public void TestAttack() => PlayerAnimator?.Play(TestAttackAnimation);

    public void TestJump() => PlayerAnimator?.Play(TestJumpAnimation);

    public void CheckDistanceToTarget()
    {
        if (CurrentTarget.Exists())
            Log.Info($"Distance from Target: {Vector3.Distance(Transform.Position, CurrentTarget.Transform.Position)}");
    }

    protected override void OnStart()
    {
        Tweens.Reserve(2000);
        Player = Object;
        EnemyDetectionSphere = Get<DirectionalDetection>() ?? Object.GetInChildren<DirectionalDetection>();
        PlayerAnimator = Get<Animator>();
        Motor = Get<CharacterMotor>();
        Health = Get<CharacterHealth>();
        ThirdPersonInput = Get<PlayerInput>();
        (startFixedTimeScale, currentTimeScale, startTimeScale) = (GameClock.DefaultPhysicsStep, 1, 1);
    }

    protected override void OnFrame()
    {
        KeepSlowMotionFromSticking();
        AttackDirectionControl();
        DodgeControl();
        RollControl();
        if (EnemyDetectionSphere?.currentTarget is { } target && target.Exists())
        {
            CurrentTarget = target;
            CounterAttackControl();
        }
        else
        {
            (CurrentTarget, EnemyCombat) = (null, null);
        }
    }

    protected override void OnDisabled()
    {
        if (isSlowMotion)
            EndSlowmotion();

        isSlowMotion = false;
    }

    private void AttackDirectionControl()
    {
        if (PlayerAnimator is not { } animator)
            return;

        var (v, h) = (Vertical, Horizontal);
        if (v > 0)
            animator.SetTrigger(FrontAttack);
        if (v <= 0)
            animator.ResetTrigger(FrontAttack);
        if (h < 0)
            animator.SetTrigger(LeftAttack);
        if (MathF.Abs(h) <= SidewaysDeadZone)
            animator.ResetTrigger(LeftAttack);
        if (h > 0)
            animator.SetTrigger(RightAttack);
        if (MathF.Abs(h) <= SidewaysDeadZone)
            animator.ResetTrigger(RightAttack);
    }

    private void DodgeControl()
    {
        if (!DodgeInput.WasPressed || PlayerAnimator is not { } animator)
            return;

        bool strafing = Motor?.isStrafing ?? false;
        var (v, h) = (Vertical, Horizontal);
        Dodge(animator, v > 0, FreeDodge);
        Dodge(animator, v < 0, strafing ? DodgeBack : FreeDodge);
        Dodge(animator, h < 0, strafing ? DodgeLeft : FreeDodge);
        Dodge(animator, h > 0, strafing ? DodgeRight : FreeDodge);
    }

    private void Dodge(Animator animator, bool stickTest, string state)
    {
        if (!stickTest || !UseDodge)
            return;

        if (UseSeparateRollInput)
        {
            if (DodgeConditionsSeparate())
                animator.CrossFade(state, DodgeFade);
        }
        else if (DodgeConditions())
        {
            animator.CrossFade(state, DodgeFade);
            StartRoutine(RollDelay(true));
        }
    }

    private void RollControl()
    {
        bool rolls = UseSeparateRollInput
            ? SeparateRollInput.WasPressed && RollConditionsSeparate()
            : DodgeInput.WasPressed && RollConditions();
        if (!rolls)
            return;

        Motor?.Roll();
        StartRoutine(RollDelay(false));
    }

    private void CounterAttackControl()
    {
        if (!CounterAttackInput.WasPressed || CurrentTarget is not { } target)
            return;

        EnemyCombat = target.Get<DirectionalEnemyCombat>() ?? target.GetInParents<DirectionalEnemyCombat>() ?? EnemyCombat;
        if (EnemyCombat.OrNull() is { IsAttacking: true, OnCounterTime: true })
            CounterAttack();
    }

    private void CounterAttack()
    {
        if (EnemyCombat.OrNull() is not { IsAttacking: true } enemy || isCountering || enemy.CounteredAnimations.Count == 0)
            return;

        SetNewCounterAttack();
        if (UseDebug)
            Log.Info("Countered Enemy Attack!");

        string name = enemy.CounteredAnimations[CounterAttackInt];
        enemy.CounterReaction(name);
        PlayerAnimator?.Play(name);
    }

    private void SetNewCounterAttack() => CounterAttackInt = Rng.Range(0, EnemyCombat!.CounteredAnimations.Count);

    private Steps RollDelay(bool value)
    {
        yield return Wait.Seconds(RollSwitchDelay);
        UseRoll = value;
    }

    private bool DodgeConditions() => MayMoveAtAll() && Motor is { IsRolling: false } && !UseRoll;

    private bool DodgeConditionsSeparate() => MayMoveAtAll() && Motor is { CanRollAgain: true };

    private bool RollConditions() => MayMoveAtAll() && Motor is { IsRolling: false } && UseRoll;

    private bool RollConditionsSeparate() => MayMoveAtAll() && Motor is { CanRollAgain: true };

    private bool MayMoveAtAll() => Motor is
    {
        HasMoveInput: true, IsInCustomAction: false, IsGrounded: true, IsJumping: false, IsSliding: false,
    } motor && motor.Stamina > motor.RollStaminaCost;

    /// <summary>
    /// Slow motion belongs to a blow in play: a death, a screen over the game or someone else taking the clock ends
    /// it, so that the game never resumes in slow time. A clock taken by someone else (an ad stops time) is left to
    /// them; only the physics step comes back.
    /// </summary>
    private void KeepSlowMotionFromSticking()
    {
        if (!isSlowMotion)
            return;

        if (Clock.TimeScale != currentTimeScale)
        {
            (currentTimeScale, Clock.PhysicsStep) = (1, startFixedTimeScale);
            isSlowMotion = false;
        }
        else if (!IsAlive || StateController.Ins.OrNull() is
        {
            state: not (GameState.Ingame or GameState.OnMainQuest
                     or GameState.Minigame)
        })
        {
            EndSlowmotion();
            isSlowMotion = false;
        }
    }

    private void PauseWhileTimeStands(Tween tween)
    {
        if (Clock.TimeScale == 0)
            tween.Pause();
        else
            tween.Play();
    }

    private void KillAndReport(Tween? tween, string what)
    {
        if (tween == null)
            return;

        tween.Kill();
        if (UseDebug)
            Log.Info(what + (tween.IsActive ? "True" : "False"));
    }

    private Vector3 InPlayerAxes(Vector3 offset) =>
        Transform.Right * offset.X + Transform.Up * offset.Y + Transform.Forward * offset.Z;
}
