namespace Pelnor.Content;

/// <summary>
/// Where the plan lets people walk: every raised block but for what stands on it and the avenue's median, the lots
/// at road level, the beach, and a crossing over each street at each junction. Waypoints run along the middle of
/// each pavement and round each plaza.
/// </summary>
internal static class CityWalk
{
    public const float CellSize = 2;

    /// <summary>
    /// Metres in from the kerb to the line of waypoints: between the trees (up to 1.9 m in) and the benches (from
    /// 2.6 m), so that people walking the line pass both.
    /// </summary>
    private const float WaypointInset = 2.25f;

    /// <summary>Metres across a zebra crossing.</summary>
    public const float CrossingWidth = 4;

    /// <summary>Metres of sand below the promenade, down to the waterline.</summary>
    public const float BeachDrop = 1.1f;

    public static (WalkArea Walk, Vector3[] Waypoints) Build(CityPlan plan, float spacing)
    {
        var bounds = plan.Bounds;
        int columns = (int)MathF.Ceiling(bounds.Width / CellSize), rows = (int)MathF.Ceiling(bounds.Height / CellSize);
        var walk = new WalkArea(bounds.Min.X, bounds.Min.Y, CellSize, columns, rows);
        MarkBeach(plan, walk);
        for (int b = 0; b < plan.Blocks.Count; b++)
            MarkBlock(walk, plan.Blocks[b], plan.Lots[b]);
        foreach (var junction in plan.Junctions)
        {
            foreach (var approach in junction.Approaches)
                MarkCrossing(walk, junction, approach, plan.Streets[approach.Street]);
        }

        var waypoints = new List<Vector3>();
        // People stroll the pavements and plazas, not the filling stations' forecourts, where the kiosks stand.
        foreach (var block in plan.Blocks.Where(block => block.Kind is not (CityBlockKind.Median or CityBlockKind.Gas)))
            AddAlongPavement(walk, block, spacing, waypoints);
        foreach (var plaza in plan.Plazas)
            AddRound(walk, plaza, spacing, waypoints);
        return (walk, [.. waypoints]);
    }

    /// <summary>The sand from the promenade down to the sea, which is everything west of the town's blocks.</summary>
    private static void MarkBeach(CityPlan plan, WalkArea walk)
    {
        float top = plan.Blocks.Where(block => block.Kind == CityBlockKind.Promenade).Min(block => block.Area.Min.X);
        for (float x = plan.Shore; x < top; x += CellSize)
        {
            float height = -BeachDrop * (top - x) / (top - plan.Shore);
            walk.MarkWalkable(x, plan.Bounds.Min.Y, x + CellSize, plan.Bounds.Max.Y, height);
        }
    }

    private static void MarkBlock(WalkArea walk, CityBlock block, List<CityLot> lots)
    {
        const float Margin = 0.5f;
        if (block.Kind == CityBlockKind.Median)
            return;
        // A circle round each footprint rules most cells out before the footprint's own, dearer, test.
        var reach = lots.ConvertAll(lot => MathF.Pow(lot.Size.Length() / 2 + Margin * MathF.Sqrt(2), 2));
        Mark(walk, block.Area, point => block.Contains(point) && !Covered(point), block.Height);

        bool Covered(Vector2 point)
        {
            for (int i = 0; i < lots.Count; i++)
            {
                if (Vector2.DistanceSquared(point, lots[i].Centre) <= reach[i] && lots[i].Contains(point, Margin))
                    return true;
            }
            return false;
        }
    }

    private static void MarkCrossing(WalkArea walk, CityJunction junction, CityApproach approach, CityStreet street)
    {
        var centre = junction.Centre + approach.Outward * (junction.Radius - CrossingWidth / 2 - 0.5f);
        var flat = new Vector2(centre.X, centre.Z);
        var along = new Vector2(approach.Outward.X, approach.Outward.Z);
        var across = new Vector2(-along.Y, along.X);
        float reach = street.HalfWidth + CellSize;
        var area = new Rect(flat - new Vector2(reach), flat + new Vector2(reach));
        // The pavement at either end keeps its own height: only the carriageway between is at road level.
        Mark(walk, area, point =>
            MathF.Abs(Vector2.Dot(point - flat, along)) <= CrossingWidth / 2
            && MathF.Abs(Vector2.Dot(point - flat, across)) <= reach
            && !walk.IsWalkable(new Vector3(point.X, 0, point.Y)), 0);
    }

    /// <summary>Marks each cell of an area whose centre passes a test as walkable, at a height.</summary>
    private static void Mark(WalkArea walk, Rect area, Func<Vector2, bool> open, float height)
    {
        float half = CellSize / 2;
        float x0 = walk.MinX + MathF.Floor((area.Min.X - walk.MinX) / CellSize) * CellSize;
        float z0 = walk.MinZ + MathF.Floor((area.Min.Y - walk.MinZ) / CellSize) * CellSize;
        for (float x = x0; x < area.Max.X; x += CellSize)
        {
            for (float z = z0; z < area.Max.Y; z += CellSize)
            {
                var centre = new Vector2(x + half, z + half);
                if (!area.Contains(centre))
                    continue;
                if (open(centre))
                    walk.MarkWalkable(x, z, x + CellSize, z + CellSize, height);
            }
        }
    }

    private static void AddAlongPavement(WalkArea walk, CityBlock block, float spacing, List<Vector3> waypoints)
    {
        var outline = block.Outline;
        for (int i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            float length = Vector2.Distance(a, b);
            if (length < 1)
                continue;
            var along = (b - a) / length;
            var inward = new Vector2(-along.Y, along.X);
            int count = Math.Max(1, (int)MathF.Round(length / spacing));
            for (int k = 0; k < count; k++)
            {
                var point = a + along * ((k + 0.5f) * length / count) + inward * WaypointInset;
                Add(walk, block, point, waypoints);
            }
        }
    }

    private static void AddRound(WalkArea walk, CityPlaza plaza, float spacing, List<Vector3> waypoints)
    {
        float radius = plaza.Radius * 0.7f;
        int count = Math.Max(3, (int)(2 * MathF.PI * radius / spacing));
        for (int k = 0; k < count; k++)
        {
            float angle = 2 * MathF.PI * k / count;
            var point = plaza.Centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
            if (walk.HeightAt(point) is { } height)
                waypoints.Add(point with { Y = height });
        }
    }

    private static void Add(WalkArea walk, CityBlock block, Vector2 point, List<Vector3> waypoints)
    {
        var at = new Vector3(point.X, 0, point.Y);
        bool onPavement = block.Contains(point) && block.DistanceToEdge(point) >= WaypointInset - 0.1f;
        if (onPavement && walk.HeightAt(at) is { } height)
            waypoints.Add(at with { Y = height });
    }
}
