namespace Pelnor.Content;

/// <summary>
/// Lays the lanes of the plan: each street's lanes, driven on the right, and the connectors through its junctions.
/// At a junction a lane may go straight on into the lane of the same place, turn right only from the outer lane and
/// left only from the inner one. A roundabout is a one-way ring with a way on and a way off at each street.
/// </summary>
internal static class CityLanes
{
    /// <summary>Metres a second through a turn.</summary>
    private const float TurningSpeed = 8;

    /// <summary>Degrees of turn within which a way through counts as straight on.</summary>
    private const float StraightOn = 35;

    /// <summary>
    /// Degrees round the ring from a street's middle to where traffic leaves it, and joins it, at the least. The angle
    /// is opened further where that makes the ways on and off gentler.
    /// </summary>
    private const float RingGap = 16;

    /// <summary>Metres of ring that are left between where traffic joins at one street and leaves at the next.</summary>
    private const float ShortestRingArc = 5;

    private const int CurveSteps = 8;

    public static RoadNetwork Build(CityPlan plan)
    {
        var lanes = new List<Lane>();
        var ends = new Dictionary<(int Street, bool Forward), List<int>>();
        for (int s = 0; s < plan.Streets.Count; s++)
        {
            var street = plan.Streets[s];
            foreach (bool forward in (bool[])[true, false])
            {
                var line = forward ? street.Carriageway : [.. street.Carriageway.Reverse()];
                var list = ends[(s, forward)] = [];
                foreach (float offset in street.LaneOffsets)
                {
                    list.Add(lanes.Count);
                    lanes.Add(new Lane(CityStreet.Offset(line, offset), street.SpeedLimit));
                }
            }
        }

        var junctions = new List<Junction>();
        for (int j = 0; j < plan.Junctions.Count; j++)
        {
            var junction = plan.Junctions[j];
            bool lights = junction.Kind == CityJunctionKind.Lights;
            junctions.Add(new Junction(junction.Centre, junction.Radius, lights ? 2 : 0) { Offset = j * 7.3f });
            if (junction.Kind == CityJunctionKind.Roundabout)
                LayRing(junction, j, lanes, ends);
            else
                LayCrossing(junction, j, lanes, ends);
        }
        return new RoadNetwork(lanes, junctions);
    }

    /// <summary>The lanes that arrive at a junction along an approach, and those that leave along it.</summary>
    private static (List<int> In, List<int> Out) LanesOf(
        CityApproach approach, Dictionary<(int, bool), List<int>> ends) =>
        (ends[(approach.Street, approach.AtEnd)], ends[(approach.Street, !approach.AtEnd)]);

    private static void LayCrossing(
        CityJunction junction, int index, List<Lane> lanes, Dictionary<(int, bool), List<int>> ends)
    {
        foreach (var arriving in junction.Approaches)
        {
            var (inbound, _) = LanesOf(arriving, ends);
            foreach (int lane in inbound)
            {
                lanes[lane].Junction = index;
                lanes[lane].SignalGroup = arriving.SignalGroup;
            }

            foreach (var leaving in junction.Approaches)
            {
                if (leaving == arriving)
                    continue;
                var (_, outbound) = LanesOf(leaving, ends);
                float turn = TurnDegrees(-arriving.Outward, leaving.Outward);
                foreach (var (from, to) in Pairs(inbound, outbound, turn))
                    Connect(lanes, from, to, MathF.Abs(turn) < StraightOn ? lanes[from].SpeedLimit : TurningSpeed);
            }
        }
    }

    /// <summary>
    /// Which lane goes where: straight on to the same place, right from the outer, left from the inner.
    /// </summary>
    private static IEnumerable<(int From, int To)> Pairs(List<int> inbound, List<int> outbound, float turn)
    {
        if (turn >= StraightOn)
            return [(inbound[^1], outbound[^1])];
        if (turn <= -StraightOn)
            return [(inbound[0], outbound[0])];
        return inbound.Select((lane, i) => (lane, outbound[Math.Min(i, outbound.Count - 1)]));
    }

    /// <summary>Positive to the right.</summary>
    private static float TurnDegrees(Vector3 from, Vector3 to)
    {
        float turn = (MathF.Atan2(to.X, to.Z) - MathF.Atan2(from.X, from.Z)) * Maths.RadToDeg;
        return (turn + 540) % 360 - 180;
    }

    private static void LayRing(
        CityJunction junction, int index, List<Lane> lanes, Dictionary<(int, bool), List<int>> ends)
    {
        var approaches = junction.Approaches;
        int count = approaches.Count;
        var bearings = approaches.Select(approach => (approach.Bearing + 360) % 360).ToArray();
        var gaps = new float[count];
        for (int k = 0; k < count; k++)
            gaps[k] = RingGapFor(junction, approaches, bearings, k, lanes, ends);
        var offRing = new int[count];
        var onRing = new int[count];

        // Round the ring: from where traffic joins at one street to where it may leave at the next, then on past
        // that street to where traffic joins again.
        for (int k = 0; k < count; k++)
        {
            int n = (k + 1) % count;
            float join = bearings[k] + gaps[k];
            float next = bearings[n] + (k + 1 == count ? 360 : 0);
            onRing[k] = AddRingArc(lanes, junction, join, next - gaps[n]);
            offRing[n] = AddRingArc(lanes, junction, next - gaps[n], next + gaps[n]);
        }

        for (int k = 0; k < count; k++)
        {
            var approach = approaches[k];
            lanes[offRing[k]].Next.Add(onRing[k]);
            lanes[onRing[k]].Next.Add(offRing[(k + 1) % count]);

            var (inbound, outbound) = LanesOf(approach, ends);
            var joining = lanes[onRing[k]];
            foreach (int lane in inbound)
            {
                lanes[lane].Junction = index;
                int connector = Connect(lanes, lane, joining.Start, RingTangent(bearings[k] + gaps[k]), TurningSpeed);
                lanes[connector].Next.Add(onRing[k]);
            }

            var exit = RingPoint(junction, bearings[k] - gaps[k]);
            int previous = onRing[(k + count - 1) % count];
            foreach (int lane in outbound)
            {
                int connector = lanes.Count;
                lanes.Add(Curve(exit, RingTangent(bearings[k] - gaps[k]), lanes[lane].Start,
                    lanes[lane].DirectionAt(0), TurningSpeed));
                lanes[connector].InJunction = true;
                lanes[connector].Next.Add(lane);
                lanes[previous].Next.Add(connector);
            }
        }
    }

    /// <summary>
    /// The angle from a street's middle at which its traffic leaves and joins the ring: the one whose sharpest way on
    /// or off is the gentlest, with room left on the ring before the neighbouring streets. Too small an angle makes
    /// those ways hooks that no car can follow, and lets the cars on and off the ring sweep into each other.
    /// </summary>
    private static float RingGapFor(CityJunction junction, List<CityApproach> approaches, float[] bearings, int k,
        List<Lane> lanes, Dictionary<(int, bool), List<int>> ends)
    {
        int count = bearings.Length;
        float spacing = 360;
        if (count > 1)
        {
            float before = (bearings[k] - bearings[(k + count - 1) % count] + 360) % 360;
            float after = (bearings[(k + 1) % count] - bearings[k] + 360) % 360;
            spacing = MathF.Min(before, after);
        }

        float widest = spacing / 2 - ShortestRingArc / 2 / CityJunction.RingRadius * Maths.RadToDeg;
        var (inbound, outbound) = LanesOf(approaches[k], ends);
        float best = RingGap, bestRadius = 0;
        for (float gap = RingGap; gap <= widest; gap++)
        {
            float radius = float.PositiveInfinity;
            foreach (int lane in inbound)
            {
                var from = lanes[lane];
                radius = MathF.Min(radius, Sharpest(Curve(from.End, from.DirectionAt(from.Length),
                    RingPoint(junction, bearings[k] + gap), RingTangent(bearings[k] + gap), 0)));
            }

            foreach (int lane in outbound)
            {
                var to = lanes[lane];
                radius = MathF.Min(radius, Sharpest(Curve(RingPoint(junction, bearings[k] - gap),
                    RingTangent(bearings[k] - gap), to.Start, to.DirectionAt(0), 0)));
            }

            if (radius > bestRadius)
                (best, bestRadius) = (gap, radius);
        }

        return best;
    }

    /// <summary>Metres of the tightest bend along a lane, measured through each three points in turn.</summary>
    private static float Sharpest(Lane lane)
    {
        var points = lane.Points;
        float sharpest = float.PositiveInfinity;
        for (int i = 1; i < points.Count - 1; i++)
        {
            var (a, b, c) = (points[i - 1] with { Y = 0 }, points[i] with { Y = 0 }, points[i + 1] with { Y = 0 });
            float twiceArea = Vector3.Cross(b - a, c - a).Length();
            if (twiceArea > 1e-6f)
                sharpest = MathF.Min(sharpest, (b - a).Length() * (c - b).Length() * (a - c).Length() / (2 * twiceArea));
        }

        return sharpest;
    }

    private static int AddRingArc(List<Lane> lanes, CityJunction junction, float fromBearing, float toBearing)
    {
        int steps = Math.Max(2, (int)MathF.Ceiling((toBearing - fromBearing) / 10));
        var points = Enumerable.Range(0, steps + 1)
            .Select(i => RingPoint(junction, fromBearing + (toBearing - fromBearing) * i / steps)).ToArray();
        lanes.Add(new Lane(points, TurningSpeed) { InJunction = true });
        return lanes.Count - 1;
    }

    private static Vector3 RingPoint(CityJunction junction, float bearing)
    {
        float radians = bearing * Maths.DegToRad;
        return junction.Centre + new Vector3(MathF.Cos(radians), 0, MathF.Sin(radians)) * CityJunction.RingRadius;
    }

    /// <summary>The direction of travel round the ring, anticlockwise from above.</summary>
    private static Vector3 RingTangent(float bearing)
    {
        float radians = bearing * Maths.DegToRad;
        return new Vector3(-MathF.Sin(radians), 0, MathF.Cos(radians));
    }

    private static void Connect(List<Lane> lanes, int from, int to, float speed)
    {
        int connector = Connect(lanes, from, lanes[to].Start, lanes[to].DirectionAt(0), speed);
        lanes[connector].Next.Add(to);
    }

    /// <summary>Adds a connector from the end of a lane to a point, and returns its index.</summary>
    private static int Connect(List<Lane> lanes, int from, Vector3 to, Vector3 direction, float speed)
    {
        var lane = lanes[from];
        lanes.Add(Curve(lane.End, lane.DirectionAt(lane.Length), to, direction, speed));
        int connector = lanes.Count - 1;
        lanes[connector].InJunction = true;
        lane.Next.Add(connector);
        return connector;
    }

    /// <summary>A smooth curve that leaves one point along a direction and reaches another along another.</summary>
    private static Lane Curve(Vector3 from, Vector3 leaving, Vector3 to, Vector3 arriving, float speed)
    {
        float reach = Vector3.Distance(from, to) * 0.4f;
        var (b, c) = (from + leaving * reach, to - arriving * reach);
        var points = new Vector3[CurveSteps + 1];
        for (int i = 0; i <= CurveSteps; i++)
        {
            float t = i / (float)CurveSteps, u = 1 - t;
            points[i] = u * u * u * from + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * to;
        }
        return new Lane(points, speed);
    }
}
