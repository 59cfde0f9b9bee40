namespace Pelnor.Content;

/// <summary>A side of the road as the driver sees it. The value is its sign along the road's right.</summary>
public enum Side
{
    Left = -1,
    Right = 1,
}
