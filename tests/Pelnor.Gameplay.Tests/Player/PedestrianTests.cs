/*
 * Checks how CitizenController picks waypoints in a ring around the player, fills them with six
 * pedestrians, and moves, revives and clears those pedestrians frame by frame. The constructor
 * lays waypoints along x with the player at the origin, so a waypoint's x is also its distance.
 * Tests call InitCitizen, disturb one pedestrian or the list, run frames and compare positions
 * with the ring's entries. Two further tests cover the walking rules that a city imposes on
 * characters and the reaction of a pedestrian hit by a car.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>The pedestrians' ring of waypoints around the player, and how they are kept in it.</summary>
public sealed class PedestrianTests : WorldTest
{
    private readonly CharacterIngameController city;
    private readonly CitizenController citizens;
    private readonly WaypointArea area;

    public PedestrianTests()
    {
        // The box is 2 high and centred 1 below the origin, so its top is the plane y = 0 on which
        // the waypoints lie.
        new SceneObject("Ground", new BoxCollider { Size = new(600, 2, 600), Center = -Vector3.Up }).Spawn();
        city = Spawn(new CharacterIngameController());
        city.player = new SceneObject("Player").Spawn().Transform;

        // Waypoints along x at these distances from the player, in no order.
        float[] along = [60, 45.01f, 30, 45, 19.99f, 20, 25, 40, 35, 5];
        area = new WaypointArea { Points = [.. along.Select(x => new Vector3(x, 0, 0))] };
        citizens = new CitizenController
        {
            _waypointArea = area,
            citizenTemplates = [.. PedestrianTemplates.Create(() => new NPCAnim())],
            mainCam = city.player,
        };
        new SceneObject("Citizens", area, citizens).Spawn();
        // Nodes are made in the order of ValidPoints, so one index means the same place in both
        // lists. A test that changes the points has to refresh the area and build the nodes again.
        citizens._waypointNode =
        [
            .. area.ValidPoints.Select(Node),
        ];
    }

    private static Transform Node(Vector3 point) => new SceneObject("Node") { LocalPosition = point }.Spawn().Transform;

    /// <summary>
    /// Ring entries are indices into ValidPoints, not positions. The x found there equals the
    /// distance only while the player stands at the origin.
    /// </summary>
    private float DistanceOf(int ringEntry) => area.ValidPoints[citizens._nearestNodeIndex[ringEntry]].X;

    /// <summary>
    /// Both limits must be met: 2400 MHz is just enough and 2399 is not, while 2048 MB is enough
    /// and 1536 is not. A machine that fails either gets no pedestrians and isInit stays false.
    /// </summary>
    [Theory]
    [InlineData(8192, 2400, true)]
    [InlineData(2048, 2400, true)]
    [InlineData(8192, 2399, false)]
    [InlineData(1536, 2400, false)]
    public void EveryDesktopKeepsPedestriansButASlowOrSmallMachineDoesNot(int megabytes, int megahertz, bool keeps)
    {
        (Device.MemoryMegabytes, Device.ProcessorMegahertz) = (megabytes, megahertz);
        citizens.InitCitizen();
        Assert.Equal((keeps, keeps ? 6 : 0), (citizens.isInit, citizens._aiCitizens.Count));
    }

    [Fact]
    public void TheRingHoldsTheWaypointsTwentyToFortyFiveMetresAwayNearestFirst()
    {
        citizens._currentTarget = city.player;
        citizens.UpdateNearPointIndices();
        // Both ends of the ring are included: 20 and 45 are in, 19.99 and 45.01 are out.
        Assert.Equal([20, 25, 30, 35, 40, 45], citizens._nearestNodeIndex.Select((_, i) => DistanceOf(i)));

        // From 500 m away no waypoint lies in the ring, yet the lookup still gives index 0 and
        // leaves one entry, so callers have something to use.
        city.player!.Position = new Vector3(0, 0, 500);
        Assert.Equal(0, citizens.GetNearPointIndex());
        Assert.Single(citizens._nearestNodeIndex);
    }

    [Fact]
    public void PedestriansStartOnTheRingTheLastAtItsNearestAndAreLookedAtOneAFrameFromTheSecond()
    {
        // Only 20, 25 and 30 remain in the ring. The first three pedestrians take one entry
        // apiece, and the other three, having no entry of their own, share the nearest.
        area.Points.RemoveAll(point => point.X is > 30 and < 46);
        area.Refresh();
        citizens._waypointNode = [.. area.ValidPoints.Select(Node)];
        citizens.InitCitizen();

        float[] starts = [.. citizens._aiCitizens.Select(ai => ai.Transform.Position.X)];
        Assert.Equal([20f, 25, 30, 20, 20, 20], starts);

        var visited = new List<int>();
        for (int frame = 0; frame < 8; frame++)
        {
            RunFrames();
            visited.Add(citizens.indexToRemove);
        }

        // The index is read after the frame has moved it on, so the first value is 1, and it wraps
        // to 0 after the sixth pedestrian.
        Assert.Equal([1, 2, 3, 4, 5, 0, 1, 2], visited);
    }

    [Fact]
    public void AFarPedestrianGoesOneWaypointFartherOutAndALostOneStaysPut()
    {
        citizens.InitCitizen();
        // Holding the clock stops the pedestrians from walking, so a change of position can come
        // only from the controller. Six frames give all six pedestrians one visit.
        Clock.TimeScale = 0;
        var (second, last) = (citizens._aiCitizens[1], citizens._aiCitizens[5]);
        second.Transform.Position = last.Transform.Position = new Vector3(0, 0, -95);
        RunFrames(6);

        // Pedestrian 1 goes to entry 2, at 30 m. Pedestrian 5 would need entry 6, but the ring's
        // six entries end at 5, so it is left where it was.
        Assert.Equal(new Vector3(DistanceOf(2), 0, 0), second.Transform.Position);
        Assert.Equal(new Vector3(0, 0, -95), last.Transform.Position);
    }

    [Fact]
    public void AKilledPedestrianComesBackOnItsWaypointInRealTimeEvenWithTheGameHeld()
    {
        citizens.InitCitizen();
        var victim = citizens._aiCitizens[2];
        victim.Transform.Position = new Vector3(0, 0, -30);
        victim.Health!.TakeDamage(new Damage(1000, null, victim.Transform.Position));
        Clock.TimeScale = 0;
        RunFrames(2);
        Assert.True(citizens._aiCitizensDeath[2]);

        // Game time stands still, so these waits pass in real time: the body is still there just
        // before 4 s, hidden at about 4 s, and alive again on entry 2 within another 0.1 s.
        Run(3.95f);
        Assert.True(victim.Object.Active && victim.IsDead);
        Run(0.05f);
        Assert.False(victim.Object.Active);
        Run(0.1f);
        Assert.True(victim.Object.Active && !victim.IsDead);
        Assert.Equal(new Vector3(DistanceOf(2), 0, 0), victim.Transform.Position);
    }

    [Fact]
    public void EmptyingThePedestriansLeavesTheFrameStepNothingToDo()
    {
        citizens.InitCitizen();
        // Three pedestrians are left, so index 5 points past the end of the list. The frame step
        // must start over at 0 instead of reading there.
        citizens.indexToRemove = 5;
        citizens._aiCitizens.RemoveRange(3, 3);
        RunFrames();
        Assert.Equal(0, citizens.indexToRemove);

        citizens.ClearCitizen();
        RunFrames(3);
        Assert.Empty(citizens._aiCitizens);
    }

    [Fact]
    public void TheCitysRulesForCharactersEndWithTheCity()
    {
        // With a city but no player the walker must not move at all. After Relaunch a like walker
        // covers more than 0.5 m in the same second, which shows that the rule was not carried
        // over.
        city.player = null;
        var asleep = Walker();
        Run(1);
        Assert.Equal(Vector3.Zero, asleep.Transform.Position);

        Relaunch();
        var free = Walker();
        Run(1);
        Assert.True(free.Transform.Position.X > 0.5f, $"It stood at {free.Transform.Position}.");
    }

    private static AIController Walker()
    {
        var ai = new AIController { WaypointArea = new WaypointArea { Points = [new(8, 0, 0)] } };
        var body = new SceneObject("Walker", new CharacterHealth(), ai, new BehaviourMachine());
        body.Add(ai.WaypointArea);
        body.Spawn();
        return ai;
    }

    /// <summary>
    /// The offset is given in the pedestrian's own frame and the answer snaps to a quarter turn:
    /// (2, 0.5) is about 76 degrees to the right and gives 90, while (-2, 1.9) is about 46 degrees
    /// to the left and just gives -90.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(2, 0.5f, 90)]
    [InlineData(-2, 1.9f, -90)]
    [InlineData(0, -2, 180)]
    [InlineData(0.5f, -2, 180)]
    public void ACarBrushingAPedestrianSetsWhereTheBlowCameFrom(float x, float z, int direction)
    {
        var walker = citizens.citizenTemplates[0].Instantiate(Vector3.Zero, Quaternion.Euler(0, 90, 0));
        var npc = walker.Require<NPCAnim>();
        var at = Quaternion.Euler(0, 90, 0) * new Vector3(x, 0, z);
        // The collider's centre takes the car's offset back out, so the box always lies on the
        // pedestrian at (0, 1, 0). Contact is certain in all cases, and only the car's own
        // position tells the direction.
        new SceneObject("Car", new BoxCollider { Size = Vector3.One, Center = new Vector3(0, 1, 0) - at })
        {
            Tag = "CarBot",
            LocalPosition = at,
        }.Spawn();
        RunFrames(2);

        var animator = walker.Require<Animator>();
        Assert.Equal(direction, animator.GetInteger(NPCAnim.HitDirection));
        Assert.StartsWith("Hit", animator.State?.Name);
        // The reaction outlasts the first 0.3 s, and by 0.8 s both animator flags must be down
        // again, or the next blow would start from a stale state.
        Run(0.3f);
        Assert.StartsWith("Hit", animator.State?.Name);
        Run(0.5f);
        Assert.False(animator.GetBool(NPCAnim.TriggerReaction) || animator.GetBool(NPCAnim.ResetState));
        Assert.False(npc.IsStarted);
    }
}
