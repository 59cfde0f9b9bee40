/*
 * Gives banner code two stateless extension methods, one turning a RectanglePosition into a layout
 * anchor and one showing or hiding a banner from a single bool.
 */
namespace Pelnor;

internal static class BannerPlacing
{
    /// <summary>
    /// A position not listed, including an undefined enum value, gives the centre and does not
    /// throw.
    /// </summary>
    public static Vector2 ToAnchor(this RectanglePosition position) => position switch
    {
        RectanglePosition.Left => Align.Left,
        RectanglePosition.Right => Align.Right,
        RectanglePosition.Top => Align.Top,
        RectanglePosition.Bottom => Align.Bottom,
        RectanglePosition.TopLeft => Align.TopLeft,
        RectanglePosition.TopRight => Align.TopRight,
        RectanglePosition.BottomLeft => Align.BottomLeft,
        RectanglePosition.BottomRight => Align.BottomRight,
        _ => Align.Center,
    };

    public static void SetVisible(this IBannerView banner, bool visible)
    {
        if (visible)
            banner.Show();
        else
            banner.Hide();
    }
}
