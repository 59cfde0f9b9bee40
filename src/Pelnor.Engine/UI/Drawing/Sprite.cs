using SkiaSharp;
using Svg.Skia;

namespace Pelnor.Engine;

/// <summary>A picture for the interface: vector art, drawn sharp at whatever size it is shown, or a texture.</summary>
public sealed class Sprite
{
    private readonly Lazy<SKSvg>? art;

    /// <summary>The text is parsed when the sprite is first measured or shown.</summary>
    public Sprite(string svg) => art = new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(svg));

    public Sprite(Texture texture) => Texture = texture;

    /// <summary>What the sprite is looked up by, where a list of sprites is searched; empty for most.</summary>
    public string Name { get; init; } = "";

    /// <summary>The edges, in the art's units, that keep their size while the middle stretches.</summary>
    public Insets Border { get; init; }

    /// <summary>How much of the art, such as its shadow, lies outside the widget's rectangle.</summary>
    public Insets Overhang { get; init; }

    public Vector2 NativeSize =>
        Texture != null ? new(Texture.Width, Texture.Height) : new(Picture.CullRect.Width, Picture.CullRect.Height);

    internal Texture? Texture { get; }

    private SKPicture Picture =>
        art!.Value.Picture ?? throw new InvalidDataException("The sprite's SVG draws nothing.");

    /// <summary>Draws the vector art stretched over so many pixels; the top row comes first.</summary>
    public Texture Rasterise(int width, int height) =>
        Texture.Paint(width, height, canvas => Draw(canvas, width, height));

    /// <summary>Draws the vector art from the canvas's origin, leaving the canvas scaled.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / NativeSize.X, height / NativeSize.Y);
        canvas.DrawPicture(Picture);
    }
}
