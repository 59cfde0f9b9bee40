/*
 * Plays the city's player against a foe and follows blows, dodges, rolls, counters and slow motion
 * through the animator's state. The constructor lays a floor, fixes the camera's heading and
 * spawns the player; tests then place a Foe, run a couple of frames so that it can be picked as
 * target, set the Stick and Tap a key. Two tests instead drive a DirectionalPlayerAttack by hand
 * with made-up state times, which leaves the animator's own timing out of it. Stick values stay on
 * the shared axes until something sets them again.
 */
using Pelnor.Content;
using static Pelnor.Gameplay.Tests.CharacterFixture;

namespace Pelnor.Gameplay.Tests;

/// <summary>The city's player on a bare floor, with a foe to hit: blows, dodges, rolls, counters and slow motion.</summary>
public sealed class MeleeTests : WorldTest
{
    private readonly SceneObject player;
    private readonly DirectionalCombat combat;
    private readonly Animator animator;

    public MeleeTests()
    {
        Floor();
        CameraFacing(0);
        player = CityPlayer.For(Wardrobe.All[0]).Instantiate(Vector3.Zero, Quaternion.Identity);
        combat = player.Require<DirectionalCombat>();
        animator = player.Require<Animator>();
        RunFrames(2);
    }

    private string? Playing => animator.State?.Name;

    /// <summary>
    /// The rows sit close to the limits: a sideways push of 0.1 is too little and -0.11 is enough.
    /// A diagonal raises the front and the side trigger together.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f, true, false, false)]
    [InlineData(0.05f, 0.3f, true, false, false)]
    [InlineData(-0.11f, 0, false, true, false)]
    [InlineData(0.1f, -0.2f, false, false, false)]
    [InlineData(0.5f, 0.5f, true, false, true)]
    public void The_stick_sets_the_triggers_of_the_blows(float h, float v, bool front, bool left, bool right)
    {
        Stick(h, v);
        RunFrames();

        Assert.Equal(
            (front, left, right),
            (animator.GetBool(DirectionalCombat.FrontAttack), animator.GetBool(DirectionalCombat.LeftAttack),
                animator.GetBool(DirectionalCombat.RightAttack)));
    }

    /// <summary>
    /// On a diagonal, where front and side both apply, the side blow is the one thrown.
    /// </summary>
    [Theory]
    [InlineData(0, 0, PlayerGraph.Jab)]
    [InlineData(0, 1, PlayerGraph.FrontPunch)]
    [InlineData(-1, 0, PlayerGraph.LeftHook)]
    [InlineData(1, 0, PlayerGraph.RightKick)]
    [InlineData(-0.7f, 0.7f, PlayerGraph.LeftHook)]
    public void The_attack_button_throws_the_blow_that_the_stick_picks(float h, float v, string blow)
    {
        Stick(h, v);
        RunFrames(2);
        // The stick alone must not start the blow, so the state is checked before the button is
        // pressed.
        Assert.NotEqual(blow, Playing);

        Tap(Key.J);
        Assert.Equal(blow, Playing);
    }

    [Fact]
    public void A_blow_steps_in_short_of_the_target_turns_to_it_and_hurts_it()
    {
        var foe = Foe(new Vector3(1.5f, 0, 2));
        RunFrames(2);
        Assert.Equal(foe.Object, combat.CurrentTarget);

        Tap(Key.J);
        Run(0.6f);
        var way = (foe.Transform.Position - player.Transform.Position) with { Y = 0 };
        // The foe starts 2.5 away, from offsets of 1.5 and 2, so the player has to cover about
        // 1.55 to end up 0.95 short of it. Height is left out of the measure.
        Assert.Equal(0.95f, way.Length(), 0.1f);
        // A dot product above 0.97 means facing within about 14 degrees of the target.
        Assert.True(Vector3.Dot(player.Transform.Forward, way.Normalized) > 0.97f, "It does not face the target.");
        Assert.True(foe.CurrentHealth < foe.MaxHealth, "The blow did not land.");
    }

    [Fact]
    public void A_dead_target_draws_no_step()
    {
        var foe = Foe(new Vector3(0, 0, 2.5f));
        RunFrames(2);
        // The foe is killed only after the frames in which it can be picked as target, and its
        // object remains in place, so it is death and not absence that must hold the player back.
        foe.TakeDamage(new Damage(1000));

        Tap(Key.J);
        Run(0.6f);
        Assert.Equal(0, player.Transform.Position.Z, 0.05f);
    }

    [Fact]
    public void One_button_dodges_and_rolls_by_turns()
    {
        combat.UseSeparateRollInput = false;
        Stick(0, 1);
        var moves = new List<string>();
        for (int press = 0; press < 3; press++)
        {
            // The pause lets the previous move finish before the next press.
            Run(1.2f);
            Tap(Key.Q);
            RunFrames();
            // A roll is read from the motor, while a dodge is known only by the name of the
            // animator's state.
            moves.Add(player.Require<CharacterMotor>().IsRolling ? "roll" : Playing ?? "");
        }

        Assert.Equal([DirectionalCombat.FreeDodge, "roll", DirectionalCombat.FreeDodge], moves);
    }

    [Fact]
    public void With_a_roll_button_of_its_own_the_dodge_never_rolls_and_the_roll_never_dodges()
    {
        var motor = player.Require<CharacterMotor>();
        int rolls = 0;
        motor.Rolled.Add(() => rolls++);
        Stick(0, 1);
        Run(0.5f);
        for (int press = 0; press < 2; press++)
        {
            Tap(Key.Q);
            Assert.Equal(DirectionalCombat.FreeDodge, Playing);
            Assert.False(motor.IsRolling);
            Run(1.2f);
        }

        Tap(Key.Z);
        Assert.True(motor.IsRolling);
        Assert.Equal(PeopleGraph.Rolling, Playing);
        Assert.Equal(1, rolls);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void A_counter_answers_only_an_attack_inside_its_window(bool attacking, bool window, bool counters)
    {
        var enemy = Foe(new Vector3(0, 0, 1.5f)).Require<DirectionalEnemyCombat>();
        (enemy.IsAttacking, enemy.OnCounterTime) = (attacking, window);
        RunFrames(2);

        Tap(Key.F);
        Assert.Equal(counters, FightNames.Counters.Contains(Playing));
        Assert.Equal(counters, enemy.IsCountered);
    }

    [Fact]
    public void A_counter_already_under_way_takes_no_second_press()
    {
        var enemy = Foe(new Vector3(0, 0, 1.5f)).Require<DirectionalEnemyCombat>();
        (enemy.IsAttacking, enemy.OnCounterTime) = (true, true);
        RunFrames(2);
        Tap(Key.F);
        // This is a copy of the state's values, so its time stays put while the animator runs on.
        // A counter that began again would show the same name but an earlier time.
        var first = animator.State!.Value;
        Run(0.2f);

        Tap(Key.F);
        Assert.Equal(first.Name, Playing);
        Assert.True(animator.State!.Value.NormalizedTime > first.NormalizedTime, "The counter began again.");
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("death")]
    [InlineData("pause")]
    [InlineData("home")]
    public void Slow_motion_never_outlives_the_blow(string interruption)
    {
        // The pause case changes the state of this controller, so it has to be spawned and in the
        // game before the counter starts.
        Spawn(new StateController()).ChangeState(GameState.Ingame);
        var enemy = Foe(new Vector3(0, 0, 1.5f)).Require<DirectionalEnemyCombat>();
        (enemy.IsAttacking, enemy.OnCounterTime) = (true, true);
        RunFrames(2);
        Tap(Key.F);
        RunUntil(() => Clock.TimeScale < 1, timeout: 2);
        // The physics step shrinks in proportion to the time scale, so both have to be restored
        // together.
        Assert.Equal(Clock.TimeScale * GameClock.DefaultPhysicsStep, Clock.PhysicsStep, 1e-5f);

        switch (interruption)
        {
            case "death":
                player.Require<CharacterHealth>().TakeDamage(new Damage(1000));
                break;
            case "pause":
                StateController.Ins.ChangeState(GameState.Pause);
                break;
            case "home":
                player.Destroy();
                break;
        }

        // Left alone, the slow motion may run its course within 5 seconds; after a death, a pause
        // or the player's removal it has to be gone within 0.1.
        RunUntil(() => Clock.TimeScale == 1, timeout: interruption == "nothing" ? 5 : 0.1f);
        Assert.Equal(GameClock.DefaultPhysicsStep, Clock.PhysicsStep);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public void A_move_steps_once_at_its_edge_or_when_continuous_on_every_update_from_entry_to_its_stop(
        bool continuous, int steps)
    {
        Foe(new Vector3(0, 0, 2.5f));
        RunFrames(2);
        var attack = new DirectionalPlayerAttack
        {
            ContinuousMove = continuous,
            DoRotation = false,
            AnimationMoveStartTime = 0.1f,
            AnimationMoveStopTime = 0.5f,
        };
        var moves = new HashSet<Tween>();

        attack.OnEnter(animator, At(0));
        foreach (float t in (float[])[0.05f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.9f])
        {
            attack.OnUpdate(animator, At(t));
            // The set keeps distinct tweens, so an update that leaves the earlier one in place
            // adds nothing. A single move gives 1 over the eight updates, a continuous one gives
            // 5.
            if (combat.CurrentMoveTweenX is { } move)
                moves.Add(move);
        }

        Assert.Equal(steps, moves.Count);
        Assert.Equal(continuous, combat.MoveActive);

        static StateInfo At(float t) => new("Blow", t, 1, Loops: false);
    }

    [Fact]
    public void A_pull_ends_when_the_blow_ends_even_after_the_target_is_lost()
    {
        var foe = Foe(new Vector3(0, 0, 2));
        var body = foe.Require<RigidBody>();
        foe.Object.Add(new DirectionalTargetHandler { isPullable = true });
        RunFrames(2);
        // Moving and turning are switched off so that only the pull acts on the foe.
        var pull = new DirectionalPlayerAttack { PullTarget = true, DoMove = false, DoRotation = false };
        var state = new StateInfo("Pull", 0.5f, 1, Loops: false);

        pull.OnEnter(animator, state);
        pull.OnUpdate(animator, state);
        Assert.False(body.UseGravity);

        // The target is cleared in both places that hold it, so the exit can give gravity back
        // only to a body that the attack itself remembered.
        combat.CurrentTarget = null;
        player.Require<DirectionalDetection>().currentTarget = null;
        pull.OnExit(animator, state);
        Assert.True(body.UseGravity);
    }

    /// <summary>
    /// The axes are written directly, with no joystick in between, so the values hold over the
    /// frames that follow.
    /// </summary>
    private void Stick(float h, float v) =>
        (Input.VirtualAxis(Axes.Horizontal).Value, Input.VirtualAxis(Axes.Vertical).Value) = (h, v);

    /// <summary>Down in one frame, up in the next, and one frame more for the animator to take it up.</summary>
    private void Tap(Key key)
    {
        Host.World.Input.Post(new InputEvent(InputEventKind.KeyDown, Key: key));
        RunFrames();
        Host.World.Input.Post(new InputEvent(InputEventKind.KeyUp, Key: key));
        RunFrames();
    }

    /// <summary>Someone to hit: an enemy with health and its side of the fight, standing still.</summary>
    private static CharacterHealth Foe(Vector3 at)
    {
        // The health is returned as the handle to the foe, and tests reach its other components
        // through Require. The body is kinematic, so blows and gravity do not push it about.
        var health = new CharacterHealth();
        var foe = new SceneObject(
            "Foe",
            new RigidBody { IsKinematic = true },
            health,
            new DirectionalEnemyCombat { CounteredAnimations = [.. FightNames.Counters] })
        {
            Tag = Tags.Enemy,
            Layer = Layers.Enemy,
            LocalPosition = at,
        };
        // The collider that can be hit is on a child raised by 0.9, half the capsule's height, so
        // that its lower end is level with the foe's feet. It is added before the spawn, so both
        // enter the world together.
        foe.Add(new SceneObject("Body", new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.8f })
        {
            Tag = Tags.Enemy,
            Layer = Layers.Enemy,
            LocalPosition = new Vector3(0, 0.9f, 0),
        });
        foe.Spawn();
        return health;
    }
}
