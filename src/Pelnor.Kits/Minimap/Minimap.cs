namespace Pelnor.Kits;

/// <summary>The sums that turn the ground into the minimap's disc.</summary>
public static class Minimap
{
    /// <summary>
    /// Degrees clockwise from north (+z) of where an object faces, seen from above. For one that looks straight
    /// down, as a map's camera does, the top of its view counts as its front.
    /// </summary>
    public static float HeadingOf(Transform transform)
    {
        var forward = transform.Forward;
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-4f)
            forward = forward.Y < 0 ? transform.Up : -transform.Up;

        return MathF.Atan2(forward.X, forward.Z) * Maths.RadToDeg;
    }

    /// <summary>
    /// Where a point of the ground lies on a map centred on <paramref name="centre"/> and turned so that
    /// <paramref name="heading"/> points up, in units of which <paramref name="scale"/> make a metre.
    /// </summary>
    public static Vector2 ToMap(Vector3 point, Vector3 centre, float heading, float scale)
    {
        var (sin, cos) = MathF.SinCos(heading * Maths.DegToRad);
        float dx = point.X - centre.X, dz = point.Z - centre.Z;
        return new Vector2(dx * cos - dz * sin, dx * sin + dz * cos) * scale;
    }

    /// <summary>The ground point under a point of the map: the inverse of <see cref="ToMap"/>.</summary>
    public static Vector2 ToGround(Vector2 map, Vector3 centre, float heading, float scale)
    {
        var (sin, cos) = MathF.SinCos(heading * Maths.DegToRad);
        var (x, y) = (map.X / scale, map.Y / scale);
        return new Vector2(centre.X + x * cos + y * sin, centre.Z - x * sin + y * cos);
    }
}
