namespace Pelnor.Kits;

/// <summary>Looks at one cell of a grid for something nearer than the best found so far.</summary>
internal interface ICellSearch
{
    /// <summary>The square of the distance to the best found so far.</summary>
    float Best { get; }

    /// <summary>Whether this cell held something nearer.</summary>
    bool Look(int column, int row);
}

/// <summary>
/// Walks a grid's cells outward from one cell, ring by ring, and stops once a whole ring lies farther off than what
/// the search has found: the way a nearest thing is found among cells without looking at them all.
/// </summary>
internal static class GridRings
{
    /// <returns>Whether any cell held something nearer.</returns>
    public static bool Search<T>(ref T search, int column, int row, int columns, int rows, float cellSize)
        where T : struct, ICellSearch
    {
        bool any = false;
        int first = Math.Max(Math.Max(-column, column - columns + 1), Math.Max(-row, row - rows + 1));
        int last = Math.Max(Math.Max(column, columns - 1 - column), Math.Max(row, rows - 1 - row));
        for (int ring = Math.Max(0, first); ring <= last; ring++)
        {
            // Every cell of this ring lies at least this far from the position, on the ground.
            float gap = Math.Max(0, (ring - 1) * cellSize);
            if (gap * gap > search.Best)
                break;

            int c0 = Math.Max(0, column - ring), c1 = Math.Min(columns - 1, column + ring);
            int r0 = Math.Max(0, row - ring), r1 = Math.Min(rows - 1, row + ring);
            for (int c = c0; c <= c1; c++)
            {
                if (c == column - ring || c == column + ring)
                {
                    for (int r = r0; r <= r1; r++)
                        any |= search.Look(c, r);
                    continue;
                }

                if (row - ring >= 0)
                    any |= search.Look(c, row - ring);
                if (ring > 0 && row + ring < rows)
                    any |= search.Look(c, row + ring);
            }
        }

        return any;
    }
}
