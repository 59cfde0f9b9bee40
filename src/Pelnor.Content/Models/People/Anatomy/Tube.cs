namespace Pelnor.Content;

/// <summary>
/// The surface of a trunk or a limb, to be covered with bands of cloth or skin. Heights are metres above the ground;
/// angles are degrees from the front towards the right.
/// </summary>
/// <param name="x">Where its axis stands.</param>
/// <param name="sides">Its corners, at the sculptor's detail.</param>
/// <param name="jointAt">The bone that a height follows. Faces between two bones stretch over the joint.</param>
/// <param name="rings">Its cross-sections, from the bottom up.</param>
internal sealed class Tube(Sculptor sculptor, float x, int sides, Func<float, Joint> jointAt, Tube.Ring[] rings)
{
    /// <summary>How far a trim lies above the cloth, so that the two do not flicker.</summary>
    public const float Layer = 0.003f;

    /// <summary>Below 1, the cross-section is squarer than an ellipse.</summary>
    private const float Roundness = 0.85f;

    private readonly Ring[] rings = Array.FindAll(rings, ring => ring.Within >= sculptor.Detail);

    public float Bottom => rings[0].Y;

    public float Top => rings[^1].Y;

    /// <summary>Covers it all round. Seen close, thick cloth stands off the body and has an edge.</summary>
    public void Band(Color color, float from, float to, float thickness = 0, float gloss = 0) =>
        Cover(color, gloss, (from, to), (0, 360), sculptor.IsClose ? thickness : 0);

    /// <summary>Lays a patch over a band of the given thickness. It is left out in the distance.</summary>
    public void Trim(Color color, (float From, float To) heights, (float From, float To) angles, float over = 0)
    {
        if (!sculptor.IsDistant)
            Cover(color, gloss: 0, heights, angles, over + Layer);
    }

    /// <summary>A small round spot, such as a button. It is only seen close.</summary>
    public void Dot(Color color, float y, float angle, float radius, float over = 0)
    {
        const int DotSides = 7;

        if (!sculptor.IsClose)
            return;

        var centre = Point(y, angle, over + Layer);
        var outwards = Vector3.Cross(
            Point(y, angle + 5, 0) - Point(y, angle - 5, 0), Point(y + radius, angle, 0) - Point(y - radius, angle, 0));
        var builder = sculptor.On(jointAt(y), color);
        using (builder.At(Matrix4x4.Compose(centre, Quaternion.LookRotation(outwards), Vector3.One)))
            builder.Polygon(Outlines.Upright(Outlines.Circle(radius, DotSides), 0));
    }

    /// <summary>A point on the flat faces between the corners, so that every patch lies parallel to them.</summary>
    public Vector3 Point(float y, float angle, float lift)
    {
        int above = Math.Max(1, Array.FindIndex(rings, ring => ring.Y >= MathF.Min(y, Top)));
        var (low, high) = (rings[above - 1], rings[above]);
        float climb = Maths.InverseLerp(low.Y, high.Y, y);
        var radii = Vector2.Lerp(new(low.Width, low.Depth), new(high.Width, high.Depth), climb) + new Vector2(lift);

        float place = angle / 360 * sides;
        float corner = MathF.Floor(place);
        var plan = Vector2.Lerp(Corner(corner), Corner(corner + 1), place - corner) * radii;
        float axis = x - float.Lerp(low.Inward, high.Inward, climb);
        return new Vector3(axis + plan.X, y, plan.Y + float.Lerp(low.Forward, high.Forward, climb));
    }

    private static float Squared(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), Roundness), value);

    private Vector2 Corner(float index)
    {
        var (sin, cos) = float.SinCosPi(2 * index / sides);
        return new Vector2(Squared(sin), Squared(cos));
    }

    private void Cover(Color color, float gloss, (float From, float To) heights, (float From, float To) arc, float lift)
    {
        var (from, to) = (MathF.Max(heights.From, Bottom), MathF.Min(heights.To, Top));
        var corners = Enumerable.Range(-sides, 2 * sides).Select(corner => corner * 360f / sides);
        float[] angles = [arc.To, .. corners.Where(angle => angle > arc.From && angle < arc.To).Reverse(), arc.From];
        float[] levels = [from, .. rings.Select(ring => ring.Y).Where(y => y > from && y < to), to];
        var rows = levels.Select(y => Row(y, lift)).ToList();
        if (sculptor.IsClose && lift > Layer)
            rows = [Row(from, -Layer), .. rows, Row(to, -Layer)];

        var builder = sculptor.Builder.Paint(color, gloss);
        int first = builder.VertexCount;
        builder.Sheet(rows);
        builder.Edit(vertex => vertex with { Bone = (byte)jointAt(vertex.Position.Y) }, first);

        Vector3[] Row(float y, float offset) => Array.ConvertAll(angles, angle => Point(y, angle, offset));
    }

    /// <summary>A cross-section, by its half-width and half-depth.</summary>
    /// <param name="Within">The coarsest detail that has it.</param>
    public readonly record struct Ring(
        float Y, float Width, float Depth, float Forward = 0, FigureDetail Within = FigureDetail.Distant)
    {
        /// <summary>How far it is moved towards the middle of the body.</summary>
        public float Inward { get; init; }
    }
}
