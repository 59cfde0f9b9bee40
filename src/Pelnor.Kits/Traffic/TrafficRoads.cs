namespace Pelnor.Kits;

/// <summary>
/// What the traffic works out once about a road network: how fast each bend may be taken, which junction each
/// connector crosses, and which connectors cross one another.
/// </summary>
internal sealed class TrafficRoads
{
    /// <summary>Metres a second squared of sideways pull that a driver accepts in a bend.</summary>
    private const float BendPull = 2.4f;

    /// <summary>Two connectors whose lines come closer than this many metres cannot be driven at once.</summary>
    private const float Clearance = 2.5f;

    /// <summary>Connectors that start within this many metres of each other leave from the same queue.</summary>
    private const float SameStart = 0.75f;

    /// <summary>Metres on each side of a point over which its bend is measured.</summary>
    private const float BendSpan = 3;

    private static readonly int[] NoLanes = [];

    public TrafficRoads(RoadNetwork network)
    {
        Network = network;
        int count = network.Lanes.Count;
        PointDistances = new float[count][];
        PointSpeeds = new float[count][];
        ConnectorJunction = new int[count];
        Conflicts = new int[count][];
        Predecessors = new int[count][];
        Turns = new float[count];
        Array.Fill(ConnectorJunction, -1);
        FindPredecessors();
        for (int lane = 0; lane < count; lane++)
            MeasureBends(network.Lanes[lane], out PointDistances[lane], out PointSpeeds[lane]);

        FindConnectors();
        FindConflicts();
        MeasureTurns();
    }

    public RoadNetwork Network { get; }

    public IReadOnlyList<Lane> Lanes => Network.Lanes;

    /// <summary>For each lane, the metres from its start to each of its points.</summary>
    public float[][] PointDistances { get; }

    /// <summary>For each lane, the fastest that the bend at each of its points may be taken, in metres a second.</summary>
    public float[][] PointSpeeds { get; }

    /// <summary>For each lane, the junction that it crosses when it is a connector, or -1.</summary>
    public int[] ConnectorJunction { get; }

    /// <summary>For each connector, the other connectors of its junction that cross it.</summary>
    public int[][] Conflicts { get; }

    /// <summary>For each lane, the lanes that lead into it.</summary>
    public int[][] Predecessors { get; }

    /// <summary>
    /// For each way through a junction that leads out onto a street, the degrees by which it turns, positive to the
    /// right; 0 for every other lane, such as a ring and the ways onto it.
    /// </summary>
    public float[] Turns { get; }

    /// <summary>
    /// The slowest that the traffic may go anywhere from <paramref name="distance"/> on a lane to
    /// <paramref name="horizon"/> metres on, braking gently for each bend: the limit at the place itself.
    /// </summary>
    public float BendLimit(int lane, float distance, float horizon, float braking, float offset = 0)
    {
        var (distances, speeds) = (PointDistances[lane], PointSpeeds[lane]);
        float limit = float.PositiveInfinity;
        int first = Array.BinarySearch(distances, distance);
        for (int i = first >= 0 ? first : ~first; i < distances.Length; i++)
        {
            float ahead = distances[i] - distance;
            if (ahead > horizon)
                break;

            float reach = MathF.Max(0, ahead + offset);
            limit = MathF.Min(limit, MathF.Sqrt(speeds[i] * speeds[i] + 2 * braking * reach));
        }

        return limit;
    }

    private static void MeasureBends(Lane lane, out float[] distances, out float[] speeds)
    {
        var points = lane.Points;
        distances = new float[points.Count];
        for (int i = 1; i < points.Count; i++)
            distances[i] = distances[i - 1] + Flat(points[i] - points[i - 1]).Length();

        speeds = new float[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            int before = i, after = i;
            while (before > 0 && distances[i] - distances[before] < BendSpan)
                before--;
            while (after < points.Count - 1 && distances[after] - distances[i] < BendSpan)
                after++;

            var (a, b) = (Flat(points[i] - points[before]), Flat(points[after] - points[i]));
            float turn = a.LengthSquared() > 0 && b.LengthSquared() > 0 ? Vector3.Angle(a, b) * Maths.DegToRad : 0;
            float radius = turn > 0.001f ? (distances[after] - distances[before]) / 2 / turn : float.PositiveInfinity;
            speeds[i] = MathF.Sqrt(BendPull * radius);
        }
    }

    private static Vector3 Flat(Vector3 vector) => vector with { Y = 0 };

    /// <summary>Segments closer than <paramref name="limit"/>; tested on the ground.</summary>
    private static bool Near(Lane a, Lane b, float limit)
    {
        var (pa, pb) = (a.Points, b.Points);
        for (int i = 0; i < pa.Count - 1; i++)
        {
            for (int j = 0; j < pb.Count - 1; j++)
            {
                if (SegmentGap(Flat(pa[i]), Flat(pa[i + 1]), Flat(pb[j]), Flat(pb[j + 1])) < limit)
                    return true;
            }
        }

        return false;
    }

    private static float SegmentGap(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1)
    {
        if (Crosses(a0, a1, b0, b1))
            return 0;

        return MathF.Min(
            MathF.Min(PointGap(a0, b0, b1), PointGap(a1, b0, b1)),
            MathF.Min(PointGap(b0, a0, a1), PointGap(b1, a0, a1)));
    }

    private static float PointGap(Vector3 p, Vector3 a, Vector3 b)
    {
        var span = b - a;
        float squared = span.LengthSquared();
        float share = squared > 0 ? Maths.Clamp01(Vector3.Dot(p - a, span) / squared) : 0;
        return Vector3.Distance(p, a + span * share);
    }

    private static bool Crosses(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1)
    {
        static float Side(Vector3 p, Vector3 q, Vector3 r) => (q.X - p.X) * (r.Z - p.Z) - (q.Z - p.Z) * (r.X - p.X);

        float d1 = Side(b0, b1, a0), d2 = Side(b0, b1, a1), d3 = Side(a0, a1, b0), d4 = Side(a0, a1, b1);
        return d1 * d2 < 0 && d3 * d4 < 0;
    }

    private void MeasureTurns()
    {
        for (int i = 0; i < Lanes.Count; i++)
        {
            var lane = Lanes[i];
            bool ontoStreet = lane.InJunction && lane.Next.Count > 0 && lane.Next.All(next => !Lanes[next].InJunction);
            if (!ontoStreet)
                continue;

            var (from, to) = (Flat(lane.DirectionAt(0)), Flat(lane.DirectionAt(lane.Length)));
            Turns[i] = MathF.Atan2(Vector3.Dot(Vector3.Cross(from, to), Vector3.Up), Vector3.Dot(from, to)) * Maths.RadToDeg;
        }
    }

    private void FindPredecessors()
    {
        var lists = new List<int>[Lanes.Count];
        for (int lane = 0; lane < Lanes.Count; lane++)
        {
            foreach (int next in Lanes[lane].Next)
                (lists[next] ??= []).Add(lane);
        }

        for (int lane = 0; lane < Lanes.Count; lane++)
            Predecessors[lane] = lists[lane] is { } list ? [.. list] : NoLanes;
    }

    private void FindConnectors()
    {
        foreach (var lane in Lanes)
        {
            foreach (int next in lane.Next)
            {
                if (Lanes[next].InJunction)
                    ConnectorJunction[next] = lane.Junction >= 0 ? lane.Junction : Nearest(Lanes[next].Start);
            }
        }
    }

    private int Nearest(Vector3 point)
    {
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < Network.Junctions.Count; i++)
        {
            float distance = Vector3.Distance(Network.Junctions[i].Centre, point);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }

        return best;
    }

    private void FindConflicts()
    {
        var byJunction = new Dictionary<int, List<int>>();
        for (int lane = 0; lane < Lanes.Count; lane++)
        {
            if (ConnectorJunction[lane] >= 0)
            {
                if (!byJunction.TryGetValue(ConnectorJunction[lane], out var list))
                    byJunction[ConnectorJunction[lane]] = list = [];
                list.Add(lane);
            }
        }

        var found = new List<int>();
        for (int lane = 0; lane < Lanes.Count; lane++)
        {
            Conflicts[lane] = NoLanes;
            if (ConnectorJunction[lane] < 0)
                continue;

            found.Clear();
            var mine = Lanes[lane];
            foreach (int other in byJunction[ConnectorJunction[lane]])
            {
                var theirs = Lanes[other];
                bool queued = Vector3.Distance(mine.Start, theirs.Start) < SameStart;
                if (other != lane && !queued && Near(mine, theirs, Clearance))
                    found.Add(other);
            }

            Conflicts[lane] = [.. found];
        }
    }
}
