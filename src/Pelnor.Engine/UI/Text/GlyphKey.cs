using SkiaSharp;

namespace Pelnor.Engine;

/// <summary>A rasterised letter, and the pixels that it covers as seen from its origin on the baseline.</summary>
internal readonly record struct Glyph(Region Region, Rect Pixels);

/// <summary>A letter at one size in pixels.</summary>
/// <param name="Phase">In which of the <see cref="Phases"/> of a pixel it begins, so that spacing stays even.</param>
/// <param name="Swell">Pixels added all round, for an outline.</param>
internal readonly record struct GlyphKey(Font Font, char Letter, float Size, int Phase, float Swell)
{
    public const int Phases = 3;

    public Glyph Rasterise(Atlas atlas)
    {
        using var font = Font.At(Size);
        using var outline = font.GetTextPath(Letter.ToString(), new SKPoint((float)Phase / Phases, 0));
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = Swell > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * Swell,
            StrokeJoin = SKStrokeJoin.Round,
        };

        var box = SKRectI.Ceiling(SKRect.Inflate(outline.TightBounds, Swell + 1, Swell + 1), outwards: true);
        var region = atlas.Pack(box.Width, box.Height, canvas =>
        {
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(outline, paint);
        });
        return new Glyph(region, Rect.At(box.Left, -box.Bottom, box.Width, box.Height));
    }
}
