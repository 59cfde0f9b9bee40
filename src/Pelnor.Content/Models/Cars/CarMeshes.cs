namespace Pelnor.Content;

/// <summary>Turns sheets, which are in centimetres, into meshes, which are in metres. Nothing gives no mesh.</summary>
internal static class CarMeshes
{
    public const float Metres = 0.01f;

    /// <summary>A dirt texture's lower half is a car's side up to this height; its upper half is the top.</summary>
    private const float DirtHeight = 130;

    private const float DirtLength = 260;
    private const float CrackSize = 110;
    private const float LensGlow = 0.8f;

    /// <param name="facing">The size of each component of the facet's normal.</param>
    /// <param name="point">The corner of the sheet.</param>
    /// <param name="vertex">That corner, placed and coloured.</param>
    private delegate Vertex Finish(Vector3 facing, SheetPoint point, Vertex vertex);

    public static Mesh? Paint(string name, Sheet sheet, Vector3 pivot) => Build(
        name, Polygons(sheet, pivot, (facing, point, vertex) => vertex with { Uv = DirtUv(facing, point.Position) }));

    public static Mesh? Glass(string name, Sheet sheet, Vector3 pivot) => Build(
        name, Polygons(sheet, pivot, (facing, point, vertex) => vertex with { Uv = CrackUv(facing, point.Position) }));

    public static Mesh? Trim(string name, Sheet trim, Sheet lenses, Vector3 pivot) => Build(name,
    [
        .. Polygons(trim, pivot, (_, point, vertex) => vertex with { Gloss = CarColors.GlossOf(point.Color) }),
        .. Polygons(lenses, pivot, (_, _, vertex) => vertex with { Glow = LensGlow }),
    ]);

    private static IEnumerable<Vertex[]> Polygons(Sheet sheet, Vector3 pivot, Finish finish)
    {
        Vertex Placed(SheetPoint point) => new((point.Position - pivot) * Metres, point.Normal, default, point.Color);

        foreach (var facet in sheet.Facets)
        {
            var facing = Vector3.Abs(facet.Area.Normalized);
            yield return Array.ConvertAll(facet.Corners, point => finish(facing, point, Placed(point)));
        }
    }

    private static Mesh? Build(string name, IEnumerable<Vertex[]> polygons)
    {
        var mesh = new Mesh { Name = name };
        var known = new Dictionary<Vertex, int>();
        foreach (var polygon in polygons)
        {
            int[] corners = Array.ConvertAll(polygon, vertex =>
                known.TryGetValue(vertex, out int index) ? index : known[vertex] = mesh.AddVertex(vertex));
            for (int i = 2; i < corners.Length; i++)
                mesh.AddTriangle(corners[0], corners[i - 1], corners[i]);
        }

        return mesh.TriangleCount > 0 ? mesh : null;
    }

    private static Vector2 DirtUv(Vector3 facing, Vector3 point) => facing.Y > 0.75f
        ? new Vector2(point.Z / DirtLength, 0.25f + point.X / DirtLength * 0.5f)
        : new Vector2((facing.X > facing.Z ? point.Z : point.X) / DirtLength, 0.99f - point.Y / DirtHeight * 0.5f);

    private static Vector2 CrackUv(Vector3 facing, Vector3 point) => facing.X > 0.6f
        ? new Vector2(point.Z, point.Y) / CrackSize
        : new Vector2(point.X, point.Y - MathF.Abs(point.Z)) / CrackSize;
}
