namespace Pelnor.Content;

/// <summary>The interface's colours, by what they mean.</summary>
public static class Palette
{
    /// <summary>Gold, and the main action of a screen.</summary>
    public static readonly Color Amber = Color.Hex(0xffab1a);

    /// <summary>A reward for watching an ad.</summary>
    public static readonly Color Green = Color.Hex(0x2fbf60);

    /// <summary>Danger, and closing.</summary>
    public static readonly Color Red = Color.Hex(0xee4b48);

    /// <summary>Gems and nitro.</summary>
    public static readonly Color Cyan = Color.Hex(0x22c3e6);

    /// <summary>Any other action.</summary>
    public static readonly Color Blue = Color.Hex(0x4563c4);

    public static readonly Color Navy = Color.Hex(0x1b2650);

    /// <summary>Something sunk into a card: a track, a field, a list.</summary>
    public static readonly Color Well = Color.Hex(0x0d1430);

    /// <summary>Something raised on a card or in a well: a cell, a row.</summary>
    public static readonly Color Tile = Color.Hex(0x2e4082);

    public static readonly Color MutedText = Color.Hex(0xb4c2ee);

    public static readonly Color TextShadow = Color.Hex(0x0a1030, 0.45f);

    /// <summary>Laid over the game behind a popup.</summary>
    public static readonly Color Dim = Color.Hex(0x070b20, 0.62f);
}
