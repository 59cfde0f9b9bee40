using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pelnor.Engine;

/// <summary>
/// A picture of RGBA bytes with premultiplied alpha. Row 0 comes first and is sampled at v = 0.
/// </summary>
public class Texture
{
    private (int First, int End)? changedRows;

    public Texture(int width, int height)
        : this(width, height, new byte[width * height * 4])
    {
    }

    private protected Texture(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Call <see cref="MarkChanged"/> after writing to these.</summary>
    public byte[] Pixels { get; }

    /// <summary>Tiles beyond 0..1 instead of stretching its edge.</summary>
    public bool Repeats { get; init; }

    public bool Mipmapped { get; init; }

    /// <summary>Goes up with every change, so that the renderer knows when to upload.</summary>
    public int Version { get; private set; }

    /// <summary>A new texture, drawn with the origin at the start of row 0.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> draw)
    {
        var texture = new Texture(width, height);
        texture.Paint(SKRectI.Create(width, height), draw);
        return texture;
    }

    /// <summary>
    /// A texture of a PNG or JPEG file's bytes, or null when they hold no picture or one larger than
    /// <paramref name="largestSide"/> pixels either way.
    /// </summary>
    public static Texture? Decode(byte[] encoded, int largestSide = 4096)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width > largestSide || codec.Info.Height > largestSide)
            return null;

        using var bitmap = SKBitmap.Decode(codec);
        if (bitmap == null)
            return null;

        using var image = SKImage.FromBitmap(bitmap);
        return Paint(bitmap.Width, bitmap.Height, canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default));
    }

    /// <summary>The bytes of a PNG file of this picture.</summary>
    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, Pixels);
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    /// <summary>Draws into a part of the texture, with the origin at that part's corner.</summary>
    public void Paint(SKRectI area, Action<SKCanvas> draw)
    {
        var pin = GCHandle.Alloc(Pixels, GCHandleType.Pinned);
        try
        {
            var format = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(format, pin.AddrOfPinnedObject());
            surface.Canvas.ClipRect(area);
            surface.Canvas.Translate(area.Left, area.Top);
            draw(surface.Canvas);
        }
        finally
        {
            pin.Free();
        }

        MarkChanged(area.Top, area.Bottom);
    }

    /// <summary>Colours every pixel by where its middle lies, from 0 to 1 each way. Returns this texture.</summary>
    public Texture Fill(Func<Vector2, Color> colorAt)
    {
        var packed = MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());
        for (int i = 0; i < packed.Length; i++)
        {
            var color = colorAt(new Vector2((i % Width + 0.5f) / Width, (i / Width + 0.5f) / Height));
            packed[i] = color.Shade(color.A).Pack();
        }

        MarkChanged();
        return this;
    }

    /// <summary>A copy scaled to another size.</summary>
    public Texture Resized(int width, int height) => Paint(width, height, canvas =>
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, Pixels);
        canvas.DrawImage(image, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear));
    });

    public void MarkChanged() => MarkChanged(0, Height);

    /// <summary>For the renderer: the rows that have changed since it last asked, the end not included.</summary>
    public (int First, int End) TakeChangedRows()
    {
        var rows = changedRows ?? (0, Height);
        changedRows = null;
        return (Math.Max(rows.First, 0), Math.Min(rows.End, Height));
    }

    private void MarkChanged(int firstRow, int endRow)
    {
        var (first, end) = changedRows ?? (firstRow, endRow);
        changedRows = (Math.Min(first, firstRow), Math.Max(end, endRow));
        Version++;
    }
}
