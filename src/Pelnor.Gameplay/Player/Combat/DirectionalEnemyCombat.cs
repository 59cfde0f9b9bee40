using System.Globalization;
using Pelnor.Kits;

/// <summary>
/// An enemy's side of a fist fight. Its attack states (<see cref="DirectionalEnemyAttack"/>) copy their tuning into
/// it and, at the edges of their windows, move it to its target, turn it, jump it there or dash it aside, and open
/// the window within which the player may counter. A counter plays the reaction that the player chose and holds it
/// for <see cref="CounterHoldSeconds"/>. Every movement works in world space, so an enemy under a placed group keeps
/// to the ground.
/// </summary>
public sealed class DirectionalEnemyCombat : Component
{
    /// <summary>Seconds of game time that a counter holds the enemy.</summary>
    public const float CounterHoldSeconds = 2;

    /// <summary>Seconds of game time by which every stop follows its edge.</summary>
    private const float StopDelay = 0.1f;

    /// <summary>Seconds of the turn towards the dash point.</summary>
    private const float DashTurnSeconds = 0.2f;

    /// <summary>
    /// Metres above the dash point at which the dash's line test ends: the floor there, and a kerb or a step on the
    /// way, do not block it.
    /// </summary>
    private const float DashClearance = 0.25f;

    /// <summary>Metres above and below a walkway point within which the floor is looked for.</summary>
    private const float FloorReach = 0.6f;

    /// <summary>The melee target.</summary>
    public Transform? CurrentTarget;

    /// <summary>What blocks a dash.</summary>
    public LayerMask ObstacleLayerMask = LayerMask.All;

    /// <summary>It opens counter windows, and answers counters.</summary>
    public bool CanBeCountered = true;

    /// <summary>States that both it and the player have, of which a counter plays one in each.</summary>
    public List<string> CounteredAnimations = [];

    /// <summary>Raised when an attack state is entered and left.</summary>
    public Signal OnAttackStart { get; } = [];

    public Signal OnAttackEnd { get; } = [];

    /// <summary>Raised when the counter window opens and closes; also closed on a counter and when an attack ends.</summary>
    public Signal OnCounterEnabled { get; } = [];

    public Signal OnCounterDisabled { get; } = [];

    /// <summary>Raised when the player counters it.</summary>
    public Signal OnCountered { get; } = [];

    /// <summary>An attack state runs.</summary>
    public bool IsAttacking;

    /// <summary>The player's counter holds it, and its attacks stop moving it.</summary>
    public bool IsCountered;

    public bool IsMoving;
    public bool IsRotating;
    public bool IsJumping;
    public bool IsDashing;

    /// <summary>Writes what it does to the log.</summary>
    public bool UseDebug;

    /// <summary>Shows the dash test: a copy of one at a blocking hit, of the other at a free dash point.</summary>
    public bool UseDebugDash;

    public Template? DebugObstacleObject;
    public Template? DebugDashObject;

    /// <summary>Both marks of the dash test stand as the free mark's template does.</summary>
    private Quaternion DebugMarkTurn => DebugDashObject?.Prototype.Transform.LocalRotation ?? Quaternion.Identity;

    /// <summary>What blocks the dash line, if anything.</summary>
    public SceneObject? CurrentObstacle;

    /// <summary>The dash line is blocked.</summary>
    public bool IsBlocked;

    /// <summary>States played by the test operations.</summary>
    public string TestAttackAnimation = "TestAttack";

    public string TestJumpAnimation = "TestJump";
    public string TestDashAnimation = "TestDash";

    /// <summary>Stand-off from the target in its own axes: x right, y up, z forward.</summary>
    public Vector3 EnemyAttackOffset;

    /// <summary>Metres of a dash along its own axes.</summary>
    public Vector3 DashDirection;

    /// <summary>Metres of random spread of the move, jump and dash points; also how far a dash point is looked for.</summary>
    public float NavMeshSampleRange = 2;

    /// <summary>Seconds of a turn.</summary>
    public float RotateDuration = 0.2f;

    /// <summary>Speed of the approach; also the seconds of the jumping approach's tweens and of the dash.</summary>
    public float MoveSpeed = 1;

    /// <summary>Copied from the attack states; the dash itself lasts <see cref="MoveSpeed"/> seconds.</summary>
    public float DashDuration = 0.5f;

    public float JumpDuration = 0.5f;
    public float JumpHeight = 3;

    /// <summary>The counter window is open.</summary>
    public bool OnCounterTime;

    /// <summary>A dash point has been found, once.</summary>
    public bool NavPointFound;

    /// <summary>The player, found by its tag.</summary>
    public SceneObject? Player;

    public Animator? CharacterAnimator;
    public AIController? AIController;

    public Tween? CurrentMoveTweenX;
    public Tween? CurrentMoveTweenZ;
    public Tween? CurrentRotationTween;
    public Tween? CurrentJumpTween;
    public Tween? CurrentDashTween;

    /// <summary>Tags of the kinds of tween. Nothing sets them, so all of them are 0.</summary>
    public int MoveXTweenID;

    public int MoveZTweenID;
    public int RotateTweenID;
    public int JumpTweenID;
    public int DashTweenID;

    /// <summary>Options of the running attack state. <see cref="DoJump"/> makes the approach a pair of tweens.</summary>
    public bool DoMove;

    public bool DoRotation;
    public bool DoJump;
    public bool DoDash;
    public bool DoDashRotation;

    /// <summary>Added to its position for the start of the dash line.</summary>
    public Vector3 DashOriginOffset = Vector3.Up;

    public Vector3 CurrentObstaclePoint;
    public Vector3 CurrentMovePoint;
    public Vector3 CurrentDashPoint;

    /// <summary>The point in front of a target at which it stands to strike.</summary>
    public Vector3 TargetOffset(Transform target) => target.Position + Transform.TransformDirection(EnemyAttackOffset);

    protected override void OnCreated()
    {
        AIController = Get<AIController>();
        CharacterAnimator = Get<Animator>();

        // Without this binding its attacks would never move it: the target is the AI's.
        AIController?.TargetChanged.Add(_ => CheckFSMTarget());
    }

    protected override void OnStart()
    {
        Player = FindPlayer();
        AIController ??= Get<AIController>();
        CharacterAnimator ??= Get<Animator>();
        CheckFSMTarget();
    }

    protected override void OnDestroyed() => KillAllTweens();

    /// <summary>Takes the AI's target as its own: the player, another object, or none.</summary>
    public void CheckFSMTarget()
    {
        var target = AIController?.Target;
        if (!target.Exists())
        {
            CurrentTarget = null;
            return;
        }

        if (!Player.Exists() || !Player!.ActiveInHierarchy)
            Player = FindPlayer() ?? Player;

        if (target!.Object == Player)
            SetTargetPlayer();
        else
            SetTargetManual(target.Object);
    }

    public void SetTargetPlayer() => CurrentTarget = Player.OrNull()?.Transform;

    public void SetTargetManual(SceneObject? target) => CurrentTarget = target.OrNull()?.Transform;

    public void SetTargetNonPlayer() => CurrentTarget = AIController?.Target;

    public void ResetTarget() => CurrentTarget = null;

    public void MoveTorwardsTarget(SceneObject? target) => MoveCharacter(target);

    public void RotateTorwardsTarget(SceneObject? target) => RotateCharacter(target);

    public void JumpTorwardsTarget(SceneObject? target) => JumpCharacter(target);

    /// <summary>
    /// Closes on the target. Without a jump each call covers a share of the way that grows with the frame's length
    /// to a point near its stand-off point; with one, the way is tweened over <see cref="MoveSpeed"/> seconds.
    /// </summary>
    public void MoveCharacter(SceneObject? target)
    {
        if (!target.Exists() || AIController is not { TargetInLineOfSight: true })
            return;

        var standOff = TargetOffset(target!.Transform);
        if (DoJump)
        {
            CurrentMoveTweenX = Transform.TweenX(standOff.X, MoveSpeed).WithId(MoveXTweenID);
            CurrentMoveTweenZ = Transform.TweenZ(standOff.Z, MoveSpeed).WithId(MoveZTweenID);
            return;
        }

        if (!TrySampleGround(Scatter(standOff - Vector3.Up), float.PositiveInfinity, out var point))
            return;

        CurrentMovePoint = point;
        float k = Maths.Clamp01(Clock.DeltaTime * MoveSpeed * 0.5f);
        var here = Transform.Position;
        Transform.Position = new Vector3(here.X + (point.X - here.X) * k, here.Y, here.Z + (point.Z - here.Z) * k);
    }

    /// <summary>
    /// Turns to face the target about the vertical over <see cref="RotateDuration"/> of game time, so that it turns
    /// slowly in slow motion and not at all while the game stands still.
    /// </summary>
    public void RotateCharacter(SceneObject? target)
    {
        if (!target.Exists())
            return;

        CurrentRotationTween = Transform.TweenYawTowards(target!.Transform.Position, RotateDuration)
            .WithId(RotateTweenID);
    }

    /// <summary>Leaps in an arc <see cref="JumpHeight"/> high to the ground near the target's stand-off point.</summary>
    public void JumpCharacter(SceneObject? target)
    {
        if (!target.Exists() || AIController is not { TargetInLineOfSight: true })
            return;

        if (!TrySampleGround(Scatter(TargetOffset(target!.Transform) - Vector3.Up), float.PositiveInfinity,
                out var point))
        {
            return;
        }

        CurrentMovePoint = point;
        CurrentJumpTween = Jump(point, JumpHeight, JumpDuration).WithId(JumpTweenID);
    }

    /// <summary>
    /// Picks the point of the next dash beside it, and tests whether the straight way there is free. Where no point
    /// is found, the last one found and its test stand.
    /// </summary>
    public void CheckForObstacle()
    {
        var near = Scatter(Transform.Position + Transform.TransformDirection(DashDirection));
        if (!TrySampleGround(near, NavMeshSampleRange, out var point))
            return;

        CurrentDashPoint = point;
        NavPointFound = true;
        var from = Transform.Position + DashOriginOffset;
        var to = CurrentDashPoint + Vector3.Up * DashClearance;
        var filter = new QueryFilter { Layers = ObstacleLayerMask, Ignore = Transform };
        if (Physics.Linecast(from, to, out var hit, filter))
        {
            CurrentObstacle = hit.Collider.Object;
            CurrentObstaclePoint = hit.Point;
            if (UseDebugDash)
                DebugObstacleObject?.Instantiate(hit.Point, DebugMarkTurn);
            IsBlocked = true;
        }
        else
        {
            CurrentObstacle = null;
            if (UseDebugDash)
                DebugDashObject?.Instantiate(CurrentDashPoint, DebugMarkTurn);
            IsBlocked = false;
        }
    }

    public void StopMoveCharacter() => StartRoutine(StopMoveDelay());

    public void StopRotateCharacter() => StartRoutine(StopRotateDelay());

    public void StopJumpCharacter() => StartRoutine(StopJumpDelay());

    public void RandomDash() => StartRoutine(RandomDashDelay());

    public void StopDashCharacter() => StartRoutine(StopDashDelay());

    /// <summary>Dashes to the dash point a moment after the edge, when one was found and the way is free.</summary>
    public Steps RandomDashDelay()
    {
        yield return Wait.Seconds(StopDelay);
        if (!NavPointFound || IsBlocked)
            yield break;

        CurrentObstacle = null;
        if (DoDashRotation)
            CurrentRotationTween = Transform.TweenYawTowards(CurrentDashPoint, DashTurnSeconds);
        CurrentDashTween = Transform.TweenPosition(CurrentDashPoint, MoveSpeed).WithId(DashTweenID);
    }

    /// <summary>
    /// Changes nothing: an approach ends when its state stops calling it, and a jumping approach's tweens run out.
    /// </summary>
    public Steps StopMoveDelay()
    {
        yield return Wait.Seconds(StopDelay);
    }

    public Steps StopRotateDelay()
    {
        yield return Wait.Seconds(StopDelay);
        CurrentRotationTween?.Kill();
    }

    public Steps StopJumpDelay()
    {
        yield return Wait.Seconds(StopDelay);
        CurrentJumpTween?.Kill();
        if (UseDebug)
            Log.Info("Jump Tween Active " + (CurrentJumpTween?.IsActive == true ? "True" : "False"));
    }

    public Steps StopDashDelay()
    {
        yield return Wait.Seconds(StopDelay);
        if (UseDebug)
            Log.Info("Dash Stopped");
        Tweens.KillById(DashTweenID);
        CurrentDashTween?.Kill();
        if (UseDebug)
            Log.Info("Move Tween Active " + (CurrentDashTween?.IsActive == true ? "True" : "False"));
    }

    /// <summary>The player has countered: it plays the named reaction and is held for a while.</summary>
    public void CounterReaction(string name)
    {
        if (!CanBeCountered)
            return;

        IsCountered = true;
        StartRoutine(StopMoveDelay());
        CharacterAnimator?.Play(name);
        OnCountered.Invoke();
        OnCounterDisabled.Invoke();
        StartRoutine(CounterReactionReset());
    }

    private Steps CounterReactionReset()
    {
        yield return Wait.Seconds(CounterHoldSeconds);
        IsCountered = false;
    }

    /// <summary>Ends its jumps and dashes.</summary>
    public void KillAllTweens()
    {
        Tweens.KillById(JumpTweenID);
        Tweens.KillById(DashTweenID);
    }

    public void CheckDistanceToTarget()
    {
        if (CurrentTarget.Exists())
        {
            float distance = Vector3.Distance(Transform.Position, CurrentTarget!.Position);
            Log.Info("Distance from Target: " + distance.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void TestAttack() => CharacterAnimator?.Play(TestAttackAnimation);

    public void TestJump() => CharacterAnimator?.Play(TestJumpAnimation);

    public void TestDash() => CharacterAnimator?.Play(TestDashAnimation);

    /// <summary>The player's own object: its parts carry its tag too, but they are not the player.</summary>
    private static SceneObject? FindPlayer() =>
        Scenes.FindTagged(Tags.HumanPlayer).FirstOrDefault(tagged => tagged.Transform.Parent is not { } parent
            || parent.Object.Tag != Tags.HumanPlayer);

    private Vector3 Scatter(Vector3 point) => point + Rng.InsideUnitSphere() * NavMeshSampleRange;

    /// <summary>
    /// The walkway's point nearest to a point, on the floor there. False without a walkway, or when its nearest point
    /// lies farther than <paramref name="maxDistance"/>: then it stays where it is.
    /// </summary>
    private bool TrySampleGround(Vector3 point, float maxDistance, out Vector3 ground)
    {
        var walk = AIController?.Walk ?? Walkway.Current?.Area;
        if (walk == null || !walk.TrySampleNearest(point, out ground, maxDistance))
        {
            ground = default;
            return false;
        }

        ground.Y = FloorBelow(ground) ?? ground.Y;
        return true;
    }

    /// <summary>The height of what it would stand on there: kerbs and slopes are finer than the walkway's cells.</summary>
    private float? FloorBelow(Vector3 point)
    {
        if (AIController is not { } ai || ai.Floor == LayerMask.None)
            return null;

        var filter = new QueryFilter { Layers = ai.Floor, Ignore = Transform };
        return Physics.Raycast(point + Vector3.Up * FloorReach, -Vector3.Up, out var hit, 2 * FloorReach, filter)
            ? hit.Point.Y
            : null;
    }

    /// <summary>An arc in world space, whatever the parent: the straight line raised by a parabola.</summary>
    private Tween Jump(Vector3 end, float height, float seconds)
    {
        var self = Transform;
        return Tweens.To(
                self, nameof(Transform.Position), () => self.Position, value => self.Position = value, end, seconds,
                (from, to, t) => Vector3.Lerp(from, to, t) + Vector3.Up * (4 * height * t * (1 - t)))
            .WithEase(Ease.Linear);
    }
}
