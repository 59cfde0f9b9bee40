namespace Pelnor.Content;

/// <summary>
/// The shape of the head, which the face, the hair and the hats all follow. A place on it is a bearing, in degrees
/// from the nose towards the right ear, and an elevation from -90 under the chin to 90 at the crown.
/// </summary>
internal static class Skull
{
    public static readonly Vector3 Centre = new(0, 1.615f, 0.012f);

    private static readonly Vector3 Radii = new(0.132f, 0.158f, 0.138f);

    public static Vector3 Point(float bearing, float elevation, float lift = 0)
    {
        var (across, ahead) = float.SinCosPi(bearing / 180);
        var (up, level) = float.SinCosPi(elevation / 180);

        // Fuller than an egg, and narrowing to a chin that stands a little forward.
        float fullness = MathF.Pow(MathF.Max(level, 0), 0.82f);
        float jaw = up < 0 ? up * up : 0;
        var direction = new Vector3(across * fullness * (1 - 0.14f * jaw), up, ahead * fullness * (1 - 0.12f * jaw));
        return Centre + direction * (Radii + new Vector3(lift)) + Vector3.Forward * 0.02f * jaw;
    }

    /// <summary>An edge that runs round the head through elevations at evenly spaced bearings, nose to nape.</summary>
    public static Func<float, float> Edge(params float[] elevations)
    {
        float step = 180f / (elevations.Length - 1);
        var curve = new Curve([.. elevations.Select((elevation, i) => (i * step, elevation))]);
        return bearing => curve.Evaluate(MathF.Abs(Maths.DeltaAngle(0, bearing)));
    }

    extension(Sculptor sculptor)
    {
        /// <summary>Covers the head from one edge up to another, or to the crown, in the present paint.</summary>
        public void Shell(float lift, Func<float, float> from, Func<float, float>? to = null, int rows = 7)
        {
            to ??= _ => 90;
            int steps = Math.Max(1, (int)MathF.Ceiling(rows / MathF.Sqrt(1.5f * (int)sculptor.Detail - 0.5f)));
            var surface = Enumerable.Range(0, steps + 1)
                .Select(row => sculptor.Around(b => Point(b, float.Lerp(from(b), to(b), (float)row / steps), lift)))
                .ToList();
            if (lift > 0 && sculptor.IsClose)
            {
                const float Sunk = -0.004f;
                surface.Insert(0, sculptor.Around(bearing => Point(bearing, from(bearing), Sunk)));
                if (to(0) < 90)
                    surface.Add(sculptor.Around(bearing => Point(bearing, to(bearing), Sunk)));
            }

            sculptor.Builder.Sheet(surface);
        }

        /// <summary>A closed row of points, one for each of the head's bearings.</summary>
        public Vector3[] Around(Func<float, Vector3> pointAt)
        {
            int sides = sculptor.Detail switch { FigureDetail.Close => 24, FigureDetail.Street => 10, _ => 6 };
            return [.. Enumerable.Range(0, sides + 1).Select(i => pointAt(360 - 360f * i / sides))];
        }

        /// <summary>A rounded lump on the head, with its z pointing outwards.</summary>
        public void Lump(float bearing, float elevation, float lift, Vector3 radii, int sides = 10, float roll = 0)
        {
            using (sculptor.Builder.At(Point(bearing, elevation, lift), new Vector3(-elevation, bearing, roll)))
                sculptor.Builder.Ellipsoid(Vector3.Zero, radii, sculptor.Sides(sides));
        }

        /// <summary>A slightly domed oval painted on the head. Its radii are in degrees.</summary>
        public void Oval(float bearing, float elevation, Vector2 radii, float lift)
        {
            var rim = Outlines.Circle(1, sculptor.IsClose ? 14 : 6)
                .Select(point => Point(bearing + point.X * radii.X, elevation + point.Y * radii.Y, lift)).ToArray();
            for (int i = 0; i < rim.Length; i++)
                sculptor.Builder.Triangle(Point(bearing, elevation, lift), rim[i], rim[(i + 1) % rim.Length]);
        }

        /// <summary>A tapering line through places on the head.</summary>
        public void Stroke(float radius, params (float Bearing, float Elevation)[] places) => sculptor.Builder.Sweep(
            Outlines.Circle(radius, sculptor.IsClose ? 6 : 3),
            Array.ConvertAll(places, place => Point(place.Bearing, place.Elevation)),
            along => 0.55f + 1.8f * along * (1 - along));
    }
}
