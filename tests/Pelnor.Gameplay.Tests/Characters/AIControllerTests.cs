/*
 * Checks how an AIController and its BehaviourMachine move and react on a flat walk area, using
 * real simulated frames instead of mocks. Pedestrian builds the character that the tests share,
 * and each test then tunes it, places a wall, car or target, and steps the world with Run or
 * RunUntil. Where a test calls MoveTo itself, it stops the machine first, so that the goal it
 * gives is the one being followed. Results are read from the character's position and the
 * machine's state.
 */
namespace Pelnor.Gameplay.Tests;

public sealed class AIControllerTests : WorldTest
{
    /// <summary>
    /// Shared by the walker and its waypoints within one test. Tests that need a barrier mark it
    /// here; spawned colliders are not entered into it.
    /// </summary>
    private readonly WalkArea walk = new(-20, -20, 1, 40, 40);

    public AIControllerTests() => walk.MarkWalkable(-20, -20, 20, 20);

    [Fact]
    public void Patrols_the_waypoints_in_their_order()
    {
        Vector3[] points = [new(8, 0, 0), new(8, 0, 8), new(-6, 0, 8)];
        var (ai, machine) = Pedestrian(Vector3.Zero, points);
        machine.ShortestPause = machine.LongestPause = 0.2f;
        var visits = new List<int>();
        RunUntil(() =>
        {
            int near = Array.FindIndex(points, point => Vector3.Distance(point, ai.Transform.Position) < 1);
            // A waypoint is noted on arrival only; without the comparison with the last entry, it
            // would be added again on each frame spent within 1 m of it.
            if (near >= 0 && (visits.Count == 0 || visits[^1] != near))
                visits.Add(near);
            return visits.Count == 4;
        }, timeout: 60);

        // The fourth visit shows that the route wraps from the last point to the first.
        Assert.Equal([0, 1, 2, 0], visits);
        Assert.Equal(BehaviourState.Patrol, machine.State);
    }

    [Fact]
    public void Keeps_to_its_neighbourhood_when_the_next_waypoint_is_far()
    {
        // From the first point the second is about 27 m off and the third 6 m, so with a reach of
        // 10 index 1 is passed over for index 2.
        Vector3[] points = [new(8, 0, 0), new(-15, 0, 15), new(8, 0, 6)];
        var (ai, machine) = Pedestrian(new Vector3(7, 0, 0), points);
        (machine.ShortestPause, machine.LongestPause, machine.PatrolReach) = (0.2f, 0.2f, 10);

        RunUntil(() => ai.WaypointIndex != 0, timeout: 5);
        Assert.Equal(2, ai.WaypointIndex);
    }

    [Fact]
    public void Walks_round_a_wall_to_reach_its_goal()
    {
        // The wall leaves a gap only from x = 15 to 20, which turns a straight 10 m into a detour
        // of over 30 m, hence the long timeout.
        walk.MarkBlocked(-20, -0.5f, 15, 0.5f);
        var (ai, machine) = Pedestrian(new Vector3(0, 0, -5), []);
        machine.Stop();

        Assert.True(ai.MoveTo(new Vector3(0, 0, 5)));
        RunUntil(() =>
        {
            Assert.True(walk.IsWalkable(ai.Transform.Position), $"It walked over {ai.Transform.Position}.");
            return !ai.IsMoving;
        }, timeout: 40);

        Assert.True(Vector3.Distance(ai.Transform.Position, new Vector3(0, 0, 5)) < 0.5f);
    }

    /// <summary>
    /// The straight way runs along x = 0 and the walk area does not know of the post, so avoidance
    /// must come from the obstacle mask. The last case spans x from -1 to 2, which makes the left
    /// side the shorter way round.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6f)]
    [InlineData(0.3f, 0.6f)]
    [InlineData(-0.3f, 0.6f)]
    [InlineData(0.5f, 3)]
    public void Steps_round_a_post_or_a_kiosk_in_its_way(float offset, float width)
    {
        new SceneObject("Post", new BoxCollider { Size = new(width, 4, 0.6f), Center = Vector3.Up * 2 })
        {
            LocalPosition = new(offset, 0, 0),
        }.Spawn();
        var (ai, machine) = Pedestrian(new Vector3(0, 0, -6), []);
        (ai.Obstacles, ai.SightBlockers) = (LayerMask.All, LayerMask.None);
        machine.Stop();

        Assert.True(ai.MoveTo(new Vector3(0, 0, 6)));
        float nearest = float.PositiveInfinity;
        RunUntil(() =>
        {
            var at = ai.Transform.Position;
            // Gap to the box as the larger of the gaps along X and Z, negative only inside it.
            // With offset 0.5 and width 3, standing at (-1.5, 0) gives max(0.5, -0.3) = 0.5.
            nearest = MathF.Min(nearest, MathF.Max(MathF.Abs(at.X - offset) - width / 2, MathF.Abs(at.Z) - 0.3f));
            return !ai.IsMoving;
        }, timeout: 20);

        Assert.True(nearest > 0.25f, $"It came within {nearest:0.00} m of it.");
        Assert.True(Vector3.Distance(ai.Transform.Position, new Vector3(0, 0, 6)) < 0.5f);
    }

    /// <summary>
    /// The shell is 1.8 m wide, so a miss of 1.2 is outside its path yet still close enough to run
    /// from; a miss of 5, or a speed of 2, is not.
    /// </summary>
    [Theory]
    [InlineData(0, 9, true)]
    [InlineData(1.2f, 9, true)]
    [InlineData(0, 2, false)]
    [InlineData(5, 9, false)]
    public void Gets_out_of_the_way_of_a_car_coming_at_it_fast(float miss, float speed, bool runs)
    {
        var (ai, machine) = Pedestrian(new Vector3(miss, 0, 0), [new(miss, 0, 3)]);
        ai.Object.Add(new ThreatSense { Threats = LayerMask.Of(3) });
        var car = new SceneObject("Car", new RigidBody { UseGravity = false, Mass = 1200 })
        {
            Layer = 3,
            LocalPosition = new(0, 0.8f, -12),
        };
        car.Add(new SceneObject("Shell", new BoxCollider { Size = new(1.8f, 1.4f, 4.2f) }) { Layer = 3 });
        car.Spawn();
        car.Require<RigidBody>().Velocity = new Vector3(0, 0, speed);

        // At speed 9 the car's centre comes to about z = -3 and its nose to -0.9, just short of
        // the pedestrian.
        Run(1);
        Assert.Equal(runs ? BehaviourState.Flee : BehaviourState.Patrol, machine.State);
        if (runs)
        {
            Run(0.5f);
            Assert.True(MathF.Abs(ai.Transform.Position.X) > MathF.Abs(miss) + 1, $"It ran to {ai.Transform.Position}.");
        }
    }

    [Fact]
    public void Flees_when_hurt_and_stays_down_when_dead()
    {
        var (ai, machine) = Pedestrian(Vector3.Zero, [new(5, 0, 0)]);
        var attacker = new SceneObject("Attacker") { LocalPosition = new(-2, 0, 0) }.Spawn();
        RunFrames(2);

        ai.Health!.TakeDamage(new Damage(10, attacker));
        Run(1);
        Assert.Equal(BehaviourState.Flee, machine.State);
        Assert.True(ai.Transform.Position.X > 2, $"It ran to {ai.Transform.Position}.");

        ai.Health.TakeDamage(new Damage(1000, attacker));
        // Taken straight after the fatal blow, so any later step or slide would show.
        var fallen = ai.Transform.Position;
        Run(1);
        Assert.Equal(BehaviourState.Dead, machine.State);
        Assert.Equal(fallen, ai.Transform.Position);
    }

    [Fact]
    public void Sees_its_target_only_past_no_wall_and_chases_it_down_to_strike()
    {
        var target = new SceneObject("Target", new CharacterHealth()) { LocalPosition = new(0, 0, 12) }.Spawn();
        // Stands between the two, from z = 5.75 to 6.25. The patrol leads along -X, and the sight
        // line would clear the wall's end only after 6 m of walking, far more than the half second
        // below allows.
        var wall = new SceneObject("Wall", new BoxCollider { Size = new(6, 4, 0.5f) }) { LocalPosition = new(0, 2, 6) };
        wall.Spawn();
        var (ai, machine) = Pedestrian(Vector3.Zero, [new(-10, 0, 0)]);
        (ai.Target, machine.ChasesTarget) = (target.Transform, true);
        var strikes = new List<Transform>();
        machine.Attacking.Add(strikes.Add);

        Run(0.5f);
        Assert.False(ai.TargetInLineOfSight);
        Assert.Equal(BehaviourState.Patrol, machine.State);

        wall.Destroy();
        RunUntil(() => machine.State == BehaviourState.Attack, timeout: 10);
        Assert.True(ai.TargetInLineOfSight);
        RunUntil(() => strikes.Count == 2, timeout: 5);
        Assert.True(Vector3.Distance(ai.Transform.Position, target.Transform.Position) <= machine.AttackRange + 0.1f);

        target.Require<CharacterHealth>().TakeDamage(new Damage(500));
        RunFrames(2);
        Assert.Equal(BehaviourState.Patrol, machine.State);
    }

    private (AIController, BehaviourMachine) Pedestrian(Vector3 at, Vector3[] points)
    {
        // The settings that tests change on the returned pair are written after Spawn but before
        // the next frame is run.
        var ai = new AIController { Walk = walk, WaypointArea = new WaypointArea { Points = [.. points], Walk = walk } };
        var machine = new BehaviourMachine();
        var body = new SceneObject("Pedestrian", new CharacterHealth(), ai, machine) { LocalPosition = at };
        body.Add(ai.WaypointArea);
        body.Spawn();
        return (ai, machine);
    }
}
