namespace Pelnor.Engine;

/// <summary>Text, in which <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;/color&gt;</c> colour a stretch.</summary>
public sealed class Label : Graphic
{
    private const float SmallestShare = 0.5f;
    private const float ShrinkStep = 0.94f;

    /// <summary>Keeps a text that was measured to fit exactly from being broken by rounding.</summary>
    private const float Slack = 0.01f;

    private readonly TextLayout layout = new();
    private (string, float, Vector2, Func<string, string>?) laidOutFor;
    private float shownSize;

    public string Text { get; set; } = "";

    public Font Font { get; init; } = Font.Bold;

    /// <summary>The height of an em, in canvas units.</summary>
    public float FontSize { get; set; } = 20;

    public Vector2 Alignment { get; init; } = Align.Center;

    public Overflow Overflow { get; init; }

    /// <summary>For what the player typed: shown as it is, with no tags read and no translation.</summary>
    public bool Verbatim { get; init; }

    /// <summary>Already in the chosen language: its tags are read, but it is not translated again.</summary>
    public bool Translated { get; init; }

    /// <summary>A copy of the text behind it, a little lower.</summary>
    public Color Shadow { get; init; } = Color.Clear;

    /// <summary>Canvas units by which the shadow stands out all round.</summary>
    public float Outline { get; init; }

    /// <summary>The room that the text takes, in canvas units.</summary>
    public Vector2 TextSize
    {
        get
        {
            Refresh();
            return layout.Size * shownSize;
        }
    }

    internal override void Arrange()
    {
        if (Overflow == Overflow.Grow)
            Rect.Size = TextSize;
        else if (Overflow == Overflow.WrapAndGrow)
            Rect.Size = Rect.Size with { Y = TextSize.Y };
    }

    internal override void Draw(CanvasPainter painter)
    {
        Refresh();
        if (Shadow.A > 0)
            DrawLines(painter, asShadow: true);

        DrawLines(painter, asShadow: false);
    }

    private void Refresh()
    {
        var wanted = (Text, FontSize, Rect.Size, UI.Translate);
        if (laidOutFor == wanted)
            return;

        laidOutFor = wanted;
        layout.Read(Verbatim || Translated ? Text : UI.Translate?.Invoke(Text) ?? Text, Font, readsTags: !Verbatim);
        shownSize = FontSize;
        while (!BreakAndFits() && shownSize * ShrinkStep > FontSize * SmallestShare)
            shownSize *= ShrinkStep;
    }

    private bool BreakAndFits()
    {
        var room = Rect.Size / shownSize + new Vector2(Slack);
        layout.Break(Overflow is Overflow.Wrap or Overflow.WrapAndGrow ? room.X : float.PositiveInfinity);
        return Overflow switch
        {
            Overflow.Shrink => layout.Size.X <= room.X,
            Overflow.Wrap => layout.Size.Y <= room.Y || layout.Lines.Length == 1,
            _ => true,
        };
    }

    private void DrawLines(CanvasPainter painter, bool asShadow)
    {
        var area = Rect.Area;
        float top = area.Max.Y - (area.Height - layout.Size.Y * shownSize) * (1 - Alignment.Y);
        float drop = asShadow ? MathF.Max(1, shownSize / 14) : 0;
        float baseline = top - (Font.LineHeight + Font.CapHeight) / 2 * shownSize - drop;
        foreach (var line in layout.Lines)
        {
            var pen = painter.Snap(new(area.Min.X + (area.Width - line.Width * shownSize) * Alignment.X, baseline));
            DrawLine(painter, layout.Letters[line.Start..line.End], pen, asShadow);
            baseline -= Font.LineHeight * shownSize;
        }
    }

    private void DrawLine(CanvasPainter painter, ReadOnlySpan<TextLayout.Letter> letters, Vector2 pen, bool asShadow)
    {
        float scale = painter.PixelsPerUnit;
        float pixels = 0;
        foreach (var letter in letters)
        {
            if (!char.IsWhiteSpace(letter.Char))
            {
                var (whole, phase) = Math.DivRem(Maths.RoundToInt(pixels * GlyphKey.Phases), GlyphKey.Phases);
                var glyph = painter.Atlas.Of(
                    new GlyphKey(Font, letter.Char, shownSize * scale, phase, asShadow ? Outline * scale : 0));
                var origin = pen + new Vector2(whole / scale, 0);
                var color = asShadow ? Shadow : letter.Color ?? Color with { A = 1 };
                var area = new Rect(origin + glyph.Pixels.Min / scale, origin + glyph.Pixels.Max / scale);
                painter.Quad(glyph.Region, area, color with { A = color.A * Color.A });
            }

            pixels += letter.Advance * shownSize * scale;
        }
    }
}
