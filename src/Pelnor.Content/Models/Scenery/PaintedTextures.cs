/*
 * Draws tiling, mipmapped textures with Skia. Each call paints a new texture, so a caller that
 * wants to share one must keep it.
 */
using SkiaSharp;

namespace Pelnor.Content;

/// <summary>Small textures painted once and repeated over a whole surface.</summary>
public static class PaintedTextures
{
    /// <summary>A sash window in its frame, for walls that repeat it.</summary>
    public static Texture Window()
    {
        const int Side = 128;

        var texture = new Texture(Side, Side) { Repeats = true, Mipmapped = true };
        texture.Paint(SKRectI.Create(Side, Side), canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            void Fill(uint argb, float x, float y, float width, float height)
            {
                paint.Color = new SKColor(argb);
                canvas.DrawRect(x, y, width, height, paint);
            }

            // Painted from back to front, as later fills cover earlier ones: the panel 84 wide
            // shows 16 pixels on either side of the frame 52 wide, which in turn shows 4 on either
            // side of the glass.
            Fill(0x38202840, 34, 102, 62, 5);
            Fill(0xff5c8a94, 22, 26, 84, 70);
            Fill(0xfff8f2e4, 38, 22, 52, 78);
            Fill(0xfff8f2e4, 33, 97, 62, 5);
            Fill(0xff3c6080, 42, 26, 44, 69);
            Fill(0xff2a4560, 42, 26, 44, 8);
            Fill(0xfff8f2e4, 62.5f, 26, 3, 70);
            Fill(0xfff8f2e4, 42, 50, 44, 2);
        });
        return texture;
    }

    /// <summary>Glints and dark ripples on water, scattered by the seed.</summary>
    public static Texture Ripples(int seed)
    {
        const int Size = 256;

        var random = new RandomSource(seed);
        var texture = new Texture(Size, Size) { Repeats = true, Mipmapped = true };
        texture.Paint(SKRectI.Create(Size, Size), canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            for (int ripple = 0; ripple < 110; ripple++)
            {
                paint.Color = ripple % 3 == 0 ? new SKColor(0x70ffffff) : new SKColor(0x200858a0);
                // The side margins match the largest radius: an oval centred at x = 24 with a
                // radius of 24 just reaches 0, so no ripple is cut off where the texture repeats.
                var (x, y) = (random.Range(24, Size - 24), random.Range(4, Size - 4));
                canvas.DrawOval(x, y, random.Range(8, 24), 1.6f, paint);
            }
        });
        return texture;
    }
}
