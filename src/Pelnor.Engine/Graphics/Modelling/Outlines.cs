namespace Pelnor.Engine;

/// <summary>Flat outlines to extrude, sweep and loft. Angles run from the x axis towards the y axis.</summary>
public static class Outlines
{
    public static Vector2[] Circle(float radius, int sides) => Arc(Vector2.Zero, radius, 0, 360, sides)[..^1];

    /// <summary>Both ends included: one point more than there are steps.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            var (sin, cos) = float.SinCosPi(float.Lerp(fromDegrees, toDegrees, (float)i / steps) / 180);
            points[i] = centre + new Vector2(cos, sin) * radius;
        }

        return points;
    }

    /// <summary>
    /// A five-pointed star centred on the origin, its first point straight up the y axis; the inner corners lie at
    /// 0.45 of the points' reach.
    /// </summary>
    public static Vector2[] Star(float outer)
    {
        const int Points = 5;
        float inner = outer * 0.45f;
        var outline = new Vector2[2 * Points];
        for (int i = 0; i < outline.Length; i++)
        {
            float angle = i * MathF.PI / Points;
            float reach = i % 2 == 0 ? outer : inner;
            outline[i] = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * reach;
        }

        return outline;
    }

    /// <summary>Centred on the origin. One step to a corner cuts it off straight.</summary>
    public static Vector2[] RoundedRectangle(float width, float height, float radius, int cornerSteps = 1)
    {
        var (x, y) = (width / 2 - radius, height / 2 - radius);
        return
        [
            .. Arc(new(x, y), radius, 0, 90, cornerSteps),
            .. Arc(new(-x, y), radius, 90, 180, cornerSteps),
            .. Arc(new(-x, -y), radius, 180, 270, cornerSteps),
            .. Arc(new(x, -y), radius, 270, 360, cornerSteps),
        ];
    }

    /// <summary>The outline with every edge moved inwards.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        const float SharpestMitre = 0.25f;

        float inwards = MathF.Sign(Polygons.AreaVector(Upright(outline, 0)).Z);
        var inset = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            var arriving = (outline[i] - outline[(i + outline.Length - 1) % outline.Length]).Normalized;
            var leaving = (outline[(i + 1) % outline.Length] - outline[i]).Normalized;
            var mitre = (arriving + leaving) / MathF.Max(1 + Vector2.Dot(arriving, leaving), SharpestMitre);
            inset[i] = outline[i] + new Vector2(-mitre.Y, mitre.X) * inwards * distance;
        }

        return inset;
    }

    /// <summary>The outline standing in the x-y plane at a depth.</summary>
    public static Vector3[] Upright(Vector2[] outline, float z) => Array.ConvertAll(outline, p => new Vector3(p, z));

    /// <summary>The outline lying at a height, with its y as z.</summary>
    public static Vector3[] Level(Vector2[] outline, float y) =>
        Array.ConvertAll(outline, p => new Vector3(p.X, y, p.Y));
}
