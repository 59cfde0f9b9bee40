/*
 * Sizes and places child widgets along one axis. Constrain only hands out widths, if they are to
 * stretch; Arrange measures the children, fits this widget around them if asked, and sets them one
 * after another. Arrange takes the children's sizes as they stand, so these must be settled before
 * it runs.
 */
namespace Pelnor.Engine;

/// <summary>Lines its active children up in a row, left to right, or in a column, top to bottom.</summary>
public sealed class StackLayout : UiComponent
{
    public bool IsColumn { get; init; }

    public float Spacing { get; init; }

    public Insets Padding { get; init; }

    /// <summary>Where the children sit in the room that they leave.</summary>
    public Vector2 Alignment { get; init; } = Align.Center;

    public bool FitsWidth { get; init; }

    public bool FitsHeight { get; init; }

    /// <summary>Makes each child as wide as the inside of this widget.</summary>
    public bool StretchesWidths { get; init; }

    private Vector2 Along => IsColumn ? Vector2.UnitY : Vector2.UnitX;

    internal override void Constrain()
    {
        if (!StretchesWidths)
            return;

        foreach (var child in Rect.Children)
        {
            if (OutOfFlow.Placed(child) is { } rect)
                rect.Size = rect.Size with { X = Rect.Size.X - Padding.Total.X };
        }
    }

    internal override void Arrange()
    {
        var content = MeasureChildren();
        var fitted = content + Padding.Total;
        if (FitsWidth || FitsHeight)
            Rect.Size = new Vector2(FitsWidth ? fitted.X : Rect.Size.X, FitsHeight ? fitted.Y : Rect.Size.Y);

        // Alignment splits the room left over: 20 spare units at 0.5 put 10 before the block. A
        // fitted axis has none to split.
        var corner = Padding.BottomLeft + (Rect.Size - fitted) * Alignment;
        float cursor = 0;
        foreach (var child in Rect.Children)
        {
            if (OutOfFlow.Placed(child) is not { } rect)
                continue;

            var offset = (content - rect.Size) * Alignment;
            // Y runs upwards, so a column is filled from the top of the content: heights 30 and 20
            // with a spacing of 10 make 60, and the children start at 30 and 0.
            offset = IsColumn ? offset with { Y = content.Y - cursor - rect.Size.Y } : offset with { X = cursor };
            OutOfFlow.Place(rect, corner + offset);
            cursor += Vector2.Dot(rect.Size, Along) + Spacing;
        }
    }

    private Vector2 MeasureChildren()
    {
        // Starts one gap short, since the loop adds a gap for each child, including the first.
        float length = -Spacing;
        var largest = Vector2.Zero;
        foreach (var child in Rect.Children)
        {
            if (OutOfFlow.Placed(child) is not { } rect)
                continue;

            length += Vector2.Dot(rect.Size, Along) + Spacing;
            largest = Vector2.Max(largest, rect.Size);
        }

        // Across the stack the length counts as zero, so the largest child decides.
        return Vector2.Max(largest, Along * length);
    }
}
