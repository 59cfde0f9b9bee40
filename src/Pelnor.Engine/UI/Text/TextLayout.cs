/*
 * Turns text into coloured letters with Read and then into lines with Break, which must come after
 * it. Break leaves the letters alone, so Label can call it again with more room in ems as it
 * shrinks the type. Lines hold indices into Letters, and Size belongs to the latest Break.
 */
using System.Runtime.InteropServices;

namespace Pelnor.Engine;

/// <summary>A text broken into lines. All measures are in ems, so that one layout serves at any size.</summary>
internal sealed class TextLayout
{
    private const string ColorTag = "<color=";
    private const string ColorEndTag = "</color>";

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private readonly Stack<Color> colors = new();

    /// <summary>
    /// A view of the list's own storage, to be fetched anew after another Read.
    /// </summary>
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    public Vector2 Size { get; private set; }

    public void Read(ReadOnlySpan<char> text, Font font, bool readsTags)
    {
        letters.Clear();
        colors.Clear();
        while (!text.IsEmpty)
        {
            int tagLength = readsTags ? ReadTag(text) : 0;
            if (tagLength == 0)
            {
                // A line feed takes no width but stays among the letters, where Break looks for
                // it.
                float advance = char.IsControl(text[0]) ? 0 : font.Advance(text[0]);
                letters.Add(new Letter(text[0], advance, colors.Count > 0 ? colors.Peek() : null));
            }

            // Moves on by at least one character: a tag that cannot be read is shown as plain
            // text, beginning with its '<'.
            text = text[Math.Max(tagLength, 1)..];
        }
    }

    /// <summary>Breaks at line feeds, at the last blank that fits, and inside a word only when there is none.</summary>
    public void Break(float maxWidth)
    {
        lines.Clear();
        float widest = 0;
        // Empty text still gets one line of width 0, and so a height of 1.25 em. A line feed at
        // the very end adds no further line.
        for (int start = 0; start < letters.Count || lines.Count == 0;)
        {
            var line = NextLine(start, maxWidth);
            lines.Add(line);
            widest = MathF.Max(widest, line.Width);
            // Skips the one blank or line feed at the break, which then belongs to neither line; a
            // second blank would open the next line.
            start = line.End < letters.Count && letters[line.End].Char is ' ' or '\n' ? line.End + 1 : line.End;
        }

        Size = new Vector2(widest, lines.Count * Font.LineHeight);
    }

    private Line NextLine(int start, float maxWidth)
    {
        var line = new Line(start, start, 0);
        Line? atLastBlank = null;
        while (line.End < letters.Count && letters[line.End] is { Char: not '\n' } letter)
        {
            // Remembers the line as it was before the blank. With advances of 1 and a limit of 3,
            // "ab cd" reaches 'c' at width 3, returns "ab" with width 2, and goes on at 'c'. A
            // line takes at least one letter, however narrow the limit, so Break cannot stall.
            if (letter.Char == ' ')
                atLastBlank = line;
            else if (line.Width + letter.Advance > maxWidth && line.End > start)
                return atLastBlank ?? line;

            line = new Line(start, line.End + 1, line.Width + letter.Advance);
        }

        return line;
    }

    /// <summary>The length of the colour tag with which the text begins, or 0.</summary>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        // Popping brings back the enclosing colour, so tags nest; an end tag with no colour open
        // stays visible.
        if (text.StartsWith(ColorEndTag) && colors.TryPop(out _))
            return ColorEndTag.Length;

        int end = text.StartsWith(ColorTag) ? text.IndexOf('>') : -1;
        if (end < 0 || !Color.TryParse(text[ColorTag.Length..end], out var color))
            return 0;

        colors.Push(color);
        return end + 1;
    }

    public readonly record struct Letter(char Char, float Advance, Color? Color);

    public readonly record struct Line(int Start, int End, float Width);
}
