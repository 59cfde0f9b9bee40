namespace Pelnor.Content;

/// <summary>
/// A surface that can be cut, the way a panel is cut from sheet metal: the pieces fit without a gap and keep the
/// shading of the whole. Only <see cref="Add"/> and <see cref="Cut"/> change a sheet. Lengths are in centimetres.
/// </summary>
internal sealed class Sheet(IEnumerable<Facet> facets)
{
    private List<Facet> facets = [.. facets];

    public Sheet()
        : this([])
    {
    }

    public IReadOnlyList<Facet> Facets => facets;

    public Bounds Bounds => facets
        .SelectMany(facet => facet.Corners)
        .Aggregate(Bounds.Empty, (box, corner) => box.Include(corner.Position));

    public static Sheet operator +(Sheet a, Sheet b) => new([.. a.facets, .. b.facets]);

    public void Add(Sheet other) => facets.AddRange(other.facets);

    /// <summary>A copy of what lies inside a region.</summary>
    public Sheet Within(Stencil region) => new(facets.Select(region.Clip).OfType<Facet>());

    /// <summary>Takes out what lies inside a region, and returns it.</summary>
    public Sheet Cut(Stencil region)
    {
        var (inside, outside) = (new List<Facet>(), new List<Facet>());
        foreach (var facet in facets)
        {
            if (region.Clip(facet) is { } piece)
            {
                inside.Add(piece);
                outside.AddRange(Offcuts(facet, piece, region));
            }
            else
            {
                outside.Add(facet);
            }
        }

        facets = outside;
        return new Sheet(inside);
    }

    /// <summary>Walls from where this piece was cut to where a rule takes each point.</summary>
    public Sheet Walls(Stencil cutWith, Func<Vector3, Vector3> reach) => facets
        .SelectMany(facet => facet.Edges)
        .Where(edge => cutWith.Borders(edge.From, edge.To))
        .Select(edge => Sheets.Polygon(edge.From, edge.To, reach(edge.To), reach(edge.From)))
        .Joined();

    /// <summary>The outermost point on a line, as seen from far out along <paramref name="toward"/>.</summary>
    public Vector3 Surface(Vector3 through, Vector3 toward) => facets
        .Select(facet => facet.Pierce(through, toward))
        .Where(point => point != null)
        .MaxBy(point => Vector3.Dot(point!.Value, toward))
        ?? throw new InvalidOperationException($"There is no surface at {through}, seen from {toward}.");

    /// <summary>The point on top of a half sheet or of its mirror image.</summary>
    public Vector3 Top(float x, float z) => Surface(new Vector3(MathF.Abs(x), 0, z), Vector3.Up) with { X = x };

    public Sheet Map(Func<SheetPoint, SheetPoint> change) => new(facets.Select(facet => facet.Map(change)));

    public Sheet Tinted(Color color) => Tinted(_ => color);

    public Sheet Tinted(Func<Vector3, Color> colorAt) => Map(point => point with { Color = colorAt(point.Position) });

    /// <summary>Moves the points and leaves the shading as it is.</summary>
    public Sheet Warped(Func<Vector3, Vector3> move) => Map(point => point with { Position = move(point.Position) });

    public Sheet Moved(Vector3 by) => Warped(position => position + by);

    public Sheet Turned(float pitch, float yaw, float roll)
    {
        var turn = Quaternion.Euler(pitch, yaw, roll);
        return Map(point => point with { Position = turn * point.Position, Normal = turn * point.Normal });
    }

    public Sheet Flipped() =>
        new(facets.Select(facet => facet.Reversed().Map(point => point with { Normal = -point.Normal })));

    /// <summary>Flipped if need be, so that on the whole it faces a direction.</summary>
    public Sheet Facing(Vector3 direction) =>
        facets.Sum(facet => Vector3.Dot(facet.Area, direction)) < 0 ? Flipped() : this;

    /// <summary>Flipped if need be, so that on the whole it faces away from its own middle.</summary>
    public Sheet Outward()
    {
        var middle = Bounds.Center;
        return facets.Sum(facet => Vector3.Dot(facet.Area, facet.Corners[0].Position - middle)) < 0 ? Flipped() : this;
    }

    /// <summary>The image on the other side of the centre line.</summary>
    public Sheet Mirrored()
    {
        var mirror = new Vector3(-1, 1, 1);
        return new Sheet(facets.Select(facet => facet.Reversed()))
            .Map(point => point with { Position = point.Position * mirror, Normal = point.Normal * mirror });
    }

    /// <summary>Together with its mirror image, without a crease where the two meet.</summary>
    public Sheet Paired()
    {
        var half = Map(point => MathF.Abs(point.Position.X) < Facet.Tolerance && MathF.Abs(point.Normal.X) < 0.7f
            ? point with { Normal = (point.Normal with { X = 0 }).Normalized }
            : point);
        return half + half.Mirrored();
    }

    /// <summary>Shaded as one curved surface, or as a part of the larger surface <paramref name="whole"/>.</summary>
    public Sheet Smoothed(Sheet? whole = null)
    {
        var normals = new Dictionary<Vector3, Vector3>();
        foreach (var facet in (whole ?? this).facets)
        {
            // Wide facets weigh more, so that they stay flat and the narrow ones between them take the bend.
            var weighted = facet.Area.Normalized * MathF.Sqrt(facet.Area.Length());
            foreach (var corner in facet.Corners)
                normals[corner.Position] = normals.GetValueOrDefault(corner.Position) + weighted;
        }

        return Map(point => point with { Normal = normals[point.Position].Normalized });
    }

    /// <summary>What is left of a facet around a piece. Only the planes that bound the piece divide it.</summary>
    private static IEnumerable<Facet> Offcuts(Facet facet, Facet piece, Stencil region)
    {
        Facet? rest = facet;
        foreach (var plane in region.Planes.Where(piece.Reaches))
        {
            if (rest?.Behind(new Plane(-plane.Normal, -plane.D)) is { } offcut)
                yield return offcut;

            rest = rest?.Behind(plane);
        }
    }
}
