using System.Collections.Concurrent;

namespace Pelnor.Content;

/// <summary>The sprites of the files under Art/.</summary>
public static class Art
{
    private static readonly ConcurrentDictionary<string, Sprite> ByName = new();
    private static readonly ConcurrentDictionary<Color, Sprite> ButtonByColor = new();
    private static readonly ConcurrentDictionary<Color, Sprite> RoundButtonByColor = new();

    public static Sprite Card { get; } = new(Read("Panels/card")) { Border = 56, Overhang = 24 };

    /// <summary>White, for tinting; so are <see cref="Pill"/> and <see cref="Disc"/>.</summary>
    public static Sprite Rounded { get; } = new(Read("Panels/rounded")) { Border = 16 };

    public static Sprite Pill { get; } = new(Read("Panels/pill")) { Border = 25 };

    public static Sprite Disc => Picture("Panels/disc");

    /// <summary>By its path under Art/, without the extension.</summary>
    public static Sprite Picture(string name) => ByName.GetOrAdd(name, static name => new Sprite(Read(name)));

    public static Sprite Icon(string name) => Picture("Icons/" + name);

    public static Sprite Button(Color color) => ButtonByColor.GetOrAdd(color, static color =>
        new Sprite(Tinted("Panels/button", color)) { Border = new Insets(25, 25, 25, 30), Overhang = 8 });

    /// <summary>A round, raised button face: a circle of the whole picture, with its lip below.</summary>
    public static Sprite RoundButton(Color color) =>
        RoundButtonByColor.GetOrAdd(color, static color => new Sprite(Tinted("Hud/round-button", color)));

    private static string Tinted(string name, Color color) => Read(name)
        .Replace("#dddddd", ToHex(Color.Lerp(color, Color.White, 0.22f)))
        .Replace("#aaaaaa", ToHex(color.Shade(0.94f)))
        .Replace("#666666", ToHex(color.Shade(0.58f)));

    private static string Read(string name) => ContentFiles.ReadText($"Art/{name}.svg");

    private static string ToHex(Color color) => "#" + Convert.ToHexString(BitConverter.GetBytes(color.Pack()), 0, 3);
}
