namespace Pelnor.Engine;

/// <summary>Surfaces stretched over rows of points.</summary>
public static class Lofts
{
    extension(MeshBuilder builder)
    {
        /// <summary>
        /// A skin over closed rings of equally many points. It faces outwards whichever way they run.
        /// </summary>
        /// <param name="rings">The cross-sections, in order.</param>
        /// <param name="capped">Closes both ends with flat faces.</param>
        /// <param name="beforeFace">Told the ring and the point at which each face starts, so it can paint it.</param>
        public void Loft(IReadOnlyList<Vector3[]> rings, bool capped = true, Action<int, int>? beforeFace = null)
        {
            bool flipped = EnclosedVolume(rings) < 0;
            if (capped)
            {
                builder.Polygon(flipped ? rings[0] : [.. Enumerable.Reverse(rings[0])]);
                builder.Polygon(flipped ? [.. Enumerable.Reverse(rings[^1])] : rings[^1]);
            }

            Skin(builder, rings, closed: true, flipped, beforeFace);
        }

        /// <summary>An open surface. From its front, each row runs left to right and the rows go upwards.</summary>
        public void Sheet(IReadOnlyList<Vector3[]> rows, Action<int, int>? beforeFace = null) =>
            Skin(builder, rows, closed: false, flipped: true, beforeFace);

        /// <summary>An outline in the x-y plane, concave or not, given thickness along z.</summary>
        public void Extrude(Vector2[] outline, float fromZ, float toZ, float bevel = 0) =>
            builder.Loft(Bevelled(outline, fromZ, toZ, bevel, Outlines.Upright));

        /// <summary>A ground plan of (x, z) points, concave or not, raised from one height to another.</summary>
        public void Prism(Vector2[] plan, float bottom, float top, float bevel = 0) =>
            builder.Loft(Bevelled(plan, bottom, top, bevel, Outlines.Level));

        /// <summary>
        /// Spins (radius, height) points about the y axis. The surface faces outwards where the profile climbs and
        /// upwards where it runs towards the axis; a radius of 0 closes an end.
        /// </summary>
        public void Lathe(Vector2[] profile, int sides, Action<int, int>? beforeFace = null)
        {
            var rings = Array.ConvertAll(profile, point => Outlines.Level(Outlines.Circle(point.X, sides), point.Y));
            Skin(builder, rings, closed: true, flipped: true, beforeFace);
        }

        /// <summary>Draws a closed outline along a path, with its x to the right and its y up at the start.</summary>
        /// <param name="outline">The cross-section.</param>
        /// <param name="path">Two points or more.</param>
        /// <param name="scale">The size of the outline from 0 at the start to 1 at the end, for a taper.</param>
        public void Sweep(Vector2[] outline, IReadOnlyList<Vector3> path, Func<float, float>? scale = null)
        {
            var rings = new Vector3[path.Count][];
            var up = Vector3.Up;
            for (int i = 0; i < path.Count; i++)
            {
                var centre = path[i];
                var arriving = (centre - path[Math.Max(i - 1, 0)]).Normalized;
                var leaving = (path[Math.Min(i + 1, path.Count - 1)] - centre).Normalized;
                var facing = Quaternion.LookRotation(arriving + leaving, up);
                float size = scale?.Invoke(i / (path.Count - 1f)) ?? 1;
                rings[i] = Array.ConvertAll(outline, point => centre + facing * new Vector3(point * size, 0));
                up = facing * Vector3.Up;
            }

            builder.Loft(rings);
        }
    }

    private static Vector3[][] Bevelled(
        Vector2[] outline, float from, float to, float bevel, Func<Vector2[], float, Vector3[]> place)
    {
        if (bevel <= 0)
            return [place(outline, from), place(outline, to)];

        var inset = Outlines.Inset(outline, bevel);
        float step = MathF.CopySign(bevel, to - from);
        return [place(inset, from), place(outline, from + step), place(outline, to - step), place(inset, to)];
    }

    /// <summary>Roughly; positive when the rings advance towards the side from which they run clockwise.</summary>
    private static float EnclosedVolume(IReadOnlyList<Vector3[]> rings)
    {
        float volume = 0;
        for (int i = 1; i < rings.Count; i++)
        {
            var area = (Polygons.AreaVector(rings[i - 1]) + Polygons.AreaVector(rings[i])) / 2;
            volume += Vector3.Dot(area, Polygons.Centre(rings[i]) - Polygons.Centre(rings[i - 1]));
        }

        return volume;
    }

    private static void Skin(
        MeshBuilder builder, IReadOnlyList<Vector3[]> rows, bool closed, bool flipped, Action<int, int>? beforeFace)
    {
        int points = rows[0].Length;
        if (rows.Any(row => row.Length != points))
            throw new ArgumentException("Every row needs the same number of points.", nameof(rows));

        int columns = closed ? points : points - 1;
        var (across, along) = flipped ? ((0, 1), (1, 0)) : ((1, 0), (0, 1));
        (int Column, int Row)[] steps = [(0, 0), across, (1, 1), along];
        Span<Vector3> corners = stackalloc Vector3[steps.Length];
        Span<Vector2> uvs = stackalloc Vector2[steps.Length];
        for (int face = 0; face < columns * (rows.Count - 1); face++)
        {
            for (int i = 0; i < steps.Length; i++)
            {
                var (row, column) = (face / columns + steps[i].Row, face % columns + steps[i].Column);
                corners[i] = rows[row][column % points];
                uvs[i] = new Vector2((float)column / columns, 1 - row / (rows.Count - 1f));
            }

            beforeFace?.Invoke(face / columns, face % columns);
            builder.Face(corners, uvs);
        }
    }
}
