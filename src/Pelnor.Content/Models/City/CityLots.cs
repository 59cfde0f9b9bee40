/*
 * Turns a block into a list of building lots, with sizes, styles and heights drawn from a random
 * source seeded by the block's serial. Lay picks the measures for the block's kind, and AlongEdges
 * walks the outline proposing lots side by side. StackContainers then fills the middle of harbour
 * blocks. Both pass each proposal through Fits, which compares it with the lots already in the
 * shared list, so earlier lots win and the order of calls matters.
 */
namespace Pelnor.Content;

/// <summary>
/// Lays out the buildings of each block along its edges, fronts to the street, behind the pavement. Plazas are
/// left open, shopping streets get an alley half-way along each side, and what would overlap at a corner is left
/// out, so the buildings of two sides wrap round it.
/// </summary>
public static class CityLots
{
    /// <summary>
    /// Length kept free at both ends of an edge.
    /// </summary>
    private const float Corner = CityBlock.PavementWidth + 2;

    public const float ContainerHeight = 2.6f;

    /// <summary>
    /// The same block, serial and plazas give the same lots. A kind without a case yields an empty
    /// list.
    /// </summary>
    public static List<CityLot> Lay(CityBlock block, int serial, IReadOnlyList<CityPlaza> plazas)
    {
        var lots = new List<CityLot>();
        var random = new RandomSource(serial * 811 + 17);
        switch (block.Kind)
        {
            case CityBlockKind.Towers:
                AlongEdges(block, lots, plazas, random, CityLotKind.Tower, width: (22, 30), depth: 22, setback: 3,
                    gap: 9, height: style => 26 + style * 9);
                break;
            // Styles repeat in threes, giving heights of 7, 10.2 and 13.4 m.
            case CityBlockKind.Shops:
                AlongEdges(block, lots, plazas, random, CityLotKind.Shop, (12, 12), 13, 0, 0,
                    style => 3.8f + (1 + style % 3) * 3.2f, alley: 6);
                break;
            case CityBlockKind.Hotels:
                AlongEdges(block, lots, plazas, random, CityLotKind.Hotel, (24, 30), 15, 2, 9,
                    style => 12 + style % 4 * 3.2f);
                break;
            case CityBlockKind.Houses:
                AlongEdges(block, lots, plazas, random, CityLotKind.House, (9, 11), 9, 4, 7,
                    style => 3.2f * (1 + style % 2) + 0.4f);
                break;
            case CityBlockKind.Harbour:
                AlongEdges(block, lots, plazas, random, CityLotKind.Warehouse, (30, 36), 20, 2, 12, _ => 9);
                // Must follow the warehouses, since containers only take ground that these have
                // left.
                StackContainers(block, lots, plazas, random);
                break;
            case CityBlockKind.Hospital:
                // Set back behind a forecourt from the street to its north.
                var size = new Vector2(64, 36);
                var centre = new Vector2(block.Centre.X, block.Area.Max.Y - CityBlock.PavementWidth - 12 - size.Y / 2);
                // Yaw 0 faces +Y on the plan, which is north. This lot is added without passing
                // through Fits.
                lots.Add(new CityLot(CityLotKind.Hospital, centre, size, 0, 0, 19));
                break;
        }
        return lots;
    }

    private static void AlongEdges(
        CityBlock block, List<CityLot> lots, IReadOnlyList<CityPlaza> plazas, RandomSource random,
        CityLotKind kind, (float Min, float Max) width, float depth, float setback, float gap,
        Func<int, float> height, float alley = 0)
    {
        var outline = block.Outline;
        // Corners must run counter-clockwise, for inward is the left-hand side of each edge. An
        // edge of no length adds nothing, as the loop below breaks before using its direction.
        for (int i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            float length = Vector2.Distance(a, b);
            var along = (b - a) / length;
            var inward = new Vector2(-along.Y, along.X);
            // Chosen so that CityLot.Front equals -inward. An edge running north has inward (-1,
            // 0), hence yaw 90 and a front to the east.
            float yaw = MathF.Atan2(-inward.X, -inward.Y) * Maths.RadToDeg;
            float inset = CityBlock.PavementWidth + setback + depth / 2;
            for (float s = Corner; ;)
            {
                float w = MathF.Round(random.Range(width.Min, width.Max));
                // A lot that would touch the alley is moved past it. On a 100 m edge the alley
                // spans 47 to 53, so a 12 m shop due at 40 starts at 53.
                if (alley > 0 && s < length / 2 + alley / 2 && s + w > length / 2 - alley / 2)
                    s = length / 2 + alley / 2;
                if (s + w > length - Corner)
                    break;
                int style = random.Range(0, 8);
                var lot = new CityLot(kind, a + along * (s + w / 2) + inward * inset, new(w, depth), yaw, style,
                    height(style));
                // A rejected lot still uses up its length, so its place stays empty and later lots
                // do not shift.
                if (Fits(block, lot, lots, plazas))
                    lots.Add(lot);
                s += w + gap;
            }
        }
    }

    /// <summary>Rows of stacked containers behind the warehouses, with lanes between them.</summary>
    private static void StackContainers(
        CityBlock block, List<CityLot> lots, IReadOnlyList<CityPlaza> plazas, RandomSource random)
    {
        var area = block.Area;
        for (float x = area.Min.X + 34; x < area.Max.X - 34; x += 16)
        {
            for (float z = area.Min.Y + 34; z < area.Max.Y - 34; z += 9)
            {
                int style = random.Range(0, 8);
                float height = ContainerHeight * (1 + style % 3);
                var lot = new CityLot(CityLotKind.Containers, new(x, z), new(12.2f, 5), 90, style, height);
                // The draw comes first, so it is made for each position and the sequence does not
                // depend on what fits.
                if (random.Value < 0.8f && Fits(block, lot, lots, plazas))
                    lots.Add(lot);
            }
        }
    }

    private static bool Fits(CityBlock block, CityLot lot, List<CityLot> lots, IReadOnlyList<CityPlaza> plazas)
    {
        foreach (var corner in lot.Corners())
        {
            // The centimetre of tolerance keeps rounding from rejecting lots with no setback,
            // whose fronts lie exactly on the pavement's edge.
            if (!block.Contains(corner) || block.DistanceToEdge(corner) < CityBlock.PavementWidth - 0.01f)
                return false;
        }
        foreach (var plaza in plazas)
        {
            var centre = new Vector2(plaza.Centre.X, plaza.Centre.Z);
            // Half the diagonal is the radius of a circle round the lot, so it stays clear of the
            // plaza whichever way it is turned.
            float reach = plaza.Radius + lot.Size.Length() / 2;
            if (Vector2.Distance(centre, lot.Centre) < reach)
                return false;
        }
        return !lots.Any(other => other.Overlaps(lot, 0.6f));
    }
}
