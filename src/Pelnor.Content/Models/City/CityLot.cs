namespace Pelnor.Content;

/// <summary>The ground plan of one building: a rectangle on a block, its front facing the street.</summary>
/// <param name="Centre">(x, z) of the middle of its footprint.</param>
/// <param name="Size">Its width along the street and its depth from the front.</param>
/// <param name="Yaw">Degrees: the way its front faces.</param>
/// <param name="Style">Picks among the looks of its kind.</param>
/// <param name="Height">Metres to the eaves or the roof.</param>
public sealed record CityLot(CityLotKind Kind, Vector2 Centre, Vector2 Size, float Yaw, int Style, float Height)
{
    public Vector2 Front => new(MathF.Sin(Yaw * Maths.DegToRad), MathF.Cos(Yaw * Maths.DegToRad));

    public Vector2 Along => new(Front.Y, -Front.X);

    /// <summary>The four corners of its footprint, grown by a margin.</summary>
    public Vector2[] Corners(float margin = 0)
    {
        var (along, front) = (Along * (Size.X / 2 + margin), Front * (Size.Y / 2 + margin));
        return [Centre - along - front, Centre + along - front, Centre + along + front, Centre - along + front];
    }

    public bool Contains(Vector2 point, float margin = 0)
    {
        var offset = point - Centre;
        return MathF.Abs(Vector2.Dot(offset, Along)) <= Size.X / 2 + margin
            && MathF.Abs(Vector2.Dot(offset, Front)) <= Size.Y / 2 + margin;
    }

    /// <summary>Whether two footprints, each grown by the margin, overlap: a test of separating axes.</summary>
    public bool Overlaps(CityLot other, float margin)
    {
        var (mine, theirs) = (Corners(margin), other.Corners(margin));
        foreach (var axis in (Vector2[])[Along, Front, other.Along, other.Front])
        {
            var (a0, a1) = Span(mine, axis);
            var (b0, b1) = Span(theirs, axis);
            if (a1 < b0 || b1 < a0)
                return false;
        }
        return true;

        static (float, float) Span(Vector2[] corners, Vector2 axis) =>
            (corners.Min(c => Vector2.Dot(c, axis)), corners.Max(c => Vector2.Dot(c, axis)));
    }
}
