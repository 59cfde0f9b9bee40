namespace Pelnor.Engine;

/// <summary>
/// Walks a canvas and collects the triangles of its graphics, which draw in their widget's own space.
/// </summary>
internal sealed class CanvasPainter
{
    /// <summary>A world canvas is seen at any size, so its art is simply rasterised generously.</summary>
    private const float WorldPixelsPerUnit = 1.5f;

    private CanvasMesh mesh = null!;
    private State state;

    public Atlas Atlas { get; } = new();

    /// <summary>The scale at which to rasterise. It ignores the widgets' own scales, which are tweened.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>Neither turned nor scaled on the screen, so that pictures can lie exactly on its pixels.</summary>
    public bool IsOnPixelGrid { get; private set; }

    public void BeginFrame() => Atlas.BeginFrame();

    public void PaintOnScreen(Canvas canvas, CanvasMesh into)
    {
        mesh = into;
        PixelsPerUnit = canvas.Rect.LocalScale.X;
        var wholeScreen = Rect.At(0, 0, Screen.Width, Screen.Height);
        Paint(canvas.Widget, new State(LocalMatrix(canvas.Widget), Color.White, wholeScreen));
    }

    public WorldPanel PaintInWorld(Canvas canvas)
    {
        mesh = canvas.WorldMesh;
        mesh.Clear();
        PixelsPerUnit = WorldPixelsPerUnit;
        Paint(canvas.Widget, new State(Matrix3x2.Identity, Color.White, Clip: null));
        return new WorldPanel(mesh, canvas.Rect.WorldMatrix, canvas.Object.Layer);
    }

    public Vector2 ToPixels(Vector2 local) => Vector2.Transform(local, state.Matrix);

    /// <summary>The nearest point that falls on a pixel's corner.</summary>
    public Vector2 Snap(Vector2 local) =>
        IsOnPixelGrid ? local + (Vector2.Round(ToPixels(local)) - ToPixels(local)) / PixelsPerUnit : local;

    public void Quad(Region region, Rect area, Color color) => Quad(region, area, color, color);

    public void Quad(Region region, Rect area, Color bottom, Color top)
    {
        if (area.IsEmpty)
            return;

        var uv = region.Uv;
        var a = Vertex(area.Min, uv.Min, bottom);
        var b = Vertex(new(area.Max.X, area.Min.Y), new(uv.Max.X, uv.Min.Y), bottom);
        var c = Vertex(area.Max, uv.Max, top);
        var d = Vertex(new(area.Min.X, area.Max.Y), new(uv.Min.X, uv.Max.Y), top);
        Triangles(region.Texture, a, b, c, a, c, d);
    }

    public CanvasVertex Vertex(Vector2 local, Vector2 uv, Color color) =>
        new(ToPixels(local), uv, (color * state.Tint).Pack());

    public void Triangles(Texture texture, params ReadOnlySpan<CanvasVertex> vertices) =>
        mesh.Add(texture, state.Clip, vertices);

    private static Matrix3x2 LocalMatrix(Widget widget)
    {
        var rect = widget.Rect;
        var m = Matrix4x4.Compose(rect.LocalPosition, rect.LocalRotation, rect.LocalScale);
        return Matrix3x2.CreateScale(widget.DrawScale, rect.Area.Center)
            * new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    private void Paint(Widget widget, State inherited)
    {
        var tint = inherited.Tint * widget.DrawTint;
        var own = inherited with { Tint = tint with { A = tint.A * (widget.Get<CanvasGroup>()?.Alpha ?? 1) } };
        if (own.Tint.A <= 0)
            return;

        if (widget.Get<Graphic>() is { Enabled: true, Color.A: > 0 } graphic)
            Draw(graphic, own);
        if (widget.Get<ClipArea>() != null)
            own = own with { Clip = own.Clip?.Intersect(widget.Rect.WorldArea) };

        foreach (var child in widget.Rect.Children)
        {
            if (child.Object is Widget { Active: true } below)
                Paint(below, own with { Matrix = LocalMatrix(below) * own.Matrix });
        }
    }

    private void Draw(Graphic graphic, State own)
    {
        state = own;
        IsOnPixelGrid = own.Clip != null && MathF.Abs(own.Matrix.M11 - PixelsPerUnit) < 1e-4f
            && MathF.Abs(own.Matrix.M22 - PixelsPerUnit) < 1e-4f;
        graphic.Draw(this);
    }

    private readonly record struct State(Matrix3x2 Matrix, Color Tint, Rect? Clip);
}
