namespace Pelnor.Kits;

/// <summary>
/// The way along the roads from a start to a destination, for the minimap to draw. It works the way out again
/// when either end is replaced, when the destination moves, or when the start strays from the way; the part
/// already travelled is left behind.
/// </summary>
public sealed class MinimapRoute : Component
{
    /// <summary>Segments ahead of the last one passed that are searched for the start's place on the way.</summary>
    private const int LookAhead = 12;

    private readonly List<Vector3> points = [];
    private Transform? routedFrom, routedTo;
    private Vector3 routedGoal;
    private float sinceRouted = float.PositiveInfinity;

    public RoadNetwork? Network { get; set; }

    public Transform? Start { get; set; }

    public Transform? Destination { get; set; }

    /// <summary>Metres that the start may stray from the way before it is worked out again.</summary>
    public float OffRouteMetres { get; set; } = 14;

    /// <summary>Metres that the destination may move before the way is worked out again.</summary>
    public float MovedMetres { get; set; } = 8;

    /// <summary>The shortest time between two workings-out for a start that strays, in seconds of real time.</summary>
    public float RecalculateSeconds { get; set; } = 1;

    /// <summary>
    /// Runs first in every frame, where the game may change the ends. Answering false skips the frame.
    /// </summary>
    public Func<MinimapRoute, bool>? BeforeUpdate { get; set; }

    /// <summary>The way, in driving order, from <see cref="FirstPoint"/> on; empty when there is none.</summary>
    public IReadOnlyList<Vector3> Points => points;

    /// <summary>The first point of <see cref="Points"/> that is still ahead.</summary>
    public int FirstPoint { get; private set; }

    /// <summary>Where the start meets the way.</summary>
    public Vector3 Joint { get; private set; }

    /// <summary>The way has been found and the start has not arrived.</summary>
    public bool HasRoute => points.Count > 1 && FirstPoint < points.Count - 1;

    /// <summary>Sets both ends; the way is worked out in the next frame.</summary>
    public void SetPoints(Transform? start, Transform? destination) => (Start, Destination) = (start, destination);

    /// <summary>Works the way out now. False when there is no way or no end.</summary>
    public bool Recalculate()
    {
        (routedFrom, routedTo, sinceRouted, FirstPoint) = (Start, Destination, 0, 0);
        if (Network == null || !Start.Exists() || !Destination.Exists())
        {
            points.Clear();
            return false;
        }

        routedGoal = Destination.Position;
        bool found = Network.FindRoute(Start.Position, routedGoal, points);
        Joint = points.Count > 0 ? points[0] : Start.Position;
        return found;
    }

    protected override void OnDisabled() => routedFrom = routedTo = null;

    protected override void OnFrame()
    {
        if (BeforeUpdate != null && !BeforeUpdate(this))
            return;

        sinceRouted += Clock.RealDeltaTime;
        if (Start != routedFrom || Destination != routedTo
            || (Destination.Exists() && Vector3.Distance(Destination.Position, routedGoal) > MovedMetres))
        {
            Recalculate();
            return;
        }

        if (!Start.Exists() || points.Count < 2)
            return;

        float off = Follow(Start.Position);
        if (off > OffRouteMetres && sinceRouted >= RecalculateSeconds)
            Recalculate();
    }

    /// <summary>Moves the first point up to where the start is; returns the start's distance from the way.</summary>
    private float Follow(Vector3 start)
    {
        float nearest = FlatDistance(points[^1], start);
        int last = Math.Min(points.Count - 1, FirstPoint + LookAhead);
        for (int i = FirstPoint; i < last; i++)
        {
            var on = ClosestOnSegment(points[i], points[i + 1], start);
            float distance = FlatDistance(on, start);
            if (distance < nearest)
                (nearest, FirstPoint, Joint) = (distance, i, on);
        }

        if (FirstPoint < points.Count - 1 && FlatDistance(Joint, points[FirstPoint + 1]) < 0.01f)
            FirstPoint++;

        return nearest;
    }

    private static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var along = b - a;
        float lengthSquared = along.LengthSquared();
        float t = lengthSquared > 0 ? Maths.Clamp01(Vector3.Dot(point - a, along) / lengthSquared) : 0;
        return a + along * t;
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
