namespace Pelnor.Engine;

/// <summary>The geometry of closed outlines in space.</summary>
internal static class Polygons
{
    /// <summary>
    /// Points out of the side from which the corners run clockwise, and is as long as the area is large.
    /// </summary>
    public static Vector3 AreaVector(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (int i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);

        return sum / 2;
    }

    public static Vector3 Centre(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        foreach (var corner in corners)
            sum += corner;

        return sum / corners.Length;
    }

    /// <summary>Cuts off one ear after another. Returns how many indices it wrote; slivers are left out.</summary>
    public static int Triangulate(ReadOnlySpan<Vector3> corners, Span<int> triangles)
    {
        var normal = Vector3.Normalize(AreaVector(corners));
        Span<int> left = stackalloc int[corners.Length];
        for (int i = 0; i < left.Length; i++)
            left[i] = i;

        int written = 0;
        while (left.Length >= 3)
        {
            int ear = FindEar(corners, left, normal);
            var (a, b, c) = Around(left, ear);
            if (Turn(corners[a], corners[b], corners[c], normal) > 0)
            {
                (triangles[written], triangles[written + 1], triangles[written + 2]) = (a, b, c);
                written += 3;
            }

            left[(ear + 1)..].CopyTo(left[ear..]);
            left = left[..^1];
        }

        return written;
    }

    /// <summary>A corner that can be cut off; of an outline that has none, any.</summary>
    private static int FindEar(ReadOnlySpan<Vector3> corners, ReadOnlySpan<int> left, Vector3 normal)
    {
        for (int i = 1; i <= left.Length; i++)
        {
            var (a, b, c) = Around(left, i % left.Length);
            if (IsEar(corners[a], corners[b], corners[c], corners, left, normal))
                return i % left.Length;
        }

        return 0;
    }

    private static bool IsEar(
        Vector3 a, Vector3 b, Vector3 c, ReadOnlySpan<Vector3> corners, ReadOnlySpan<int> left, Vector3 normal)
    {
        if (a == b || b == c)
            return true;
        if (Turn(a, b, c, normal) <= 0)
            return false;

        foreach (int index in left)
        {
            var point = corners[index];
            if (point != a && point != b && point != c
                && Turn(a, b, point, normal) >= 0 && Turn(b, c, point, normal) >= 0 && Turn(c, a, point, normal) >= 0)
            {
                return false;
            }
        }

        return true;
    }

    private static (int, int, int) Around(ReadOnlySpan<int> ring, int at) =>
        (ring[(at + ring.Length - 1) % ring.Length], ring[at], ring[(at + 1) % ring.Length]);

    private static float Turn(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(b - a, c - a), normal);
}
