/*
 * Reads the window's pixels into one bitmap, draws that upside down into a second and encodes the
 * second, since OpenGL hands rows over from the bottom up.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Pelnor.Desktop;

internal static class Screenshot
{
    /// <summary>Saves what has been drawn into the window, but not yet presented, as a PNG file.</summary>
    public static unsafe void Save(GL gl, Display screen, string path)
    {
        // Four bytes to a pixel, as ReadPixels writes them, with the window's alpha ignored.
        using var bottomUp = new SKBitmap(screen.Width, screen.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadPixels(
            0, 0, (uint)screen.Width, (uint)screen.Height, PixelFormat.Rgba, PixelType.UnsignedByte,
            (void*)bottomUp.GetPixels());

        using var upright = new SKBitmap(screen.Width, screen.Height, isOpaque: true);
        using var canvas = new SKCanvas(upright);
        using var image = SKImage.FromBitmap(bottomUp);
        // Mirrors about the middle, so y becomes height - y: in a picture 100 high, 10 lands on
        // 90.
        canvas.Scale(1, -1, 0, screen.Height / 2f);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);

        using var file = File.Create(path);
        upright.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
