/*
 * Checks the town's plan as data, with no world spawned: the lanes and their links, the signals,
 * the routes for cars and walkers, and the places of the sites. Geometry is judged from the points
 * of lanes and streets, with Nearest and Distance measuring to a street's line. The fault tests
 * read an altered plan through Changed and look for the message that names the mistake.
 */
using System.Text.Json.Nodes;
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class CityPlanTests
{
    private static CityPlan Plan => CityPlan.Load();

    /// <summary>The plan's file, changed, as a source to read.</summary>
    private static DataSource Changed(Action<JsonObject> change)
    {
        // Each call parses the text afresh, so a change touches neither the file nor another
        // test's plan.
        var json = JsonNode.Parse(ContentFiles.ReadText(CityPlan.File))!.AsObject();
        change(json);
        var game = DataSource.OfGame();
        // Only the plan's own file is swapped; every other name is read from the game's data.
        return game with { ReadText = file => file == CityPlan.File ? json.ToJsonString() : game.ReadText(file) };
    }

    [Fact]
    public void EveryLaneLeadsOnAndEveryLaneCanBeReachedFromEveryOther()
    {
        var lanes = Plan.Roads.Lanes;
        Assert.All(lanes, lane => Assert.NotEmpty(lane.Next));

        // If lane 0 reaches all lanes along the links, and all are reached along the links
        // reversed, then any lane can go to lane 0 and on to any other. Two searches thus stand
        // for one from every lane.
        var forward = Reach(lanes.Count, lane => lanes[lane].Next);
        // Turns the links round: each pair is keyed by the lane led to, so before[lane] lists the
        // lanes that lead into it. A lookup gives an empty list for a missing key, so a lane
        // without a way in throws nothing and shows up in the count.
        var before = lanes.SelectMany(lane => lane.Next.Select(next => (next, lane.Index))).ToLookup(p => p.next,
            p => p.Index);
        var backward = Reach(lanes.Count, lane => before[lane]);
        Assert.Equal(lanes.Count, forward);
        Assert.Equal(lanes.Count, backward);

        static int Reach(int count, Func<int, IEnumerable<int>> next)
        {
            var seen = new HashSet<int> { 0 };
            var queue = new Queue<int>([0]);
            while (queue.TryDequeue(out int lane))
            {
                // Add returns false for a lane already seen, so each is queued once and the search
                // ends in spite of the loops.
                foreach (int following in next(lane).Where(seen.Add))
                    queue.Enqueue(following);
            }
            return seen.Count;
        }
    }

    [Fact]
    public void TrafficKeepsToTheRightAndRoundTheRingAnticlockwise()
    {
        foreach (var lane in Plan.Roads.Lanes.Where(lane => !lane.InJunction))
        {
            // A lane's street is taken to be the one whose carriageway passes nearest to the
            // lane's midpoint.
            var street = Plan.Streets.OrderBy(s => Distance(s.Carriageway, lane.PointAt(lane.Length / 2))).First();
            var middle = lane.PointAt(lane.Length / 2);
            // For a lane heading along +Z, up crossed with the heading gives +X, its right. The
            // midpoint must lie more than 1 m that way from the carriageway's line.
            var right = Vector3.Cross(Vector3.Up, lane.DirectionAt(lane.Length / 2));
            var centre = Nearest(street.Carriageway, middle);
            Assert.True(Vector3.Dot(middle - centre, right) > 1, $"a lane of {street.Name} keeps left");
        }

        var roundabout = Plan.Junctions.Single(junction => junction.Kind == CityJunctionKind.Roundabout);
        // Ring lanes are known by shape: all their points lie within 0.1 m of the ring's radius,
        // which leaves out the ways on and off.
        var ring = Plan.Roads.Lanes.Where(lane => lane.InJunction
            && lane.Points.All(p => MathF.Abs(Vector3.Distance(p,
                roundabout.Centre) - CityJunction.RingRadius) < 0.1f));
        Assert.All(ring, lane =>
        {
            var outward = lane.Start - roundabout.Centre;
            // East of the centre, outward is +X and an anticlockwise lane heads +Z, so the cross
            // product's Y is -1; clockwise it would be +1.
            Assert.True(Vector3.Cross(outward, lane.DirectionAt(0)).Y < 0, "anticlockwise from above");
        });
    }

    /// <summary>
    /// Every way through a junction, round the ring included, is a bend that a car can follow at a walking pace or
    /// better: a hook would send cars over the kerb and into those on the neighbouring way.
    /// </summary>
    [Fact]
    public void EveryWayThroughAJunctionIsABendACarCanFollow()
    {
        const float TightestRadius = 5;
        foreach (var lane in Plan.Roads.Lanes.Where(lane => lane.InJunction))
        {
            // Heights are dropped so that a slope doesn't count as a bend.
            var points = lane.Points.Select(p => p with { Y = 0 }).ToArray();
            for (int i = 1; i < points.Length - 1; i++)
            {
                var (a, b, c) = (points[i - 1], points[i], points[i + 1]);
                // The radius of the circle through three neighbouring points is the product of the
                // sides over four times the area. A square corner with legs of 5 m gives 5 * 5 *
                // 7.07 / (2 * 25), about 3.5 m, which fails; points in a straight line have no
                // area and count as an infinite radius.
                float twiceArea = Vector3.Cross(b - a, c - a).Length();
                float radius = twiceArea < 1e-6f ? float.PositiveInfinity
                    : (b - a).Length() * (c - b).Length() * (a - c).Length() / (2 * twiceArea);
                Assert.True(radius >= TightestRadius, $"a way through near {b} bends {radius:0.0} m round");
            }
        }
    }

    [Fact]
    public void StreetsOnOneAxisShareTheirLightsAndCrossingStreetsWaitForEachOther()
    {
        foreach (var junction in Plan.Junctions.Where(junction => junction.Kind == CityJunctionKind.Lights))
        {
            foreach (var (a, b) in junction.Approaches.SelectMany(a => junction.Approaches.Select(b => (a, b))))
            {
                // The absolute value puts opposite approaches on one axis, and 0.7 is about the
                // cosine of 45 degrees. Facing approaches give -1 and must share a group; square
                // ones give 0 and must not.
                bool inLine = MathF.Abs(Vector3.Dot(a.Outward, b.Outward)) > 0.7f;
                Assert.Equal(inLine, a.SignalGroup == b.SignalGroup);
            }
        }
    }

    [Fact]
    public void ACarCanDriveFromAnyDistrictToAnyOther()
    {
        var route = new List<Vector3>();
        var sites = new[] { Plan.SpawnPoint.Position, Plan.HospitalPoint.Position, Plan.Arena.Gate.Position }
            .Concat(Plan.GasStations.Select(station => station.FuelBay.Position))
            .Append(Plan.RampSite.Position)
            .ToList();
        foreach (var (from, to) in sites.SelectMany(a => sites.Where(b => b != a).Select(b => (a, b))))
        {
            Assert.True(Plan.Roads.FindRoute(from, to, route), $"no way from {from} to {to}");
            float length = route.Zip(route.Skip(1)).Sum(leg => Vector3.Distance(leg.First, leg.Second));
            // The fixed 400 m leaves room for a detour between close sites: two that lie 100 m
            // apart may be joined by up to 700 m of road.
            Assert.InRange(length, 0, 3 * Vector3.Distance(from, to) + 400);
        }
    }

    [Fact]
    public void PeopleCanWalkFromTheSpawnPointToEveryPlazaAndToTheHospital()
    {
        var path = new List<Vector3>();
        Assert.All(Plan.Waypoints, waypoint => Assert.True(Plan.Walk.IsWalkable(waypoint)));
        foreach (var goal in Plan.Plazas.Select(plaza => plaza.Centre).Append(Plan.HospitalPoint.Position))
        {
            Assert.True(Plan.Walk.FindPath(Plan.SpawnPoint.Position, goal, path), $"no path to {goal}");
            // Reaching the goal is not enough: each straight leg between two points of the path
            // must be open too.
            Assert.True(path.Zip(path.Skip(1)).All(leg => Plan.Walk.IsOpenLine(leg.First, leg.Second)));
        }
        Assert.False(Plan.Walk.IsWalkable(Plan.KillZone.Center), "the sea is not walked");
    }

    [Fact]
    public void TheSitesAreWhereTheRulesExpectThem()
    {
        Assert.Equal(CityBlock.KerbHeight, Plan.SpawnPoint.Position.Y);
        Assert.All(Plan.GasStations,
            station => Assert.Equal(CityBlockKind.Gas, Plan.BlockAt(station.FuelBay.Position)!.Kind));
        // A step back from the gate, against its Forward, must land in the arena's block, so the
        // gate faces out of it.
        Assert.Equal(CityBlockKind.Arena, Plan.BlockAt(Plan.Arena.Gate.Position - Plan.Arena.Gate.Forward)!.Kind);
        Assert.Equal([1, 2, 3, 4, 5, 6], Plan.AcceptPoints.Select(point => point.Mode).Order());
        Assert.True(Plan.KillZone.Max.Y < 0 && Plan.KillZone.Max.X <= Plan.Shore);
        Assert.NotEmpty(Plan.CarParks);
        Assert.True(Plan.MinimapTexture.Width > 0 && Plan.MinimapBounds.Width > 600);
    }

    /// <summary>
    /// Entries in the messages count from 1, while the changes below index from 0: streets[2] is
    /// reported as "streets 3".
    /// </summary>
    [Theory]
    [InlineData("street", "streets 3 (Harbour Road 3): 'from' is \"Nowhere\", which names no junction")]
    [InlineData("block", "blocks 1 (Docks a1): it reaches onto street")]
    [InlineData("gas", "'gasStations' needs 2 or more entries")]
    [InlineData("spawn", "spawn: it is not on a pavement, a path or a plaza")]
    [InlineData("waypoints", "waypoints lie 20 to 45 m away")]
    [InlineData("bay", "gasStations 1 (Wharf Fuel): its 'bay' must be on its own forecourt")]
    public void AFaultInThePlanIsNamedWithItsFileAndEntry(string fault, string message)
    {
        var source = Changed(plan =>
        {
            switch (fault)
            {
                case "street": plan["streets"]![2]!["from"] = "Nowhere"; break;
                case "block": plan["blocks"]![0]!["to"]![2] = -130; break;
                case "gas": plan["gasStations"]!.AsArray().RemoveAt(1); break;
                case "spawn": plan["spawn"]!["at"] = new JsonArray(-380, 0, 0); break;
                case "waypoints": plan["waypoints"]!["spacing"] = 40; break;
                case "bay": plan["gasStations"]![0]!["bay"] = new JsonArray(0, 0, 0); break;
            }
        });
        var error = Assert.Throws<ContentException>(() => CityPlan.Read(source));
        Assert.StartsWith(CityPlan.File, error.Message);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// Each segment becomes a two-point Lane to borrow its projection: DistanceOf finds how far
    /// along it the point lies and PointAt turns that into a place. The line needs two points or
    /// more, since MinBy throws on an empty sequence of vectors.
    /// </summary>
    private static Vector3 Nearest(Vector3[] line, Vector3 point) =>
        line.Zip(line.Skip(1)).Select(segment => new Lane([segment.First, segment.Second], 1))
            .Select(lane => lane.PointAt(lane.DistanceOf(point, out _)))
            .MinBy(p => Vector3.Distance(p, point));

    private static float Distance(Vector3[] line, Vector3 point) => Vector3.Distance(Nearest(line, point), point);
}
