namespace Pelnor.Engine;

/// <summary>
/// A picture of RGBA bytes with premultiplied alpha. Row 0 comes first and is sampled at v = 0.
/// </summary>
public class Texture
{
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

    public void MarkChanged() => Version++;
}
