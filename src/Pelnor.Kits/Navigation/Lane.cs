namespace Pelnor.Kits;

/// <summary>A one-way line along which traffic drives, in driving order, at road height.</summary>
public sealed class Lane
{
    private readonly Vector3[] points;

    /// <summary>Metres from the start to each point.</summary>
    private readonly float[] distances;

    /// <param name="points">At least two points, in driving order.</param>
    /// <param name="speedLimit">Metres a second.</param>
    public Lane(IReadOnlyList<Vector3> points, float speedLimit)
    {
        if (points.Count < 2)
            throw new ArgumentException("A lane needs at least two points.", nameof(points));
        this.points = [.. points];
        distances = new float[this.points.Length];
        for (int i = 1; i < this.points.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(this.points[i - 1], this.points[i]);
        SpeedLimit = speedLimit;
    }

    /// <summary>Its place in <see cref="RoadNetwork.Lanes"/>, set by the network.</summary>
    public int Index { get; internal set; } = -1;

    public IReadOnlyList<Vector3> Points => points;

    public float Length => distances[^1];

    /// <summary>Metres a second.</summary>
    public float SpeedLimit { get; }

    /// <summary>Lanes that may follow from its end.</summary>
    public List<int> Next { get; } = [];

    /// <summary>The junction its end enters, or -1.</summary>
    public int Junction { get; set; } = -1;

    /// <summary>Which light group of <see cref="Junction"/> lets it in; -1 when no light stands at its end.</summary>
    public int SignalGroup { get; set; } = -1;

    /// <summary>A connector that crosses a junction.</summary>
    public bool InJunction { get; set; }

    public Vector3 Start => points[0];

    public Vector3 End => points[^1];

    /// <summary>The point that many metres along, clamped to the lane.</summary>
    public Vector3 PointAt(float distance)
    {
        int segment = SegmentAt(distance, out float along);
        return Vector3.Lerp(points[segment], points[segment + 1], along);
    }

    /// <summary>The unit direction of travel that many metres along.</summary>
    public Vector3 DirectionAt(float distance)
    {
        int segment = SegmentAt(distance, out _);
        return (points[segment + 1] - points[segment]).Normalized;
    }

    /// <summary>The metres along the lane of the point nearest to <paramref name="position"/>.</summary>
    public float DistanceOf(Vector3 position, out Vector3 nearest)
    {
        float best = float.PositiveInfinity, bestDistance = 0;
        nearest = points[0];
        for (int i = 0; i < points.Length - 1; i++)
        {
            var point = NearestOnSegment(i, position, out float along);
            float squared = Vector3.DistanceSquared(point, position);
            if (squared < best)
                (best, bestDistance, nearest) = (squared, distances[i] + along, point);
        }
        return bestDistance;
    }

    internal int SegmentCount => points.Length - 1;

    internal Vector3 NearestOnSegment(int segment, Vector3 position, out float along)
    {
        var a = points[segment];
        var span = points[segment + 1] - a;
        float squared = span.LengthSquared();
        float share = squared > 0 ? Math.Clamp(Vector3.Dot(position - a, span) / squared, 0, 1) : 0;
        along = share * (distances[segment + 1] - distances[segment]);
        return a + span * share;
    }

    internal float DistanceAtSegment(int segment) => distances[segment];

    internal Vector3 SegmentDirection(int segment) => (points[segment + 1] - points[segment]).Normalized;

    private int SegmentAt(float distance, out float along)
    {
        distance = Math.Clamp(distance, 0, Length);
        int index = Array.BinarySearch(distances, distance);
        int segment = index >= 0 ? index : ~index - 1;
        segment = Math.Clamp(segment, 0, points.Length - 2);
        float span = distances[segment + 1] - distances[segment];
        along = span > 0 ? (distance - distances[segment]) / span : 0;
        return segment;
    }
}
