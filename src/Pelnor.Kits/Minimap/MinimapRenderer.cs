namespace Pelnor.Kits;

/// <summary>
/// The minimap: a disc of the plan around what a <see cref="MinimapCamera"/> follows, turned with its heading,
/// with the route and the marks on it. It draws in two or three calls and allocates nothing.
/// </summary>
public sealed class MinimapRenderer : Shape
{
    private const int RimSegments = 48;

    /// <summary>The route's dark edge, in canvas units on each side.</summary>
    private const float RouteEdge = 1.5f;

    public Texture? Plan { get; set; }

    /// <summary>The ground's (x, z) rectangle that <see cref="Plan"/> shows, north at its top row.</summary>
    public Rect PlanBounds { get; set; }

    /// <summary>The view to show; while it is not running, the camera switched on last.</summary>
    public MinimapCamera? Camera { get; set; }

    public MinimapRoute? Route { get; set; }

    /// <summary>Marks shown larger, over the others, and on the rim when they lie beyond it.</summary>
    public List<MinimapMarker> HighlightList { get; } = [];

    public Color RouteColor { get; set; } = Color.Hex(0xffab1a);

    public Color RouteEdgeColor { get; set; } = Color.Hex(0x1b2650);

    /// <summary>Canvas units across.</summary>
    public float RouteWidth { get; set; } = 6;

    public float HighlightScale { get; set; } = 1.3f;

    public MinimapCamera? Shown => Camera is { IsRunning: true } ? Camera : MinimapCamera.Latest;

    public void SetHighlights(IEnumerable<MinimapMarker> markers)
    {
        HighlightList.Clear();
        HighlightList.AddRange(markers);
    }

    protected override void Paint(ShapePainter painter)
    {
        if (Shown is not { } view)
            return;

        var frame = new Frame(
            Rect.Area.Center, MathF.Min(Rect.Area.Width, Rect.Area.Height) / 2, view.Transform.Position,
            view.Heading);
        frame = frame with { Scale = frame.Radius / MathF.Max(view.ViewRadius, 1) };
        PaintGround(painter, frame);
        if (Route is { IsRunning: true, HasRoute: true } route)
        {
            PaintRoute(painter, frame, route, RouteWidth + 2 * RouteEdge, RouteEdgeColor);
            PaintRoute(painter, frame, route, RouteWidth, RouteColor);
        }

        PaintMarkers(painter, frame, overOthers: false);
        PaintMarkers(painter, frame, overOthers: true);
        foreach (var marker in HighlightList)
        {
            if (marker is { IsRunning: true })
                PaintMarker(painter, frame, marker, HighlightScale, pinned: true);
        }
    }

    private void PaintGround(ShapePainter painter, in Frame frame)
    {
        if (Plan == null || PlanBounds.IsEmpty)
            return;

        Span<Vector2> triangles = stackalloc Vector2[RimSegments * 3];
        Span<Vector2> uvs = stackalloc Vector2[RimSegments * 3];
        var previous = frame.Centre + new Vector2(0, frame.Radius);
        for (int i = 0; i < RimSegments; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 1) * MathF.Tau / RimSegments);
            var next = frame.Centre + new Vector2(sin, cos) * frame.Radius;
            (triangles[3 * i], triangles[3 * i + 1], triangles[3 * i + 2]) = (frame.Centre, previous, next);
            previous = next;
        }

        for (int i = 0; i < triangles.Length; i++)
        {
            var ground = Minimap.ToGround(triangles[i] - frame.Centre, frame.Eye, frame.Heading, frame.Scale);
            uvs[i] = new Vector2(
                (ground.X - PlanBounds.Min.X) / PlanBounds.Width, (PlanBounds.Max.Y - ground.Y) / PlanBounds.Height);
        }

        painter.Textured(Plan, triangles, uvs, Color.White);
    }

    private static void PaintRoute(ShapePainter painter, in Frame frame, MinimapRoute route, float width, Color color)
    {
        var points = route.Points;
        var from = frame.ToLocal(route.Start.OrNull()?.Position ?? route.Joint);
        PaintLeg(painter, frame, from, frame.ToLocal(route.Joint), width, color);
        from = frame.ToLocal(route.Joint);
        for (int i = route.FirstPoint + 1; i < points.Count; i++)
        {
            var to = frame.ToLocal(points[i]);
            PaintLeg(painter, frame, from, to, width, color);
            from = to;
        }
    }

    /// <summary>One straight piece of the route, cut at the rim and squared off half its width past its ends.</summary>
    private static void PaintLeg(ShapePainter painter, in Frame frame, Vector2 a, Vector2 b, float width, Color color)
    {
        if (!ClipToDisc(ref a, ref b, frame.Centre, frame.Radius - width / 2))
            return;

        var along = b - a;
        float length = along.Length();
        if (length < 1e-3f)
            return;

        var ahead = along / length * width / 2;
        var side = new Vector2(-ahead.Y, ahead.X);
        var (p, q) = (a - ahead, b + ahead);
        ReadOnlySpan<Vector2> quad = [p - side, q - side, q + side, p - side, q + side, p + side];
        painter.Solid(quad, color);
    }

    /// <summary>Cuts a segment to the part inside a circle; false when none of it is.</summary>
    private static bool ClipToDisc(ref Vector2 a, ref Vector2 b, Vector2 centre, float radius)
    {
        var (d, f) = (b - a, a - centre);
        float qa = Vector2.Dot(d, d), qb = 2 * Vector2.Dot(f, d), qc = Vector2.Dot(f, f) - radius * radius;
        if (qa < 1e-9f)
            return qc <= 0;

        float discriminant = qb * qb - 4 * qa * qc;
        if (discriminant <= 0)
            return false;

        float root = MathF.Sqrt(discriminant);
        float t0 = MathF.Max(0, (-qb - root) / (2 * qa)), t1 = MathF.Min(1, (-qb + root) / (2 * qa));
        if (t0 >= t1)
            return false;

        (a, b) = (a + d * t0, a + d * t1);
        return true;
    }

    private void PaintMarkers(ShapePainter painter, in Frame frame, bool overOthers)
    {
        var all = MinimapMarker.All;
        for (int i = 0; i < all.Count; i++)
        {
            var marker = all[i];
            if (marker.IsRunning && marker.Order > 0 == overOthers && !HighlightList.Contains(marker))
                PaintMarker(painter, frame, marker, scale: 1, marker.PinToRim);
        }
    }

    private static void PaintMarker(
        ShapePainter painter, in Frame frame, MinimapMarker marker, float scale, bool pinned)
    {
        if (marker.Icon == null)
            return;

        var followed = marker.Followed;
        float size = marker.Size * scale;
        var at = frame.ToLocal(followed.Position);
        var offset = at - frame.Centre;
        float reach = frame.Radius - size / 2;
        if (offset.Length() > reach)
        {
            if (!pinned)
                return;

            at = frame.Centre + offset.Normalized * reach;
        }

        float turn = marker.Turns ? Minimap.HeadingOf(followed) - frame.Heading : 0;
        painter.Sprite(marker.Icon, at, new Vector2(size), turn, marker.Color);
    }

    /// <summary>The disc on the widget and the ground that it shows.</summary>
    private readonly record struct Frame(Vector2 Centre, float Radius, Vector3 Eye, float Heading)
    {
        /// <summary>Canvas units to a metre.</summary>
        public float Scale { get; init; } = 1;

        public Vector2 ToLocal(Vector3 point) => Centre + Minimap.ToMap(point, Eye, Heading, Scale);
    }
}
