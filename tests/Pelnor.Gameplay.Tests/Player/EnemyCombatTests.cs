/*
 * Drives DirectionalEnemyCombat without a real fight, on a small walkway with a plain tagged
 * object as the player. Movement tests call its methods directly and then run the clock until the
 * motion must be over. Window and attack tests put the animator into the attack state and pass
 * chosen progress values to the shared attack behaviour's OnUpdate. Enemy builds the combatant
 * with an animator at speed 0, so progress changes only where a test says so. The frames run after
 * spawning or after Play come before the checks, so that components and states have started.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>An enemy's side of a fist fight: how its attack states move it, its counter window and its reactions.</summary>
public sealed class EnemyCombatTests : WorldTest
{
    /// <summary>
    /// Both names must match states in the graph that Enemy builds; Reaction is also the only entry
    /// in CounteredAnimations.
    /// </summary>
    private const string Attack = "Swing";
    private const string Reaction = "Thrown";

    private readonly SceneObject player;

    /// <summary>A square of level walkway about the origin, and a raised strip for the test of a raised group.</summary>
    private readonly WalkArea walk = new(-20, -20, 1, 40, 40);

    /// <summary>The attack state's behaviour: a test has one animator, and so one instance of it.</summary>
    private readonly DirectionalEnemyAttack attack = new();

    public EnemyCombatTests()
    {
        Host.FrameSeconds = 0.02f;
        // The arguments are two corners, not a corner and a size: x from -20 to 6 and z from -20
        // to 20. The raised strip covers x 8 to 12 and z -4 to 10, which leaves a gap of 2 m
        // between them.
        walk.MarkWalkable(-20, -20, 6, 20);
        walk.MarkWalkable(8, -4, 12, 10, height: 2);
        new SceneObject("Walkway", new Walkway { Area = walk }).Spawn();
        player = new SceneObject("Player") { Tag = Tags.HumanPlayer, LocalPosition = new(0, 0, 6) }.Spawn();
    }

    [Theory]
    [InlineData(1, 0.01f)]
    [InlineData(200, 1)]
    public void AnApproachCoversAShareOfTheWayThatGrowsWithItsSpeedUpToAllOfIt(float speed, float share)
    {
        var (enemy, _) = Enemy(Vector3.Zero);
        enemy.MoveSpeed = speed;
        enemy.NavMeshSampleRange = 0;
        enemy.EnemyAttackOffset = new Vector3(0, 0, -1);
        enemy.Require<AIController>().Target = player.Transform;
        RunFrames(2);

        // A single call makes a single step. Speed 1 covers a hundredth of the 5 m, so 0.05 m,
        // while speed 200 covers all 5 m and does not overshoot.
        enemy.MoveCharacter(player);

        // The stand-off point lies 1 m short of the player along the enemy's facing.
        Assert.Equal(5 * share, enemy.Transform.Position.Z, 3);
        Assert.Equal(0, enemy.Transform.Position.Y, 3);
    }

    [Fact]
    public void UnderARaisedParentItApproachesAndJumpsAtItsOwnHeightInTheWorld()
    {
        var group = new SceneObject("Group") { LocalPosition = new(10, 2, 0) }.Spawn();
        player.Transform.Position = new Vector3(10, 2, 6);
        // The local position is zero, so the enemy stands at the group's place, (10, 2, 0) in the
        // world.
        var (enemy, _) = Enemy(Vector3.Zero, group.Transform);
        (enemy.NavMeshSampleRange, enemy.MoveSpeed) = (0, 40);
        (enemy.JumpHeight, enemy.JumpDuration) = (1, 0.4f);
        enemy.Require<AIController>().Target = player.Transform;
        RunFrames(2);

        enemy.MoveCharacter(player);
        // Mixing up local and world height would show here as 0 or 4 instead of 2.
        Assert.Equal(2, enemy.Transform.Position.Y, 3);
        Assert.True(enemy.Transform.Position.Z > 1, "it closed in");

        enemy.JumpCharacter(player);
        // Half of the 0.4 s jump, near its top: 2 m of ground plus up to 1 m of jump height, so
        // well above 2.5. The next 0.3 s take it past the landing.
        Run(0.2f);
        Assert.True(enemy.Transform.Position.Y > 2.5f, $"in the air at {enemy.Transform.Position.Y}");
        Run(0.3f);
        Near(new Vector3(10, 2, 6), enemy.Transform.Position);
    }

    [Fact]
    public void ToATargetOffTheWalkwayItApproachesAndJumpsToTheWalkwaysNearestEdgeHoweverFar()
    {
        // Blocks everything from z 2 northwards, the player's place at z 6 included, so the
        // nearest walkable point to the player is (0, 0, 2). A sample range of 0 does not limit
        // the search, as that point lies 4 m away.
        walk.MarkBlocked(-20, 2, 6, 20);
        var (enemy, _) = Enemy(Vector3.Zero);
        (enemy.NavMeshSampleRange, enemy.MoveSpeed) = (0, 200);
        enemy.Require<AIController>().Target = player.Transform;
        RunFrames(2);

        // The player stands 4 m beyond the walkway's edge.
        enemy.MoveCharacter(player);
        Near(new Vector3(0, 0, 2), enemy.Transform.Position);

        enemy.Transform.Position = new Vector3(0, 0, -3);
        (enemy.JumpHeight, enemy.JumpDuration) = (0.5f, 0.3f);
        enemy.JumpCharacter(player);
        Run(0.4f);
        Near(new Vector3(0, 0, 2), enemy.Transform.Position);
    }

    [Fact]
    public void WithoutATargetOrOutOfSightItNeitherApproachesNorJumps()
    {
        var (enemy, _) = Enemy(Vector3.Zero);
        (enemy.NavMeshSampleRange, enemy.MoveSpeed) = (0, 200);
        // Stands halfway between the enemy and the player, covering x -2 to 2. At speed 200 one
        // call would go the whole way, so staying at the origin means a refusal and not a slow
        // step.
        var wall = new SceneObject("Wall", new BoxCollider { Size = new(4, 4, 0.4f) }) { LocalPosition = new(0, 1, 3) };
        wall.Spawn();
        enemy.Require<AIController>().Target = player.Transform;
        RunFrames(2);
        enemy.MoveCharacter(player);
        enemy.JumpCharacter(player);
        Run(0.6f);
        Assert.Equal(Vector3.Zero, enemy.Transform.Position);

        wall.Destroy();
        // A destroyed object is still a non-null reference, so it is tried apart from null. With
        // the wall gone, only the lack of a living target can hold the enemy back.
        var gone = new SceneObject("Gone").Spawn();
        gone.Destroy();
        enemy.MoveCharacter(gone);
        enemy.JumpCharacter(gone);
        enemy.RotateCharacter(gone);
        enemy.MoveCharacter(null);
        Run(0.6f);
        Assert.Equal(Vector3.Zero, enemy.Transform.Position);
    }

    [Fact]
    public void ADashGoesToAFreePointBesideItAndNotThroughAWall()
    {
        var (enemy, _) = Enemy(Vector3.Zero);
        (enemy.NavMeshSampleRange, enemy.MoveSpeed, enemy.DashDirection) = (0, 0.3f, new Vector3(3, 0, 3));
        enemy.ObstacleLayerMask = LayerMask.Of(Layers.Default, Layers.Road);
        // The road blocks a dash as a wall does, but not along its own surface, which lies a little above the walkway.
        new SceneObject("Road", new BoxCollider { Size = new(40, 0.2f, 40) })
        {
            Layer = Layers.Road,
            LocalPosition = new(0, -0.05f, 0),
        }.Spawn();
        // Covers x 1.3 to 1.7 and z -4 to 4, so the straight way to (3, 0, 3) meets it near x 1.5,
        // z 1.5. The road's top lies at -0.05 + 0.1 = 0.05 m, just above the walkway.
        var wall = new SceneObject("Wall", new BoxCollider { Size = new(0.4f, 4, 8) }) { LocalPosition = new(1.5f, 1, 0) };
        wall.Spawn();
        RunFrames();

        // The check comes before each dash, since it sets the blocked flag and the dash point. It
        // has to be repeated once the wall is gone, or the old result would stand.
        enemy.CheckForObstacle();
        Assert.True(enemy.IsBlocked);
        Assert.Same(wall, enemy.CurrentObstacle);
        enemy.RandomDash();
        Run(0.6f);
        Assert.Equal(Vector3.Zero, enemy.Transform.Position);

        wall.Destroy();
        RunFrames();
        enemy.CheckForObstacle();
        Assert.False(enemy.IsBlocked);
        Assert.Null(enemy.CurrentObstacle);
        enemy.RandomDash();
        Run(0.6f);
        Near(new Vector3(3, 0, 3), enemy.Transform.Position);
    }

    [Fact]
    public void WhereNoDashPointLiesNearItDashesToTheOneFoundBefore()
    {
        var (enemy, _) = Enemy(Vector3.Zero);
        (enemy.NavMeshSampleRange, enemy.MoveSpeed, enemy.DashDirection) = (0.5f, 0.3f, new Vector3(-3, 0, 0));
        RunFrames();
        enemy.CheckForObstacle();
        Assert.True(enemy.NavPointFound);
        var found = enemy.CurrentDashPoint;

        // Out past the walkway's east end, where none of it lies within reach.
        enemy.DashDirection = new Vector3(17, 0, 0);
        enemy.CheckForObstacle();
        Assert.Equal(found, enemy.CurrentDashPoint);
        Assert.False(enemy.IsBlocked);

        enemy.RandomDash();
        Run(0.6f);
        Near(found, enemy.Transform.Position);
    }

    [Fact]
    public void ItTurnsToItsTargetInGameTimeSlowlyInSlowMotionAndNotAtAllWhileTheGameStandsStill()
    {
        var (enemy, _) = Enemy(Vector3.Zero);
        enemy.RotateDuration = 0.2f;
        player.Transform.Position = new Vector3(6, 0, 0);
        RunFrames();

        // The turn is ordered while time stands still, so it must wait and not be lost or jump to
        // its end.
        Clock.TimeScale = 0;
        enemy.RotateCharacter(player);
        Run(0.5f);
        Assert.Equal(0, Yaw(enemy), 1);

        Clock.TimeScale = 0.05f;
        // Half a second at a scale of 0.05 is 0.025 s of game time, an eighth of the 0.2 s turn.
        // The wide range below leaves room for whatever easing the turn uses.
        Run(0.5f);
        Assert.InRange(Yaw(enemy), 1, 60);

        Clock.TimeScale = 1;
        Run(0.3f);
        Assert.Equal(90, Yaw(enemy), 1);
    }

    [Fact]
    public void ACounterHoldsItForTwoSecondsOfGameTimeAndPlaysTheChosenReaction()
    {
        var (enemy, animator) = Enemy(Vector3.Zero);
        var heard = new List<string>();
        enemy.OnCountered.Add(() => heard.Add("countered"));
        enemy.OnCounterDisabled.Add(() => heard.Add("window closed"));
        RunFrames();

        float start = Clock.GameTime;
        enemy.CounterReaction(Reaction);
        RunFrames();
        Assert.Equal(Reaction, animator.State?.Name);
        // The order counts: the counter is announced before its window closes.
        Assert.Equal(["countered", "window closed"], heard);
        RunUntil(() => !enemy.IsCountered, timeout: 3);
        // Measured in game time; the tolerance of 0.05 s allows for about two frames of 0.02 s.
        Assert.Equal(DirectionalEnemyCombat.CounterHoldSeconds, Clock.GameTime - start, 0.05f);
    }

    [Fact]
    public void OneThatCannotBeCounteredOpensNoWindowAndIgnoresCounters()
    {
        var (enemy, animator) = Enemy(Vector3.Zero);
        enemy.CanBeCountered = false;
        attack.CounterAttackEnableTime = 0.2f;
        animator.Play(Attack);
        RunFrames();
        // Progress 0.5 is past the opening edge of 0.2, so the window would have had its chance to
        // open.
        attack.OnUpdate(animator, At(0.5f));
        enemy.CounterReaction(Reaction);
        RunFrames();

        Assert.False(enemy.OnCounterTime);
        Assert.False(enemy.IsCountered);
        Assert.Equal(Attack, animator.State?.Name);
    }

    [Fact]
    public void ItsTargetFollowsTheAIsTarget()
    {
        var (enemy, _) = Enemy(Vector3.Zero);
        var other = new SceneObject("Other").Spawn();
        RunFrames();
        var ai = enemy.Require<AIController>();

        ai.Target = player.Transform;
        // No frame runs between setting the AI's target and this check, so the combat must follow
        // at once.
        Assert.Same(player.Transform, enemy.CurrentTarget);
        ai.Target = other.Transform;
        Assert.Same(other.Transform, enemy.CurrentTarget);
        ai.Target = null;
        Assert.Null(enemy.CurrentTarget);

        enemy.SetTargetManual(other);
        enemy.SetTargetManual(null);
        Assert.Null(enemy.CurrentTarget);
    }

    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.45f, true)]
    [InlineData(0.7f, false)]
    public void TheCounterWindowIsOpenOnlyBetweenItsEdges(float time, bool open)
    {
        var (enemy, animator) = Enemy(Vector3.Zero);
        (attack.CounterAttackEnableTime, attack.CounterAttackDisableTime) = (0.3f, 0.6f);
        animator.Play(Attack);
        RunFrames();

        // Climbs in small steps so that each edge is passed in order, as in play: 0.2 stops before
        // the opening at 0.3, 0.45 lies inside, and 0.7 has opened and closed again. The call
        // after the loop lands on the exact time, which repeated float addition may miss.
        for (float t = 0; t <= time; t += 0.05f)
            attack.OnUpdate(animator, At(t));
        attack.OnUpdate(animator, At(time));

        Assert.True(enemy.IsAttacking);
        Assert.Equal(open, enemy.OnCounterTime);
    }

    [Fact]
    public void BetweenItsMoveEdgesItClosesInOnEveryUpdateAndACounterStopsItForThisAndLaterPlays()
    {
        var (enemy, animator) = Enemy(Vector3.Zero);
        (attack.DoMove, attack.MoveSpeed, attack.NavMeshSampleSize) = (true, 10, 0);
        attack.ContinuousRotation = true;
        (attack.AnimationMoveStartTime, attack.AnimationMoveStopTime) = (0.2f, 0.5f);
        enemy.Require<AIController>().Target = player.Transform;
        RunFrames(2);
        animator.Play(Attack);
        RunFrames();

        attack.OnUpdate(animator, At(0.1f));
        Assert.Equal(0, enemy.Transform.Position.Z, 3);
        // The start edge itself already counts as inside the move.
        attack.OnUpdate(animator, At(0.2f));
        float first = enemy.Transform.Position.Z;
        attack.OnUpdate(animator, At(0.3f));
        Assert.True(first > 0 && enemy.Transform.Position.Z > first, "it closes in on each update");

        enemy.CounterReaction(Reaction);
        float held = enemy.Transform.Position.Z;
        // 0.35 is still between the move edges 0.2 and 0.5, so only the counter can be what holds
        // the enemy.
        attack.OnUpdate(animator, At(0.35f));
        Assert.Equal(held, enemy.Transform.Position.Z);
        // The counter clears the setting on the behaviour object itself, which outlives this play
        // of the state, so later plays do not turn either.
        Assert.False(attack.ContinuousRotation);
        Assert.False(enemy.IsMoving || enemy.IsRotating);
    }

    private static StateInfo At(float time) => new(Attack, time, 1, false);

    private static float Yaw(DirectionalEnemyCombat enemy) => enemy.Transform.Euler.Y;

    /// <summary>
    /// Allows a centimetre of error, for rounding in the motion.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");


    /// <summary>
    /// The graph's factory returns the attack field, so values a test sets there, before or after
    /// this call, reach the running state. With a parent, the position given is local to it.
    /// </summary>
    private (DirectionalEnemyCombat Combat, Animator Animator) Enemy(Vector3 at, Transform? parent = null)
    {
        var clip = new ClipBuilder(1).Build();
        var graph = new StateGraph(
        [
            new AnimatorState("Idle", clip), new AnimatorState(Attack, clip) { Behaviours = [() => attack] },
            new AnimatorState(Reaction, clip),
        ]);
        // Held at the start: the tests step the attack state's progress themselves.
        var animator = new Animator(graph) { Speed = 0 };
        var combat = new DirectionalEnemyCombat { CounteredAnimations = [Reaction] };
        var enemy = new SceneObject("Enemy", new AIController(), animator, combat) { LocalPosition = at };
        if (parent != null)
            parent.Object.Add(enemy);
        else
            enemy.Spawn();
        return (combat, animator);
    }
}
