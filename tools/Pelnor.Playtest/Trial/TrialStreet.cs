/*
 * Assembles the whole trial scene from fixed measurements: ground, sea and hills as large
 * flat-coloured shapes, then rows of blocks, then single props and cars. Build steps along z by
 * BlockPitch, Row fills one step with markings, railing, palms, lamps and blocks, and Block rings
 * a pavement with houses. Long surfaces come from Strip, which draws out a cross-section given
 * from west to east. Place sets an object's pose and hands the same object back, so that calls can
 * be nested.
 */
using SkiaSharp;

namespace Pelnor.Playtest;

/// <summary>A beach road along z, with the sea to its west and blocks of houses to its east.</summary>
internal static class TrialStreet
{
    private const float RoadWidth = 10;
    private const float Kerb = 0.14f;
    private const float BlockSide = 44;
    /// <summary>
    /// Distance from one side street's middle to the next. The first block is centred at half of
    /// it, 27, and so covers 5 to 49, starting exactly at the main road's edge.
    /// </summary>
    private const float BlockPitch = BlockSide + RoadWidth;
    private const int Rows = 8;
    private const int Columns = 3;
    /// <summary>
    /// Reach in each direction from z = 0, so the strips are 4000 long in all.
    /// </summary>
    private const float Length = 2000;
    private const float SeaWall = -14;

    private static readonly Color Paving = Color.Hex(0xd8ccb8);
    private static readonly Material Slabs = new() { MainTexture = PaintSlabs() };
    private static readonly Material Markings = new() { IsDecal = true };

    public static IEnumerable<SceneObject> Build() =>
    [
        Daylight.Build(),
        Flat("Ground", Ground(), TrialProps.Plain),
        Promenade(),
        Flat("Sea", Sea(), new Material { Glossiness = 0.7f }),
        Flat("Hills", Hills(), TrialProps.Plain),
        .. Enumerable.Range(-2, Rows).SelectMany(row => Row(row * BlockPitch)),
        Place(TrialProps.Fountain(), new(-10, Kerb, 1)),
        Place(TrialProps.Shelter(), new(-8, Kerb, 13), -90),
        Place(TrialProps.GoalColumn(), new(2.5f, 0, 14)),
        Place(TrialProps.Barrier(), new(9, 0, -4.6f), -90),
        Place(Car("muscle"), new(2.3f, 0, -8), -8),
        Place(Car("hatchback", TrialProps.Smoke()), new(-3.4f, 0, 6), 180),
        Place(Car("van"), new(-2.6f, 0, 34), 180),
        Place(Car("pickup"), new(15, 0, 2.5f), -90),
    ];

    public static SceneObject CarModel(string name)
    {
        var kit = CarKit.Named(name);
        return new CarRig(kit, CarMaterials.Paint(kit.ShowColor), CarMaterials.PlayerGlass, parts: null).Root;
    }

    private static SceneObject Car(string name, SceneObject? onBonnet = null) =>
        new(
            name, CarModel(name), BlobShadow.Create(2.9f, 5.6f),
            onBonnet == null ? null : Place(onBonnet, new(0, 0.8f, 1.3f)));

    /// <summary>A side street and everything up to the next one.</summary>
    private static IEnumerable<SceneObject> Row(float z)
    {
        yield return Place(Flat("Markings", RoadMarkings(), Markings), new(0, 0, z));
        yield return Place(TrialProps.Railing(BlockPitch), new(SeaWall + 0.2f, Kerb, z));
        for (int i = 0; i < 3; i++)
        {
            // For z = 0 the spots are 7, 25 and 43, all beside the block, which runs from 5 to 49,
            // and clear of the side streets.
            float along = z + 7 + i * BlockPitch / 3;
            yield return Place(Trees.Palm(i), new(-6.6f, Kerb, along), along * 47);
            yield return Place(TrialProps.Lamp(), new(5.7f, Kerb, along));
        }

        for (int column = 0; column < Columns; column++)
        {
            foreach (var part in Block(new Vector3((column + 0.5f) * BlockPitch, 0, z + BlockPitch / 2)))
                yield return part;
        }
    }

    private static IEnumerable<SceneObject> Block(Vector3 centre)
    {
        var pavement = new MeshBuilder();
        var outline = Outlines.RoundedRectangle(BlockSide, BlockSide, 3, cornerSteps: 4);
        pavement.Paint(Paving).Prism(outline, -Kerb, Kerb, bevel: 0.04f);
        yield return Place(Paved(pavement), centre);

        for (int house = 0; house < 8; house++)
        {
            // Integer division gives each pair of houses one side of the block: 0 and 1 get yaw 0,
            // 2 and 3 get 90. In a pair the even house stands mid-side and the odd one at a
            // corner, at (0, -Width) and (Width, -Width) for the first, so eight houses fill a
            // three by three grid around an empty middle.
            float yaw = house / 2 * 90;
            var offset = Quaternion.Euler(0, yaw, 0) * new Vector3(house % 2, 0, -1) * TrialHouses.Width;
            // Centre sums are multiples of 54, so each block shifts the styles by an even number:
            // 2 for the block at (27, 27), 4 for the one at (81, 27). Abs keeps the style from
            // going negative in the rows behind the origin.
            int style = house + Math.Abs((int)(centre.X + centre.Z)) / 27;
            yield return TrialHouses.Build(style, onCorner: house % 2 == 1, centre + offset + Vector3.Up * Kerb, yaw);
        }
    }

    private static MeshBuilder Ground()
    {
        const float Inland = 1000;

        var builder = new MeshBuilder();
        // Two points at the same place with different colours make a sharp edge instead of a
        // blend, here from road to grass at x = 162.
        Strip(
            builder, (-RoadWidth / 2, 0, 0x626e84), (Columns * BlockPitch, 0, 0x626e84),
            (Columns * BlockPitch, 0, 0x8cb468), (Inland, 0, 0x8cb468));
        Strip(builder, (-5.4f, Kerb, 0xe8e2d4), (-5, Kerb, 0xe8e2d4), (-5, 0, 0xb8b2a8));
        Strip(
            builder, (-30, -1, 0xd8bc88), (-26, -0.75f, 0xf0dcaa),
            (SeaWall, -0.3f, 0xf4e2b4), (SeaWall, Kerb, 0xdcc0a0));
        return builder;
    }

    private static SceneObject Promenade()
    {
        var builder = new MeshBuilder();
        Strip(builder, (SeaWall, Kerb, 0xdcc0a0), (-5.4f, Kerb, 0xdcc0a0));
        return Paved(builder);
    }

    private static SceneObject Paved(MeshBuilder shape)
    {
        // One repeat spans 2.4 units and holds two slabs each way, so a slab is 1.2 wide. This
        // overwrites the UVs that Strip reads to pick its colours, so it has to run after Strip.
        shape.Edit(vertex => vertex with { Uv = new Vector2(vertex.Position.X, vertex.Position.Z) / 2.4f });
        return Flat("Pavement", shape, Slabs);
    }

    private static Texture PaintSlabs()
    {
        const int Side = 128;
        const int Slab = Side / 2;

        var texture = new Texture(Side, Side) { Repeats = true, Mipmapped = true };
        texture.Paint(SKRectI.Create(Side, Side), canvas =>
        {
            canvas.Clear(new SKColor(0xffd8d4d0));
            using var paint = new SKPaint();
            for (int slab = 0; slab < 4; slab++)
            {
                // Slabs 0 and 3 share one diagonal and 1 and 2 the other, which gives a
                // checkerboard. Each is drawn 2 pixels short, leaving the clear colour as joints.
                paint.Color = new SKColor(slab % 3 == 0 ? 0xffffffff : 0xfff4f2f0);
                canvas.DrawRect(slab % 2 * Slab, slab / 2 * Slab, Slab - 2, Slab - 2, paint);
            }
        });
        return texture;
    }

    private static MeshBuilder Sea()
    {
        var builder = new MeshBuilder();
        // The last point, x = -30 at height -1, is also where the beach begins in Ground; move
        // both together or a gap opens.
        Strip(
            builder, (-1500, -1, 0x1678b0), (-110, -1, 0x1c9cbc),
            (-44, -1, 0x38ccc8), (-31, -1, 0x9ce8d4), (-30, -1, 0xffffff));
        return builder;
    }

    /// <summary>A cross-section from west to east, drawn out along the whole coast.</summary>
    private static void Strip(MeshBuilder builder, params (float X, float Y, uint Color)[] section)
    {
        foreach (var (west, east) in section.Zip(section.Skip(1)))
        {
            int first = builder.VertexCount;
            builder.Quad(
                new(west.X, west.Y, -Length), new(west.X, west.Y, Length),
                new(east.X, east.Y, Length), new(east.X, east.Y, -Length));
            // The quad's first two corners, the western ones, have U = 0, which tells the two
            // sides apart. Starting at first limits the edit to the quad just added; otherwise the
            // earlier ones would be recoloured too.
            builder.Edit(
                vertex => vertex with { Color = Color.Hex(vertex.Uv.X == 0 ? west.Color : east.Color) }, first);
        }
    }

    private static MeshBuilder Hills()
    {
        var builder = new MeshBuilder { Color = Color.Hex(0x74a864) };
        // The hills' centres lie below the ground, so just their upper parts show as rounded
        // slopes.
        builder.Ellipsoid(new Vector3(30, -20, 440), new Vector3(150, 75, 100), sides: 14);
        builder.Ellipsoid(new Vector3(-130, -12, 450), new Vector3(110, 36, 70), sides: 12);
        builder.Ellipsoid(new Vector3(330, -20, 120), new Vector3(140, 90, 300), sides: 14);
        return builder;
    }

    private static MeshBuilder RoadMarkings()
    {
        var builder = new MeshBuilder { Color = Color.Hex(0xf0f0ea) };
        // Six dashes, centred at 13, 19 and so on to 43, each 3 long with gaps of 3; the bound of
        // 49 is where the next side street begins.
        for (float z = 13; z < BlockPitch - 5; z += 6)
            builder.Floor(new Vector3(0, 0, z), 0.16f, 3);
        for (float x = -4; x <= 4; x++)
            builder.Floor(new Vector3(x, 0, 8.5f), 0.5f, 3);

        // A full pitch long and centred on its half, the line runs from 0 to 54 and joins the next
        // row's without a break.
        builder.Paint(Color.Hex(0xf0cc70)).Floor(new Vector3(-4.6f, 0, BlockPitch / 2), 0.12f, BlockPitch);
        return builder;
    }

    private static SceneObject Flat(string name, MeshBuilder shape, Material material) =>
        new(name, new MeshRenderer(shape.Build(name), material) { IsStatic = true, CastsShadows = false });

    private static SceneObject Place(SceneObject thing, Vector3 position, float yaw = 0)
    {
        thing.Transform.SetPose(position, Quaternion.Euler(0, yaw, 0));
        return thing;
    }
}
