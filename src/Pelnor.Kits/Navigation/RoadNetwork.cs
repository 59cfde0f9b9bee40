namespace Pelnor.Kits;

/// <summary>
/// The lanes of a town and the junctions where they meet. Lookups go through a grid of cells, so that their cost
/// follows what lies near the question rather than the size of the town. One network answers one caller at a time.
/// </summary>
public sealed class RoadNetwork
{
    /// <summary>Metres a side of a lookup cell.</summary>
    private const float CellSize = 24;

    /// <summary>The widest turn away from a wanted heading that still counts as going that way.</summary>
    private const float HeadingToleranceDegrees = 60;

    private readonly Lane[] lanes;
    private readonly Junction[] junctions;
    private readonly float minX, minZ;
    private readonly int columns, rows;

    /// <summary>For each cell, the (lane, segment) pairs that pass through it or near it.</summary>
    private readonly (int Lane, int Segment)[][] cells;

    private readonly float[] cost;
    private readonly int[] cameFrom;
    private readonly int[] visited;
    private readonly PriorityQueue<int, float> open = new();
    private int search;

    /// <summary>Sets each lane's <see cref="Lane.Index"/> to its place in <paramref name="lanes"/>.</summary>
    public RoadNetwork(IReadOnlyList<Lane> lanes, IReadOnlyList<Junction> junctions)
    {
        this.lanes = [.. lanes];
        this.junctions = [.. junctions];
        for (int i = 0; i < this.lanes.Length; i++)
            this.lanes[i].Index = i;
        cost = new float[this.lanes.Length];
        cameFrom = new int[this.lanes.Length];
        visited = new int[this.lanes.Length];

        var bounds = BoundsOfLanes();
        minX = bounds.MinX;
        minZ = bounds.MinZ;
        columns = Math.Max(1, (int)MathF.Ceiling((bounds.MaxX - minX) / CellSize));
        rows = Math.Max(1, (int)MathF.Ceiling((bounds.MaxZ - minZ) / CellSize));
        cells = FileSegments();
    }

    public IReadOnlyList<Lane> Lanes => lanes;

    public IReadOnlyList<Junction> Junctions => junctions;

    /// <summary>
    /// The nearest point on any lane within <paramref name="maxDistance"/>; with a <paramref name="heading"/>, only on
    /// a lane heading within 60 degrees of it (measured on the ground).
    /// </summary>
    public bool TryFindNearest(Vector3 position, out LanePosition found,
        float maxDistance = float.PositiveInfinity, Vector3? heading = null)
    {
        found = default;
        if (lanes.Length == 0)
            return false;
        var wanted = heading is { } h ? Flat(h) : Vector3.Zero;
        float minDot = MathF.Cos(HeadingToleranceDegrees * Maths.DegToRad);
        float best = maxDistance * maxDistance;
        var (column, row) = CellOf(position);
        var search = new NearestLane(this, position, heading is not null, wanted, minDot, best);
        bool any = GridRings.Search(ref search, column, row, columns, rows, CellSize);
        found = search.Found;
        return any;
    }

    /// <summary>The nearest point of a lane so far, of the cells looked at, going the wanted way if one is asked.</summary>
    private struct NearestLane(
        RoadNetwork roads, Vector3 position, bool byHeading, Vector3 wanted, float minDot, float best) : ICellSearch
    {
        public LanePosition Found;

        public float Best { get; private set; } = best;

        public bool Look(int column, int row)
        {
            bool any = false;
            foreach (var (laneIndex, segment) in roads.cells[column + row * roads.columns])
            {
                var lane = roads.lanes[laneIndex];
                if (byHeading && Vector3.Dot(Flat(lane.SegmentDirection(segment)), wanted) < minDot)
                    continue;
                var point = lane.NearestOnSegment(segment, position, out float along);
                float squared = Vector3.DistanceSquared(point, position);
                if (squared > Best)
                    continue;
                Best = squared;
                any = true;
                Found = new LanePosition(laneIndex, lane.DistanceAtSegment(segment) + along, point);
            }
            return any;
        }
    }

    /// <summary>
    /// A drivable way along the lanes from the lane point nearest <paramref name="from"/> to the one nearest
    /// <paramref name="to"/>, as points in driving order (the list is cleared first); false when there is none.
    /// </summary>
    public bool FindRoute(Vector3 from, Vector3 to, List<Vector3> points)
    {
        points.Clear();
        if (!TryFindNearest(from, out var start) || !TryFindNearest(to, out var goal))
            return false;
        var startLane = lanes[start.Lane];
        if (start.Lane == goal.Lane && goal.Distance >= start.Distance)
        {
            AddAlong(points, startLane, start.Distance, goal.Distance);
            return true;
        }
        if (!Search(start, goal))
            return false;

        int count = 0;
        for (int lane = goal.Lane; lane != -1; lane = cameFrom[lane])
        {
            count++;
            if (count > lanes.Length + 1)
                return false;
            if (cameFrom[lane] == -1)
                break;
        }
        Span<int> chain = count <= 256 ? stackalloc int[count] : new int[count];
        int at = count;
        for (int lane = goal.Lane; at > 0; lane = cameFrom[lane])
            chain[--at] = lane;

        AddAlong(points, startLane, start.Distance, startLane.Length);
        for (int i = 0; i < chain.Length; i++)
        {
            var lane = lanes[chain[i]];
            AddAlong(points, lane, 0, i == chain.Length - 1 ? goal.Distance : lane.Length);
        }
        return true;
    }

    /// <summary>Searches lane by lane from the start lane's end. Costs are metres driven to a lane's start.</summary>
    private bool Search(LanePosition start, LanePosition goal)
    {
        search++;
        open.Clear();
        var startLane = lanes[start.Lane];
        float leftOnStart = startLane.Length - start.Distance;
        foreach (int next in startLane.Next)
            Offer(next, leftOnStart, -1, goal);
        while (open.TryDequeue(out int lane, out float priority))
        {
            if (priority > cost[lane] + Remaining(lane, goal) + 0.001f)
                continue;
            if (lane == goal.Lane)
                return true;
            float through = cost[lane] + lanes[lane].Length;
            foreach (int next in lanes[lane].Next)
                Offer(next, through, lane, goal);
        }
        return false;
    }

    private void Offer(int lane, float reached, int from, LanePosition goal)
    {
        if (visited[lane] == search && cost[lane] <= reached)
            return;
        visited[lane] = search;
        cost[lane] = reached;
        cameFrom[lane] = from;
        open.Enqueue(lane, reached + Remaining(lane, goal));
    }

    /// <summary>No more than the metres still to drive from a lane's start: exact on the goal's own lane.</summary>
    private float Remaining(int lane, LanePosition goal) =>
        lane == goal.Lane ? goal.Distance : Vector3.Distance(lanes[lane].Start, goal.Point);

    private static void AddAlong(List<Vector3> points, Lane lane, float from, float to)
    {
        Add(points, lane.PointAt(from));
        var all = lane.Points;
        float travelled = 0;
        for (int i = 1; i < all.Count; i++)
        {
            travelled += Vector3.Distance(all[i - 1], all[i]);
            if (travelled > from && travelled < to)
                Add(points, all[i]);
        }
        Add(points, lane.PointAt(to));
    }

    private static void Add(List<Vector3> points, Vector3 point)
    {
        if (points.Count == 0 || Vector3.DistanceSquared(points[^1], point) > 0.0001f)
            points.Add(point);
    }

    private static Vector3 Flat(Vector3 direction) => new Vector3(direction.X, 0, direction.Z).Normalized;

    private (int Column, int Row) CellOf(Vector3 position) =>
        ((int)MathF.Floor((position.X - minX) / CellSize), (int)MathF.Floor((position.Z - minZ) / CellSize));

    private (float MinX, float MinZ, float MaxX, float MaxZ) BoundsOfLanes()
    {
        if (lanes.Length == 0)
            return (0, 0, CellSize, CellSize);
        float x0 = float.PositiveInfinity, z0 = float.PositiveInfinity;
        float x1 = float.NegativeInfinity, z1 = float.NegativeInfinity;
        foreach (var lane in lanes)
        {
            foreach (var point in lane.Points)
            {
                (x0, z0) = (MathF.Min(x0, point.X), MathF.Min(z0, point.Z));
                (x1, z1) = (MathF.Max(x1, point.X), MathF.Max(z1, point.Z));
            }
        }
        return (x0, z0, MathF.Max(x1, x0 + 1), MathF.Max(z1, z0 + 1));
    }

    /// <summary>Files each segment under every cell its bounding box touches.</summary>
    private (int, int)[][] FileSegments()
    {
        var lists = new List<(int, int)>[columns * rows];
        for (int l = 0; l < lanes.Length; l++)
        {
            var lane = lanes[l];
            for (int s = 0; s < lane.SegmentCount; s++)
            {
                var a = lane.Points[s];
                var b = lane.Points[s + 1];
                var (c0, r0) = CellOf(Vector3.Min(a, b));
                var (c1, r1) = CellOf(Vector3.Max(a, b));
                for (int c = Math.Max(0, c0); c <= Math.Min(columns - 1, c1); c++)
                {
                    for (int r = Math.Max(0, r0); r <= Math.Min(rows - 1, r1); r++)
                        (lists[c + r * columns] ??= []).Add((l, s));
                }
            }
        }
        var cells = new (int, int)[lists.Length][];
        for (int i = 0; i < lists.Length; i++)
            cells[i] = lists[i] is { } list ? [.. list] : [];
        return cells;
    }
}
