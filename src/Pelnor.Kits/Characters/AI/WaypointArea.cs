namespace Pelnor.Kits;

/// <summary>
/// The points that characters walk between, in order. Only the valid ones count: those that lie on the walkway
/// (or all, without one), each moved onto it.
/// </summary>
public sealed class WaypointArea : Component
{
    /// <summary>How far off the walkway a point may lie and still be taken, moved onto it.</summary>
    private const float Tolerance = 2;

    private readonly List<Vector3> valid = [];
    private bool isSorted;

    public List<Vector3> Points { get; init; } = [];

    /// <summary>Where the points must lie; the scene's <see cref="Walkway"/> when not set.</summary>
    public WalkArea? Walk { get; set; }

    /// <summary>The points that can be walked to, in the order given.</summary>
    public IReadOnlyList<Vector3> ValidPoints
    {
        get
        {
            if (!isSorted)
                Refresh();

            return valid;
        }
    }

    /// <summary>Works the valid points out again, after the points or the walkway changed.</summary>
    public void Refresh()
    {
        valid.Clear();
        var walk = Walk ?? Walkway.Current?.Area;
        foreach (var point in Points)
        {
            if (walk == null)
                valid.Add(point);
            else if (walk.TrySampleNearest(point, out var onWalk, Tolerance))
                valid.Add(onWalk);
        }

        isSorted = true;
    }

    /// <summary>The index of the valid point nearest to a position, or -1 when there is none.</summary>
    public int NearestTo(Vector3 position)
    {
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        var points = ValidPoints;
        for (int i = 0; i < points.Count; i++)
        {
            float distance = Vector3.DistanceSquared(points[i], position);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }

        return best;
    }
}
