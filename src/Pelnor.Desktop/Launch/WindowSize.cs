/*
 * A window size is read from text such as 1280x720, and text in another form becomes a parse
 * error, which CommandLine.Run reports before the game starts.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Pelnor.Desktop;

public readonly record struct WindowSize(int Width, int Height)
{
    private const int LongestSide = 8192;

    public static Option<WindowSize> CreateOption() => new("--size")
    {
        Description = "The size of the window",
        HelpName = "WxH",
        DefaultValueFactory = _ => new WindowSize(1280, 720),
        CustomParser = Parse,
    };

    public override string ToString() => $"{Width}x{Height}";

    private static WindowSize Parse(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        // The pattern needs exactly two parts, so 800x600x2 fails, and so does 800x0, because a
        // side must be at least 1.
        if (text.Split('x', 'X') is [var w, var h] && IsSide(w, out int width) && IsSide(h, out int height))
            return new WindowSize(width, height);

        argument.AddError($"'{text}' is not a size such as 1280x720, with sides from 1 to {LongestSide}.");
        return default;
    }

    private static bool IsSide(string text, out int side) =>
        int.TryParse(text, out side) && side is >= 1 and <= LongestSide;
}
