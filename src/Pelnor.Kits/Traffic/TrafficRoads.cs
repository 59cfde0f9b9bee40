namespace Pelnor.Kits;

/// <summary>
/// What the traffic works out once about a road network: how fast each bend may be taken, which junction each
/// connector crosses, and which connectors cross one another.
/// </summary>
internal sealed class TrafficRoads
{
    /// <summary>Metres a second squared of sideways pull that a driver accepts in a bend.</summary>
    private const float BendPull = 2.4f;

    /// <summary>
    /// Metres of the room that a car takes on a way through a junction, long and wide, with a margin: two ways on
    /// which such rooms meet anywhere cannot be driven at once. A gap between the lines alone would miss two ways
    /// that pass a few metres apart at an angle, where the cars' lengths meet.
    /// </summary>
    private const float RoomLength = 5.4f, RoomWidth = 2.4f;

    /// <summary>Metres between the places along a way at which its room is tried against another's.</summary>
    private const float RoomStep = 1;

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

    /// <summary>Where a car's room lies at each step along a lane, seen from above.</summary>
    private static (Vector2 At, Vector2 Along)[] Rooms(Lane lane)
    {
        int count = Math.Max(2, (int)MathF.Ceiling(lane.Length / RoomStep) + 1);
        var rooms = new (Vector2, Vector2)[count];
        for (int i = 0; i < count; i++)
        {
            float distance = lane.Length * i / (count - 1);
            var (point, direction) = (lane.PointAt(distance), lane.DirectionAt(distance));
            rooms[i] = (new Vector2(point.X, point.Z), Vector2.Normalize(new Vector2(direction.X, direction.Z)));
        }

        return rooms;
    }

    private static bool RoomsMeet((Vector2 At, Vector2 Along)[] a, (Vector2 At, Vector2 Along)[] b)
    {
        const float Reach = RoomLength * RoomLength + RoomWidth * RoomWidth;
        foreach (var mine in a)
        {
            foreach (var theirs in b)
            {
                if (Vector2.DistanceSquared(mine.At, theirs.At) < Reach && Overlap(mine, theirs))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Two rooms overlap unless one of their four edge directions separates them.</summary>
    private static bool Overlap((Vector2 At, Vector2 Along) a, (Vector2 At, Vector2 Along) b) =>
        !Separates(a.Along, a, b) && !Separates(Across(a.Along), a, b)
        && !Separates(b.Along, a, b) && !Separates(Across(b.Along), a, b);

    private static bool Separates(Vector2 axis, (Vector2 At, Vector2 Along) a, (Vector2 At, Vector2 Along) b) =>
        MathF.Abs(Vector2.Dot(b.At - a.At, axis)) > Extent(axis, a.Along) + Extent(axis, b.Along);

    /// <summary>Half the room's width along an axis.</summary>
    private static float Extent(Vector2 axis, Vector2 along) =>
        (MathF.Abs(Vector2.Dot(axis, along)) * RoomLength + MathF.Abs(Vector2.Dot(axis, Across(along))) * RoomWidth) / 2;

    private static Vector2 Across(Vector2 along) => new(-along.Y, along.X);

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

        var rooms = new (Vector2 At, Vector2 Along)[Lanes.Count][];
        for (int lane = 0; lane < Lanes.Count; lane++)
            rooms[lane] = ConnectorJunction[lane] >= 0 ? Rooms(Lanes[lane]) : [];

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
                if (other != lane && !queued && RoomsMeet(rooms[lane], rooms[other]))
                    found.Add(other);
            }

            Conflicts[lane] = [.. found];
        }
    }
}
