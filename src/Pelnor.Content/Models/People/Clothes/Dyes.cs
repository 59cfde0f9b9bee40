/*
 * Holds the fixed colours that the hats, shirts and trousers refer to by name, passing them on as
 * they are or through Shade and Lerp, so changing one recolours the garments that use it.
 */
namespace Pelnor.Content;

/// <summary>The colours that several garments share.</summary>
internal static class Dyes
{
    public static readonly Color White = Color.Hex(0xF5F2EA);
    public static readonly Color Navy = Color.Hex(0x223A66);
    public static readonly Color Charcoal = Color.Hex(0x2B2E38);
    public static readonly Color Red = Color.Hex(0xDC3A34);
    public static readonly Color Amber = Color.Hex(0xF7B733);
    public static readonly Color Coral = Color.Hex(0xF2765C);
    public static readonly Color Teal = Color.Hex(0x1FA9A6);
    public static readonly Color Denim = Color.Hex(0x3F679E);
    public static readonly Color Olive = Color.Hex(0x77804C);
    public static readonly Color Silver = Color.Hex(0xD5DBE2);
}
