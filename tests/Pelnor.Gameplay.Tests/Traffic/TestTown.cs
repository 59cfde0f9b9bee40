/*
 * Builds a small road network from a three by three grid. Build places the nodes, joins neighbours
 * by a lane each way, then lays the lanes inside every junction with LayCrossing or LayRing. Lanes
 * name their followers by index in one shared list, so lanes are only appended, never moved. The
 * roads must all be laid first, because the junction lanes start and end at the roads' ends, which
 * they find through the arms of each node.
 */
using Pelnor.Kits;

namespace Pelnor.Gameplay.Tests;

/// <summary>
/// A town of three by three crossings, 150 m apart and driven on the right: lights on the middle cross, a roundabout at
/// the top, and plain corners and T junctions elsewhere.
/// </summary>
internal static class TestTown
{
    public const float Spacing = 150, LaneOffset = 1.75f, SpeedLimit = 13.9f, TurningSpeed = 8;

    /// <summary>
    /// The road lanes stop at the crossing or roundabout radius from the centre. The ring lies 10 m
    /// inside the roundabout's edge, which leaves room for the bends on and off.
    /// </summary>
    private const float CrossingRadius = 11, RingRadius = 12, RoundaboutRadius = 22;

    /// <summary>
    /// Degrees round the ring from an arm to where traffic leaves and joins: wide enough that the ways on and off are
    /// gentle bends rather than hooks, as the town's own plan chooses them.
    /// </summary>
    private const float RingGap = 33;

    private enum Kind { Plain, Lights, Roundabout }

    public static RoadNetwork Build()
    {
        var nodes = new List<(Vector3 Centre, Kind Kind)>();
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var kind = (column, row) switch
                {
                    (1, 2) => Kind.Roundabout,
                    (1, 1) or (1, 0) or (0, 1) or (2, 1) => Kind.Lights,
                    _ => Kind.Plain,
                };
                // Nodes are added row by row, so the index is row x 3 + column: a + 1 is the next
                // column and a + 3 the next row.
                nodes.Add((new Vector3(column * Spacing, 0, row * Spacing), kind));
            }
        }

        var lanes = new List<Lane>();

        // For each node, its arms: the outward direction, the lane arriving and the lane leaving.
        var arms = nodes.Select(_ => new List<(Vector3 Out, int In, int Leave)>()).ToArray();
        for (int a = 0; a < nodes.Count; a++)
        {
            foreach (int b in new[] { a + 1, a + 3 })
            {
                // The last column has no neighbour at a + 1: nodes 2 and 3 follow each other in
                // the list but lie at opposite ends of two rows. For the top row a + 3 is past the
                // list.
                bool neighbour = b < nodes.Count && (b == a + 3 || a % 3 != 2);
                if (!neighbour)
                    continue;

                int ab = Road(nodes[a], nodes[b], lanes), ba = Road(nodes[b], nodes[a], lanes);
                var direction = Vector3.Normalize(nodes[b].Centre - nodes[a].Centre);
                // The lane that leaves one node arrives at the other, so the two indices change
                // places between the arms.
                arms[a].Add((direction, ba, ab));
                arms[b].Add((-direction, ab, ba));
            }
        }

        var junctions = new List<Junction>();
        for (int n = 0; n < nodes.Count; n++)
        {
            var (centre, kind) = nodes[n];
            // Two signal groups where there are lights, none elsewhere. The offset grows with the
            // index, so no two junctions share one: node 4 gets 20.4.
            junctions.Add(new Junction(centre, Radius(kind), kind == Kind.Lights ? 2 : 0) { Offset = n * 5.1f });
            if (kind == Kind.Roundabout)
                LayRing(centre, n, arms[n], lanes);
            else
                LayCrossing(n, kind, arms[n], lanes);
        }

        return new RoadNetwork(lanes, junctions);
    }

    private static float Radius(Kind kind) => kind == Kind.Roundabout ? RoundaboutRadius : CrossingRadius;

    private static int Road((Vector3 Centre, Kind Kind) from, (Vector3 Centre, Kind Kind) to, List<Lane> lanes)
    {
        var direction = Vector3.Normalize(to.Centre - from.Centre);
        // Up crossed with the direction points to the right of travel: for a road toward +X it
        // gives -Z. The opposite lane has the opposite direction and so falls on the other side.
        var right = Vector3.Cross(Vector3.Up, direction) * LaneOffset;
        // Starts and stops at each junction's radius: 128 m between two crossings, 117 m between a
        // crossing and the roundabout.
        var start = from.Centre + direction * Radius(from.Kind) + right;
        var end = to.Centre - direction * Radius(to.Kind) + right;
        var points = Enumerable.Range(0, 11).Select(i => Vector3.Lerp(start, end, i / 10f)).ToArray();
        lanes.Add(new Lane(points, SpeedLimit));
        return lanes.Count - 1;
    }

    private static void LayCrossing(int node, Kind kind, List<(Vector3 Out, int In, int Leave)> arms, List<Lane> lanes)
    {
        foreach (var arriving in arms)
        {
            var inbound = lanes[arriving.In];
            inbound.Junction = node;
            // Arms along X share group 0 and arms along Z group 1, so opposite approaches go
            // together. -1 marks an approach without lights.
            inbound.SignalGroup = kind == Kind.Lights ? (MathF.Abs(arriving.Out.X) > 0.5f ? 0 : 1) : -1;
            foreach (var leaving in arms)
            {
                // Skips the way back out of the same arm, so there are no U-turns.
                if (leaving.Out == arriving.Out)
                    continue;

                var outbound = lanes[leaving.Leave];
                // The outward direction is reversed to get the direction of travel. Straight on
                // gives a dot product of 1 and a turn gives 0, which is then driven at
                // TurningSpeed.
                bool straight = Vector3.Dot(-arriving.Out, leaving.Out) > 0.9f;
                int connector = Add(lanes, Curve(inbound.End, inbound.DirectionAt(inbound.Length), outbound.Start,
                    outbound.DirectionAt(0), straight ? SpeedLimit : TurningSpeed));
                inbound.Next.Add(connector);
                lanes[connector].Next.Add(leaving.Leave);
            }
        }
    }

    private static void LayRing(Vector3 centre, int node, List<(Vector3 Out, int In, int Leave)> arms, List<Lane> lanes)
    {
        // Sorted by bearing, so arm k + 1 is the next one met on the way round. In this town the
        // arms lie at 0, 180 and 270 degrees.
        var sorted = arms.OrderBy(arm => Bearing(arm.Out)).ToList();
        int count = sorted.Count;
        var bearings = sorted.Select(arm => Bearing(arm.Out)).ToArray();
        var (onRing, offRing) = (new int[count], new int[count]);
        for (int k = 0; k < count; k++)
        {
            // The last arm is followed by the first, a full turn on: after 270 comes 360, and the
            // arc runs from 303 to 327. Neighbouring arms must be more than 66 degrees apart, or
            // the arc would have no length.
            float next = bearings[(k + 1) % count] + (k + 1 == count ? 360 : 0);
            onRing[k] = Add(lanes, Arc(centre, bearings[k] + RingGap, next - RingGap));
            // Filed under the arm that it passes, not the one before it: offRing[k] runs from 33
            // degrees before arm k to 33 after.
            offRing[(k + 1) % count] = Add(lanes, Arc(centre, next - RingGap, next + RingGap));
        }

        // A second pass, because linking needs the ring lanes of the arms before and after, which
        // exist only once the first is done.
        for (int k = 0; k < count; k++)
        {
            lanes[offRing[k]].Next.Add(onRing[k]);
            lanes[onRing[k]].Next.Add(offRing[(k + 1) % count]);

            var inbound = lanes[sorted[k].In];
            inbound.Junction = node;
            var join = lanes[onRing[k]];
            int entry = Add(lanes, Curve(inbound.End, inbound.DirectionAt(inbound.Length), join.Start,
                join.DirectionAt(0), TurningSpeed));
            inbound.Next.Add(entry);
            lanes[entry].Next.Add(onRing[k]);

            var outbound = lanes[sorted[k].Leave];
            // Traffic circles toward rising bearings, so the way off lies before the arm and the
            // way on after it.
            float at = bearings[k] - RingGap;
            int exit = Add(lanes, Curve(RingPoint(centre, at), Tangent(at), outbound.Start, outbound.DirectionAt(0),
                TurningSpeed));
            lanes[exit].Next.Add(sorted[k].Leave);
            // The ring lane before the arm now has two followers, the way off and the piece that
            // carries on past the arm. Adding count keeps the index from going negative for the
            // first arm.
            lanes[onRing[(k + count - 1) % count]].Next.Add(exit);
        }
    }

    /// <summary>
    /// Marks the lane as part of a junction, which Road does not do for its lanes, and returns the
    /// index that others link to.
    /// </summary>
    private static int Add(List<Lane> lanes, Lane lane)
    {
        lane.InJunction = true;
        lanes.Add(lane);
        return lanes.Count - 1;
    }

    /// <summary>
    /// Degrees from +X toward +Z, brought into 0 to 360: straight down the map, Atan2 gives -90 and
    /// this 270.
    /// </summary>
    private static float Bearing(Vector3 direction) => (MathF.Atan2(direction.Z, direction.X) * Maths.RadToDeg + 360) % 360;

    private static Vector3 RingPoint(Vector3 centre, float bearing) =>
        centre + new Vector3(MathF.Cos(bearing * Maths.DegToRad), 0, MathF.Sin(bearing * Maths.DegToRad)) * RingRadius;

    /// <summary>
    /// The direction of travel on the ring at that bearing, toward rising bearings: at 0 it points
    /// to +Z.
    /// </summary>
    private static Vector3 Tangent(float bearing) =>
        new(-MathF.Sin(bearing * Maths.DegToRad), 0, MathF.Cos(bearing * Maths.DegToRad));

    private static Lane Arc(Vector3 centre, float from, float to)
    {
        // One piece for every 10 degrees or part of them, and at least two: 66 degrees make 7
        // pieces and 24 make 3. The end must be the larger bearing, hence bearings above 360.
        int steps = Math.Max(2, (int)MathF.Ceiling((to - from) / 10));
        return new Lane([.. Enumerable.Range(0, steps + 1).Select(i => RingPoint(centre, from + (to - from) * i / steps))],
            TurningSpeed);
    }

    private static Lane Curve(Vector3 from, Vector3 leaving, Vector3 to, Vector3 arriving, float speed)
    {
        // A cubic Bezier curve whose inner points lie 40% of the straight distance along the two
        // given directions. It therefore leaves and arrives in line with the lanes it joins,
        // without a kink.
        float reach = Vector3.Distance(from, to) * 0.4f;
        var (b, c) = (from + leaving * reach, to - arriving * reach);
        var points = new Vector3[9];
        for (int i = 0; i <= 8; i++)
        {
            float t = i / 8f, u = 1 - t;
            points[i] = u * u * u * from + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * to;
        }

        return new Lane(points, speed);
    }
}
