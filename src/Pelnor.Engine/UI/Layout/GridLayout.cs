namespace Pelnor.Engine;

/// <summary>Sets its active children in equal cells, row by row from the top, and takes the size of the grid.</summary>
public sealed class GridLayout : UiComponent
{
    public required int Columns { get; init; }

    public required Vector2 CellSize { get; init; }

    public float Spacing { get; init; }

    internal override void Constrain()
    {
        int count = 0;
        foreach (var child in Rect.Children)
            count += OutOfFlow.Placed(child) == null ? 0 : 1;

        int rows = Math.Max(1, (count + Columns - 1) / Columns);
        var pitch = CellSize + new Vector2(Spacing);
        Rect.Size = new Vector2(Columns, rows) * pitch - new Vector2(Spacing);

        int index = 0;
        foreach (var child in Rect.Children)
        {
            if (OutOfFlow.Placed(child) is not { } rect)
                continue;

            var (row, column) = Math.DivRem(index++, Columns);
            rect.Size = CellSize;
            OutOfFlow.Place(rect, new Vector2(column, rows - 1 - row) * pitch);
        }
    }
}
