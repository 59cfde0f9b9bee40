namespace Pelnor;

/// <summary>Where a medium rectangle is shown.</summary>
public enum RectanglePosition
{
    None = 0,
    Center = 1,
    Left = 2,
    Right = 3,
    Top = 4,
    Bottom = 5,
    TopLeft = 6,
    TopRight = 7,
    BottomLeft = 8,
    BottomRight = 9,
}
