/*
 * Models ground and water as two sheets over one grid: rows along z, and bands counted by their
 * distance inland, negative at sea. Land is cut into pieces and coloured facet by facet through
 * ColorOf; Sea is a single mesh coloured by distance from the shore. Both take their corners from
 * the Coast and share Rows and the band at 0, so their edges meet at the waterline. A change to
 * either for one sheet has to reach the other, or a gap opens.
 */
namespace Pelnor.Content;

/// <summary>
/// The land and the sea, out to beyond the fog. Their meshes run in bands beside the waterline, so that surf and sand
/// follow it exactly.
/// </summary>
internal static class Landscape
{
    private const float Reach = 1400;
    private const float Cell = 20;
    private const int CellsEachWay = 26;
    private const int RowsInAPiece = 9;
    private const float RippleRepeat = 38;

    /// <summary>A face whose normal has less than this upwards is bare rock.</summary>
    private const float SteepestGrass = 0.68f;

    /// <summary>
    /// These are 53 lines from -520 to 520, 20 apart, and a far one at each end. They bound 54
    /// strips, which make six pieces of nine.
    /// </summary>
    private static readonly float[] Rows =
        [-Reach, .. Enumerable.Range(-CellsEachWay, 2 * CellsEachWay + 1).Select(row => row * Cell), Reach];

    /// <summary>
    /// Beyond the beach the bands are 27 m wide, from 32 to 491, and then one reaches to 1400. The
    /// values have to rise, since LandPiece takes neighbours as west and east.
    /// </summary>
    private static readonly float[] LandBands =
        [0, 3, Coast.BeachWidth, .. Enumerable.Range(0, 18).Select(band => 32 + band * 1.35f * Cell), Reach];

    private static readonly float[] SeaBands = [-Reach, -190, -60, -18, -4, -1.6f, 0];

    private static readonly Gradient Water = new(
        (-Reach, Color.Hex(0x1468b0)), (-190, Color.Hex(0x1484c0)), (-60, Color.Hex(0x18b0c8)),
        (-18, Color.Hex(0x38d4cc)), (-4, Color.Hex(0x94ecdc)), (-1.6f, Color.White));

    private static readonly Gradient Meadow = new(
        (0, Color.Hex(0x62a04c)), (0.55f, Color.Hex(0x7cb054)), (1, Color.Hex(0xa8bc60)));

    private static readonly Color WetSand = Color.Hex(0xdcc08c);
    private static readonly Color Sand = Color.Hex(0xf6e2b0);
    private static readonly Color Rock = Color.Hex(0xb8a48c);

    private static readonly Material Rippled =
        new() { Name = "Sea", MainTexture = PaintedTextures.Ripples(seed: 4), TextureCovers = true };

    public static SceneObject Land(Coast coast) => new(
        "Land", [.. Enumerable.Range(0, Rows.Length - 1).Chunk(RowsInAPiece).Select(rows => LandPiece(coast, rows))]);

    public static SceneObject Sea(Coast coast)
    {
        var builder = new MeshBuilder();
        builder.Sheet([.. Rows.Select(z => Array.ConvertAll(SeaBands, band => coast.Surface(band, z)))]);
        builder.Edit(vertex => vertex with
        {
            Color = Water.Evaluate(coast.Inland(vertex.Position)),
            Uv = new Vector2(vertex.Position.Z, vertex.Position.X) / RippleRepeat,
        });
        return new SceneObject("Sea", Props.Ground(builder.Build("Sea"), Rippled));
    }

    private static SceneObject LandPiece(Coast coast, int[] rows)
    {
        var builder = new MeshBuilder();
        foreach (int row in rows)
        {
            for (int band = 0; band < LandBands.Length - 1; band++)
            {
                var (west, east, south, north) = (LandBands[band], LandBands[band + 1], Rows[row], Rows[row + 1]);
                AddFacet(coast.Surface(west, south), coast.Surface(west, north), coast.Surface(east, north));
                AddFacet(coast.Surface(west, south), coast.Surface(east, north), coast.Surface(east, south));
            }
        }

        return new SceneObject("Land", Props.Ground(builder.Build("Land"), Props.Plain));

        void AddFacet(Vector3 a, Vector3 b, Vector3 c)
        {
            // Editing from this facet's first vertex on leaves the earlier facets their own
            // colours.
            int first = builder.VertexCount;
            var middle = (a + b + c) / 3;
            builder.Triangle(a, b, c);
            builder.Edit(vertex => vertex with { Color = ColorOf(vertex, middle, coast) }, first);
        }
    }

    /// <summary>The plain's greens blend from corner to corner; each facet of a hill is a field of its own.</summary>
    private static Color ColorOf(Vertex corner, Vector3 middle, Coast coast)
    {
        bool raised = middle.Y > 1;
        var rock = Rock.Shade(0.92f + 0.1f * MathF.Sin(middle.X + middle.Z));
        if (coast.Inland(middle) < Coast.BeachWidth)
            return raised ? rock : Color.Lerp(WetSand, Sand, coast.Inland(corner.Position) / 3);
        if (corner.Normal.Y < SteepestGrass)
            return rock;

        // Sampling a raised facet at its middle gives it one colour. The patches lie between -2
        // and 2, so they move the result between 0 and 0.8 before height is added: with patches of
        // 0 at 30 m it is 0.4 + 0.15 = 0.55.
        var at = raised ? middle : corner.Position;
        float patches = MathF.Sin(at.X * 0.071f + at.Z * 0.043f) + MathF.Sin(at.Z * 0.113f - at.X * 0.05f);
        return Meadow.Evaluate(0.4f + 0.2f * patches + at.Y / 200);
    }
}
