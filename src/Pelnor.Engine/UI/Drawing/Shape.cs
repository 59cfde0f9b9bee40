namespace Pelnor.Engine;

/// <summary>
/// A graphic whose triangles its subclass lays out itself, each frame, in the widget's own space: for a map, a
/// route or a gauge that no sprite can show.
/// </summary>
public abstract class Shape : Graphic
{
    internal sealed override void Draw(CanvasPainter painter) => Paint(new ShapePainter(painter, Color));

    /// <summary>Called while the canvas is painted. Allocate nothing here: it runs every frame.</summary>
    protected abstract void Paint(ShapePainter painter);
}

/// <summary>Takes the triangles of a <see cref="Shape"/>; good only during its paint.</summary>
public readonly ref struct ShapePainter
{
    /// <summary>Vertices handed to the canvas at a time.</summary>
    private const int Batch = 96;

    private readonly CanvasPainter painter;
    private readonly Color tint;

    internal ShapePainter(CanvasPainter painter, Color tint) => (this.painter, this.tint) = (painter, tint);

    /// <summary>Flat colour, three points to a triangle.</summary>
    public void Solid(ReadOnlySpan<Vector2> triangles, Color color)
    {
        var white = painter.Atlas.White;
        Span<CanvasVertex> vertices = stackalloc CanvasVertex[Batch];
        for (int start = 0; start < triangles.Length; start += Batch)
        {
            int count = Math.Min(Batch, triangles.Length - start) / 3 * 3;
            for (int i = 0; i < count; i++)
                vertices[i] = painter.Vertex(triangles[start + i], white.Uv.Min, color * tint);

            painter.Triangles(white.Texture, vertices[..count]);
        }
    }

    /// <summary>A texture, three points to a triangle, each with its texture coordinate (v = 0 is row 0).</summary>
    public void Textured(Texture texture, ReadOnlySpan<Vector2> triangles, ReadOnlySpan<Vector2> uvs, Color color)
    {
        Span<CanvasVertex> vertices = stackalloc CanvasVertex[Batch];
        for (int start = 0; start < triangles.Length; start += Batch)
        {
            int count = Math.Min(Batch, triangles.Length - start) / 3 * 3;
            for (int i = 0; i < count; i++)
                vertices[i] = painter.Vertex(triangles[start + i], uvs[start + i], color * tint);

            painter.Triangles(texture, vertices[..count]);
        }
    }

    /// <summary>A sprite standing on a point, turned clockwise by some degrees.</summary>
    public void Sprite(Sprite sprite, Vector2 centre, Vector2 size, float degrees, Color color)
    {
        var region = painter.Atlas.Of(sprite, size * painter.PixelsPerUnit);
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        var up = new Vector2(sin, cos) * size.Y / 2;
        var right = new Vector2(cos, -sin) * size.X / 2;
        var (uv, shade) = (region.Uv, color * tint);
        var a = painter.Vertex(centre - right - up, uv.Min, shade);
        var b = painter.Vertex(centre + right - up, new(uv.Max.X, uv.Min.Y), shade);
        var c = painter.Vertex(centre + right + up, uv.Max, shade);
        var d = painter.Vertex(centre - right + up, new(uv.Min.X, uv.Max.Y), shade);
        painter.Triangles(region.Texture, a, b, c, a, c, d);
    }
}
