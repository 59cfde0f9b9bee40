/*
 * Tests route finding over one-way lanes and the timing of junction lights. Block builds a small
 * ring network whose distances can be worked out by hand, and the tests compare the nearest lane,
 * the route points and the route length with those figures. A seeded random network checks the
 * lane search against a plain scan. The junction tests need no network: they ask LightFor about
 * given times and groups.
 */
namespace Pelnor.Gameplay.Tests;

public sealed class RoadNetworkTests
{
    private const float Side = 100;

    /// <summary>A square block with a one-way ring each way round: lanes 0-3 anticlockwise, 4-7 clockwise.</summary>
    private static RoadNetwork Block(bool linked = true)
    {
        Vector3[] corners = [new(0, 0, 0), new(Side, 0, 0), new(Side, 0, Side), new(0, 0, Side)];
        var lanes = new List<Lane>();
        for (int i = 0; i < 4; i++)
        {
            // The modulo closes the ring: lane 3 runs from corner 3 back to corner 0. Outer lanes
            // also get a midpoint, which later shows up as a route point at x = 50.
            var (from, to) = (corners[i], corners[(i + 1) % 4]);
            lanes.Add(new Lane([from, Vector3.Lerp(from, to, 0.5f), to], 14));
        }
        Vector3[] inner = [new(Side - 4, 0, 4), new(4, 0, 4), new(4, 0, Side - 4), new(Side - 4, 0, Side - 4)];
        for (int i = 0; i < 4; i++)
            lanes.Add(new Lane([inner[i], inner[(i + 1) % 4]], 14));
        if (linked)
        {
            for (int i = 0; i < 4; i++)
            {
                // Next holds indices into the lane list, so links stay within a ring: 3 leads to
                // 0, and 7 leads to 4. No route can change direction.
                lanes[i].Next.Add((i + 1) % 4);
                lanes[4 + i].Next.Add(4 + (i + 1) % 4);
            }
        }
        return new RoadNetwork(lanes, []);
    }

    [Fact]
    public void TheNearestLaneIsFoundByPlaceAndByHeading()
    {
        var roads = Block();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], roads.Lanes.Select(lane => lane.Index));

        Assert.True(roads.TryFindNearest(new Vector3(30, 1, -2), out var near));
        Assert.Equal(0, near.Lane);
        Assert.Equal(30, near.Distance, 3);
        Near(new Vector3(30, 0, 0), near.Point);

        // The clockwise lane runs 4 m inside, heading -x along this side.
        Assert.True(roads.TryFindNearest(new Vector3(30, 1, -2), out var against, heading: new Vector3(-1, 0.5f, 0)));
        Assert.Equal(4, against.Lane);
        Near(new Vector3(30, 0, 4), against.Point);

        // The inner ring lies 46 m from the centre and the outer one 50 m, so a 40 m limit finds
        // nothing.
        Assert.False(roads.TryFindNearest(new Vector3(50, 0, 50), out _, maxDistance: 40));
        Assert.True(roads.TryFindNearest(new Vector3(-5000, 0, 50), out var far));
        Near(new Vector3(0, 0, 50), far.Point);
    }

    [Fact]
    public void TheGridFindsWhatAScanOfEveryLaneFinds()
    {
        // The fixed seed repeats the same lanes and probes on each run, so a failure can be
        // reproduced.
        var random = new Random(7);
        Vector3 Anywhere(float spread) =>
            new((float)random.NextDouble() * spread - 50, 0, (float)random.NextDouble() * spread - 50);
        var lanes = Enumerable.Range(0, 60).Select(_ =>
        {
            var a = Anywhere(400);
            return new Lane([a, a + Anywhere(120), a + Anywhere(120) * 0.5f], 10);
        }).ToList();
        var roads = new RoadNetwork(lanes, []);

        for (int i = 0; i < 300; i++)
        {
            // Lanes start between -50 and 350 on both axes, while probes reach 650, so many
            // searches begin well outside the network.
            var probe = Anywhere(700);
            Vector3? heading = i % 2 == 0 ? null : Anywhere(10) with { Y = 0 };
            // The expected distance comes from measuring each segment as a lane of its own. With a
            // heading, a segment counts only if its flat direction has a dot product of at least
            // 0.5 with it, which is within 60 degrees.
            float scan = lanes.SelectMany(lane => lane.Points.Zip(lane.Points.Skip(1)))
                .Where(segment => heading is null || Vector3.Dot(
                    Vector3.Normalize((segment.Second - segment.First) with { Y = 0 }),
                    Vector3.Normalize(heading.Value)) >= 0.5f)
                .Select(segment => Vector3.Distance(probe, new Lane([segment.First, segment.Second], 1).PointAt(
                    new Lane([segment.First, segment.Second], 1).DistanceOf(probe, out _))))
                .DefaultIfEmpty(float.PositiveInfinity).Min();
            Assert.True(roads.TryFindNearest(probe, out var found, heading: heading));
            Assert.Equal(scan, Vector3.Distance(probe, found.Point), 3);
        }
    }

    [Fact]
    public void ARouteFollowsTheLanesRoundTheBlock()
    {
        var roads = Block();
        var route = new List<Vector3>();

        Assert.True(roads.FindRoute(new Vector3(10, 0, -1), new Vector3(-1, 0, 20), route));
        Near(new Vector3(10, 0, 0), route[0]);
        Near(new Vector3(0, 0, 20), route[^1]);
        // Both ends snap to the outer ring: 90 m are left of lane 0, then two whole sides, then 80
        // m down lane 3 from z = 100 to z = 20, 370 m in total.
        Assert.Equal(90 + Side + Side + 80, Length(route), 2);

        // A goal behind on the same lane means going round.
        Assert.True(roads.FindRoute(new Vector3(60, 0, 0), new Vector3(40, 0, 0), route));
        Assert.Equal(4 * Side - 20, Length(route), 2);

        Assert.True(roads.FindRoute(new Vector3(40, 0, 0), new Vector3(60, 0, 0), route));
        Assert.Equal(3, route.Count);
        Near(new Vector3(50, 0, 0), route[1]);

        // Without links lane 1 can't be reached from lane 0. The list still holds the last route,
        // so this also shows that a failed search empties it.
        Assert.False(Block(linked: false).FindRoute(new Vector3(10, 0, 0), new Vector3(100, 0, 50), route));
        Assert.Empty(route);
    }

    [Fact]
    public void TheShorterOfTwoWaysIsTaken()
    {
        // A fork: a long way round the top, a short way through the middle.
        var lanes = new List<Lane>
        {
            new([new(0, 0, 0), new(10, 0, 0)], 10),
            new([new(10, 0, 0), new(10, 0, 50), new(60, 0, 50), new(60, 0, 0)], 10),
            new([new(10, 0, 0), new(60, 0, 0)], 10),
            new([new(60, 0, 0), new(80, 0, 0)], 10),
        };
        lanes[0].Next.AddRange([1, 2]);
        lanes[1].Next.Add(3);
        lanes[2].Next.Add(3);
        var roads = new RoadNetwork(lanes, []);
        var route = new List<Vector3>();

        Assert.True(roads.FindRoute(new Vector3(2, 0, 0), new Vector3(75, 0, 0), route));
        Assert.DoesNotContain(route, point => point.Z > 0);
        // 8 m to the fork, 50 m through the middle and 15 m on to the goal make 73; the way round
        // the top would make 173.
        Assert.Equal(73, Length(route), 2);
    }

    /// <summary>
    /// The rows sit close to the changes: group 0 is green at 11.9 s and amber at 12, and group 1
    /// is still red at 16 but green at 16.5. Times before zero and group numbers outside 0 and 1
    /// must give an answer too.
    /// </summary>
    [Theory]
    [InlineData(0, 0, SignalLight.Green)]
    [InlineData(11.9f, 0, SignalLight.Green)]
    [InlineData(12, 0, SignalLight.Amber)]
    [InlineData(15.2f, 0, SignalLight.Red)]
    [InlineData(16, 1, SignalLight.Red)]
    [InlineData(16.5f, 1, SignalLight.Green)]
    [InlineData(29, 1, SignalLight.Amber)]
    [InlineData(33.5f, 0, SignalLight.Green)]
    [InlineData(-1, 1, SignalLight.Red)]
    [InlineData(5, -1, SignalLight.Green)]
    [InlineData(5, 2, SignalLight.Red)]
    public void LightsTakeTurnsWithAPauseOfAllRed(float seconds, int group, SignalLight shown) =>
        Assert.Equal(shown, new Junction(Vector3.Zero, 10, 2).LightFor(group, seconds));

    [Fact]
    public void NoTwoGroupsAreEverLetInAtOnce()
    {
        var junction = new Junction(Vector3.Zero, 10, 3) { GreenSeconds = 8, Offset = 4 };
        for (float t = 0; t < 200; t += 0.1f)
        {
            // Amber counts as moving, so one group must have reached red before the next leaves
            // it.
            int moving = Enumerable.Range(0, 3).Count(group => junction.LightFor(group, t) != SignalLight.Red);
            Assert.InRange(moving, 0, 1);
        }
        Assert.Equal(SignalLight.Green, new Junction(Vector3.Zero, 10, 0).LightFor(0, 7));
    }

    internal static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"expected {expected}, found {actual}");

    /// <summary>
    /// Zip stops at the shorter sequence, giving one leg fewer than there are points; an empty list
    /// measures 0.
    /// </summary>
    private static float Length(List<Vector3> points) =>
        points.Zip(points.Skip(1), Vector3.Distance).Sum();
}
