/*
 * Names the fixed colours of a car's trim and derives gloss from them, so that a mesh corner needs
 * to carry only a colour to get its shine.
 */
namespace Pelnor.Content;

/// <summary>The colours of all that is not paint.</summary>
internal static class CarColors
{
    public static readonly Color Cavity = Color.Hex(0x0B0C10);
    public static readonly Color Black = Color.Hex(0x191B21);
    public static readonly Color Carbon = Color.Hex(0x262930);
    public static readonly Color Plastic = Color.Hex(0x33373F);
    public static readonly Color Gunmetal = Color.Hex(0x565C68);
    public static readonly Color Steel = Color.Hex(0x9AA2AE);
    public static readonly Color Chrome = Color.Hex(0xDDE4EC);
    public static readonly Color Ivory = Color.Hex(0xF5F1E6);
    public static readonly Color Red = Color.Hex(0xD8262C);
    public static readonly Color Blue = Color.Hex(0x2456B8);
    public static readonly Color Gold = Color.Hex(0xE0AC3C);
    public static readonly Color Wood = Color.Hex(0xA9703F);
    public static readonly Color Leather = Color.Hex(0xB98552);
    public static readonly Color Cloth = Color.Hex(0x4A4E59);
    public static readonly Color Rubber = Color.Hex(0x25262B);

    /// <summary>
    /// CarMeshes.Trim calls this for each trim corner. The match is on the colour itself, so a new
    /// shade gets 0 until it is listed here: Chrome gives 0.9, Steel 0.55, Rubber 0.
    /// </summary>
    public static float GlossOf(Color color) =>
        color == Chrome || color == Gold ? 0.9f : color == Steel || color == Carbon || color == Ivory ? 0.55f : 0;
}
