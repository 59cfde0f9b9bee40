namespace Pelnor.Kits;

/// <summary>
/// Where people can walk: pavements, plazas, parks, car parks, the beach. A grid of square cells, each walkable at
/// a ground height or not. Paths run from cell to cell (diagonals only past two open sides), then are pulled
/// straight wherever the way between two corners is open. One area answers one caller at a time.
/// </summary>
public sealed class WalkArea
{
    private const float Diagonal = 1.41421356f;

    private readonly bool[] walkable;
    private readonly float[] heights;

    private readonly float[] cost;
    private readonly int[] cameFrom;
    private readonly int[] visited;
    private readonly int[] closed;
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> cells = [];
    private int search;

    /// <summary>
    /// A grid of columns x rows square cells whose first corner is (minX, minZ); every cell starts unwalkable.
    /// </summary>
    public WalkArea(float minX, float minZ, float cellSize, int columns, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        (MinX, MinZ, CellSize, Columns, Rows) = (minX, minZ, cellSize, columns, rows);
        int count = columns * rows;
        walkable = new bool[count];
        heights = new float[count];
        cost = new float[count];
        cameFrom = new int[count];
        visited = new int[count];
        closed = new int[count];
    }

    public float MinX { get; }

    public float MinZ { get; }

    public float CellSize { get; }

    public int Columns { get; }

    public int Rows { get; }

    public float MaxX => MinX + Columns * CellSize;

    public float MaxZ => MinZ + Rows * CellSize;

    /// <summary>How many cells are walkable.</summary>
    public int WalkableCells { get; private set; }

    /// <summary>Marks the cells whose centres lie in the rectangle as walkable at that ground height.</summary>
    public void MarkWalkable(float minX, float minZ, float maxX, float maxZ, float height = 0) =>
        Mark(minX, minZ, maxX, maxZ, true, height);

    /// <summary>Marks the cells whose centres lie in the rectangle as unwalkable.</summary>
    public void MarkBlocked(float minX, float minZ, float maxX, float maxZ) => Mark(minX, minZ, maxX, maxZ, false, 0);

    public bool IsWalkable(Vector3 position) => CellAt(position) is int cell and >= 0 && walkable[cell];

    /// <summary>The ground height of the walkable cell under a point, or null off the walkable area.</summary>
    public float? HeightAt(Vector3 position) =>
        CellAt(position) is int cell and >= 0 && walkable[cell] ? heights[cell] : null;

    /// <summary>
    /// The nearest walkable point to a 3-D point (often below ground), within <paramref name="maxDistance"/> metres
    /// in space; false when there is none.
    /// </summary>
    public bool TrySampleNearest(Vector3 position, out Vector3 found, float maxDistance = float.PositiveInfinity)
    {
        int column = (int)MathF.Floor((position.X - MinX) / CellSize);
        int row = (int)MathF.Floor((position.Z - MinZ) / CellSize);
        var search = new NearestWalkable(this, position, maxDistance * maxDistance);
        bool any = GridRings.Search(ref search, column, row, Columns, Rows, CellSize);
        found = search.Found;
        return any;
    }

    /// <summary>The nearest walkable point so far, of the cells looked at.</summary>
    private struct NearestWalkable(WalkArea area, Vector3 position, float best) : ICellSearch
    {
        public Vector3 Found;

        public float Best { get; private set; } = best;

        public bool Look(int column, int row)
        {
            int cell = column + row * area.Columns;
            if (!area.walkable[cell])
                return false;
            var point = area.NearestInCell(cell, position);
            float squared = Vector3.DistanceSquared(point, position);
            if (squared > Best)
                return false;
            (Best, Found) = (squared, point);
            return true;
        }
    }

    /// <summary>
    /// A walkable path from <paramref name="from"/> to <paramref name="to"/>, both first moved to the nearest walkable
    /// point; the list is cleared and filled with corners at ground height. False when no path joins them.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        if (!TrySampleNearest(from, out var start) || !TrySampleNearest(to, out var end))
            return false;
        int startCell = CellAt(start), endCell = CellAt(end);
        if (!Search(startCell, endCell))
            return false;

        cells.Clear();
        for (int cell = endCell; cell != -1; cell = cameFrom[cell])
            cells.Add(cell);
        cells.Reverse();

        path.Add(start);
        var corner = start;
        for (int i = 1; i < cells.Count; i++)
        {
            var next = i == cells.Count - 1 ? end : CentreOf(cells[i]);
            var ahead = i + 1 < cells.Count ? (i + 1 == cells.Count - 1 ? end : CentreOf(cells[i + 1])) : next;
            // Keep a corner only where the straight way from the last one to the one after it is not open.
            if (i + 1 < cells.Count && IsOpenLine(corner, ahead))
                continue;
            path.Add(next);
            corner = next;
        }
        if (path.Count == 1 || Vector3.DistanceSquared(path[^1], end) > 0.0001f)
            path.Add(end);
        return true;
    }

    /// <summary>Whether every cell that the straight line between two points touches is walkable.</summary>
    public bool IsOpenLine(Vector3 from, Vector3 to)
    {
        // A walk through the grid cell by cell; where the line passes exactly through a corner, both cells beside it
        // must be open too.
        float x0 = (from.X - MinX) / CellSize, z0 = (from.Z - MinZ) / CellSize;
        float x1 = (to.X - MinX) / CellSize, z1 = (to.Z - MinZ) / CellSize;
        int column = (int)MathF.Floor(x0), row = (int)MathF.Floor(z0);
        int lastColumn = (int)MathF.Floor(x1), lastRow = (int)MathF.Floor(z1);
        if (!Open(column, row))
            return false;

        float dx = x1 - x0, dz = z1 - z0;
        int stepColumn = Math.Sign(dx), stepRow = Math.Sign(dz);
        float deltaX = dx != 0 ? 1 / MathF.Abs(dx) : float.PositiveInfinity;
        float deltaZ = dz != 0 ? 1 / MathF.Abs(dz) : float.PositiveInfinity;
        float nextX = dx > 0 ? (column + 1 - x0) * deltaX : dx < 0 ? (x0 - column) * deltaX : float.PositiveInfinity;
        float nextZ = dz > 0 ? (row + 1 - z0) * deltaZ : dz < 0 ? (z0 - row) * deltaZ : float.PositiveInfinity;
        for (int left = Math.Abs(lastColumn - column) + Math.Abs(lastRow - row); left > 0; left--)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                if (!Open(column + stepColumn, row) || !Open(column, row + stepRow))
                    return false;
                (column, row, nextX, nextZ) = (column + stepColumn, row + stepRow, nextX + deltaX, nextZ + deltaZ);
                left--;
            }
            else if (nextX < nextZ)
                (column, nextX) = (column + stepColumn, nextX + deltaX);
            else
                (row, nextZ) = (row + stepRow, nextZ + deltaZ);

            if (!Open(column, row))
                return false;
        }

        return true;
    }

    private bool Search(int startCell, int endCell)
    {
        search++;
        open.Clear();
        visited[startCell] = search;
        cost[startCell] = 0;
        cameFrom[startCell] = -1;
        open.Enqueue(startCell, 0);
        var goal = CentreOf(endCell);
        while (open.TryDequeue(out int cell, out _))
        {
            if (closed[cell] == search)
                continue;
            closed[cell] = search;
            if (cell == endCell)
                return true;
            int column = cell % Columns, row = cell / Columns;
            for (int dc = -1; dc <= 1; dc++)
            {
                for (int dr = -1; dr <= 1; dr++)
                {
                    if ((dc | dr) == 0)
                        continue;
                    int c = column + dc, r = row + dr;
                    if (!Open(c, r))
                        continue;
                    // A diagonal step may not cut a blocked corner.
                    if (dc != 0 && dr != 0 && (!Open(column + dc, row) || !Open(column, row + dr)))
                        continue;
                    int next = c + r * Columns;
                    float reached = cost[cell] + (dc != 0 && dr != 0 ? Diagonal : 1) * CellSize;
                    if (closed[next] == search || (visited[next] == search && cost[next] <= reached))
                        continue;
                    visited[next] = search;
                    cost[next] = reached;
                    cameFrom[next] = cell;
                    open.Enqueue(next, reached + Estimate(next, goal));
                }
            }
        }
        return false;
    }

    /// <summary>The least ground distance left with eight ways to step: admissible and cheap.</summary>
    private float Estimate(int cell, Vector3 goal)
    {
        var centre = CentreOf(cell);
        float dx = MathF.Abs(centre.X - goal.X), dz = MathF.Abs(centre.Z - goal.Z);
        return MathF.Max(dx, dz) + (Diagonal - 1) * MathF.Min(dx, dz);
    }

    private bool Open(int column, int row) =>
        column >= 0 && row >= 0 && column < Columns && row < Rows && walkable[column + row * Columns];

    private void Mark(float minX, float minZ, float maxX, float maxZ, bool open, float height)
    {
        int c0 = Math.Max(0, (int)MathF.Ceiling((minX - MinX) / CellSize - 0.5f));
        int c1 = Math.Min(Columns - 1, (int)MathF.Floor((maxX - MinX) / CellSize - 0.5f));
        int r0 = Math.Max(0, (int)MathF.Ceiling((minZ - MinZ) / CellSize - 0.5f));
        int r1 = Math.Min(Rows - 1, (int)MathF.Floor((maxZ - MinZ) / CellSize - 0.5f));
        for (int r = r0; r <= r1; r++)
        {
            for (int c = c0; c <= c1; c++)
            {
                int cell = c + r * Columns;
                if (walkable[cell] != open)
                    WalkableCells += open ? 1 : -1;
                walkable[cell] = open;
                heights[cell] = open ? height : 0;
            }
        }
    }

    private int CellAt(Vector3 position)
    {
        int column = (int)MathF.Floor((position.X - MinX) / CellSize);
        int row = (int)MathF.Floor((position.Z - MinZ) / CellSize);
        return column >= 0 && row >= 0 && column < Columns && row < Rows ? column + row * Columns : -1;
    }

    /// <summary>The centre of a cell, at its ground height.</summary>
    public Vector3 CentreOf(int cell) =>
        new(MinX + (cell % Columns + 0.5f) * CellSize, heights[cell], MinZ + (cell / Columns + 0.5f) * CellSize);

    private Vector3 NearestInCell(int cell, Vector3 position)
    {
        // Kept a hair short of the far sides, which belong to the next cells.
        float x0 = MinX + cell % Columns * CellSize, z0 = MinZ + cell / Columns * CellSize;
        float span = CellSize * 0.9999f;
        return new(Math.Clamp(position.X, x0, x0 + span), heights[cell], Math.Clamp(position.Z, z0, z0 + span));
    }
}
