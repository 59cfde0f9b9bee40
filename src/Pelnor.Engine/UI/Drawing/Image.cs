/*
 * Turns a sprite or a plain colour into triangles for the canvas painter. Draw works out the area
 * from the fit, snaps it to pixels and takes one of three routes: nine patches for a sprite with a
 * border, a fan for a radial fill, otherwise a single patch. Both patch routes end in DrawPatch,
 * which cuts away what the fill or the fit hides.
 */
namespace Pelnor.Engine;

/// <summary>A sprite, or without one a plain colour, over the widget's rectangle or a filled part of it.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageFit Fit { get; init; }

    /// <summary>Multiplies the colour at the bottom edge, for a gradient.</summary>
    public Color BottomTint { get; init; } = Color.White;

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public FillMethod FillMethod { get; init; }

    /// <summary>Where a radial fill begins, in degrees clockwise from the top.</summary>
    public float FillStart { get; init; }

    /// <summary>The degrees that a radial fill covers when it is full.</summary>
    public float FillSweep { get; init; } = 360;

    /// <summary>
    /// The overhang is taken off because SpriteArea adds it again, which leaves the art itself at
    /// its native size.
    /// </summary>
    public void SetNativeSize() => Rect.Size = Sprite == null ? Rect.Size : Sprite.NativeSize - Sprite.Overhang.Total;

    internal override void Draw(CanvasPainter painter)
    {
        var exact = SpriteArea();
        var area = new Rect(painter.Snap(exact.Min), painter.Snap(exact.Max));
        // An empty area has to stop here, because UvAt divides by its size.
        if (area.IsEmpty || FillAmount == 0)
            return;

        if (Sprite != null && Sprite.Border != default)
        {
            DrawSliced(painter, Sprite, area);
            return;
        }

        var region = Sprite == null
            ? painter.Atlas.White
            : painter.Atlas.Of(Sprite, exact.Size * painter.PixelsPerUnit);
        if (FillMethod is FillMethod.Clockwise or FillMethod.Anticlockwise)
            DrawFan(painter, region, area);
        else
            DrawPatch(painter, region, area, area);
    }

    private static Vector2 UvAt(Region region, Rect area, Vector2 point) =>
        Vector2.Lerp(region.Uv.Min, region.Uv.Max, (point - area.Min) / area.Size);

    private Rect SpriteArea()
    {
        var area = Sprite?.Overhang.Grow(Rect.Area) ?? Rect.Area;
        if (Sprite == null || Fit == ImageFit.Stretch)
            return area;

        // A sprite of 50 by 50 in an area of 200 by 100 has ratios 4 and 2: Cover takes 4 and
        // spills over at 200 by 200, Contain takes 2 and gives 100 by 100.
        var ratio = area.Size / Sprite.NativeSize;
        float zoom = Fit == ImageFit.Cover ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y);
        var half = Sprite.NativeSize / 2 * zoom;
        return new Rect(area.Center - half, area.Center + half);
    }

    private void DrawSliced(CanvasPainter painter, Sprite sprite, Rect area)
    {
        // Rasterised at the native size, so stretching the widget needs no new picture in the
        // atlas.
        var region = painter.Atlas.Of(sprite, sprite.NativeSize * painter.PixelsPerUnit);
        var room = area.Size / Vector2.Max(sprite.Border.Total, Vector2.One);
        // Borders too wide for the area shrink together, so that the cuts do not cross: 40 units
        // of border in a width of 30 give 0.75.
        float squeeze = MathF.Min(1, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts =
        [
            area.Min,
            area.Min + sprite.Border.BottomLeft * squeeze,
            area.Max - sprite.Border.TopRight * squeeze,
            area.Max,
        ];

        var art = new Rect(Vector2.Zero, sprite.NativeSize);
        var inner = sprite.Border.Shrink(art);
        ReadOnlySpan<Vector2> uvs =
            [region.Uv.Min, UvAt(region, art, inner.Min), UvAt(region, art, inner.Max), region.Uv.Max];

        for (int cell = 0; cell < 9; cell++)
            DrawPatch(painter, region with { Uv = Cell(uvs, cell) }, Cell(cuts, cell), area);

        static Rect Cell(ReadOnlySpan<Vector2> lines, int cell) =>
            new(new(lines[cell % 3].X, lines[cell / 3].Y), new(lines[cell % 3 + 1].X, lines[cell / 3 + 1].Y));
    }

    /// <summary>Draws as much of a patch of the whole picture as the fill and the fit leave.</summary>
    private void DrawPatch(CanvasPainter painter, Region region, Rect patch, Rect whole)
    {
        var filled = FillMethod == FillMethod.Upwards ? new Vector2(1, FillAmount) : new Vector2(FillAmount, 1);
        // The fill is measured on the whole picture, not the patch, so it runs on across the nine
        // cells; Quad skips a cell that it has not reached.
        var shown = patch.Intersect(new Rect(whole.Min, whole.Min + whole.Size * filled));
        if (Fit == ImageFit.Cover)
            shown = shown.Intersect(Rect.Area);

        var uv = new Rect(UvAt(region, patch, shown.Min), UvAt(region, patch, shown.Max));
        painter.Quad(region with { Uv = uv }, shown, ColorAt(shown.Min.Y, whole), ColorAt(shown.Max.Y, whole));
    }

    private Color ColorAt(float y, Rect whole) =>
        Color * Color.Lerp(BottomTint, Color.White, Maths.InverseLerp(whole.Min.Y, whole.Max.Y, y));

    /// <summary>A fan from the middle, with an edge at every corner that it passes.</summary>
    private void DrawFan(CanvasPainter painter, Region region, Rect area)
    {
        float sweep = FillAmount * FillSweep;
        // An anticlockwise fill starts further back and ends at FillStart, so the loop can step
        // clockwise either way.
        float from = FillMethod == FillMethod.Clockwise ? FillStart : FillStart - sweep;
        float end = from + sweep;
        while (from < end)
        {
            // Corners lie at 45, 135 and so on whatever the proportions, because Edge stretches a
            // square. From 0 this gives 45 and from 45 it gives 135, so the loop moves on.
            float nextCorner = (MathF.Floor((from + 45) / 90) + 1) * 90 - 45;
            float to = MathF.Min(end, nextCorner);
            painter.Triangles(region.Texture, At(area.Center), At(Edge(from)), At(Edge(to)));
            from = to;
        }

        CanvasVertex At(Vector2 point) => painter.Vertex(point, UvAt(region, area, point), ColorAt(point.Y, area));

        Vector2 Edge(float degrees)
        {
            // Sine as x makes 0 degrees point up and angles grow clockwise. Dividing by the larger
            // part reaches the edge of a square: 45 degrees becomes (1, 1), the top right corner.
            var (x, y) = MathF.SinCos(degrees * Maths.DegToRad);
            return area.Center + new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) * area.Size / 2;
        }
    }
}
