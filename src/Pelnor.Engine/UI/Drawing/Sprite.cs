using SkiaSharp;
using Svg.Skia;

namespace Pelnor.Engine;

/// <summary>A picture for the interface: vector art, drawn sharp at whatever size it is shown, or a texture.</summary>
public sealed class Sprite
{
    private readonly Lazy<SKPicture>? art;

    /// <summary>The text is parsed when the sprite is first measured or shown.</summary>
    public Sprite(string svg) => art = new Lazy<SKPicture>(() => Record(svg));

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

    private SKPicture Picture => art!.Value;

    /// <summary>Draws the vector art stretched over so many pixels; the top row comes first.</summary>
    public Texture Rasterise(int width, int height) =>
        Texture.Paint(width, height, canvas => Draw(canvas, width, height));

    /// <summary>Draws the vector art from the canvas's origin, leaving the canvas scaled.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / NativeSize.X, height / NativeSize.Y);
        canvas.DrawPicture(Picture);
    }

    /// <summary>
    /// Keeps only the drawing: the parsed document is a tree of thousands of small objects, which every full
    /// collection would walk for as long as the sprite lives.
    /// </summary>
    private static SKPicture Record(string svg)
    {
        using var parsed = SKSvg.CreateFromSvg(svg);
        var drawing = parsed.Picture ?? throw new InvalidDataException("The sprite's SVG draws nothing.");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(drawing.CullRect).DrawPicture(drawing);
        return recorder.EndRecording();
    }
}
