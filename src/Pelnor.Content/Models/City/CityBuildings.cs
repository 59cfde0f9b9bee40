/*
 * Turns each CityLot into a scene object with a near mesh, a far mesh and a box collider. Build
 * calls Model twice, and Model hands a fresh MeshBuilder to the method for the lot's kind, which
 * works with the origin at the centre of the ground and the front to +z. Plain-coloured parts go
 * into the first section, and WindowedWalls then opens another for the facade texture. Plain parts
 * therefore have to be added before it, or they would be drawn with windows.
 */
namespace Pelnor.Content;

/// <summary>
/// The buildings on the lots: walls with rows of windows from one texture, a ground floor with doors, shopfronts or
/// awnings, and something on every roof. Each is one static renderer and one box to crash into.
/// </summary>
internal static class CityBuildings
{
    private const float Storey = 3.2f, Bay = 3.2f;

    private static readonly uint[] TowerWalls = [0x9cc0d4, 0xe8dcc0, 0xf4f0e6, 0xb4dcc8, 0xeaa890, 0xc8d0e0];
    private static readonly uint[] HouseWalls = [0xf0d9a8, 0xa4d8c0, 0xf6ecd8, 0xf2bd84, 0xa8d0f0, 0xee9884, 0xfff4e0];
    private static readonly uint[] Awnings = [0x2f8f9c, 0xd9604c, 0x3f6aa8, 0xe8a030, 0x5aa050];
    private static readonly Color Trim = Color.Hex(0xf8f2e4);
    private static readonly Color Tiles = Color.Hex(0xc8643e), Slate = Color.Hex(0x66748c);
    private static readonly Color DarkGlass = Color.Hex(0x34506a);

    public static SceneObject Build(CityLot lot, float ground)
    {
        var (near, far) = (Model(lot, far: false), Model(lot, far: true));
        var (width, depth, height) = (lot.Size.X, lot.Size.Y, lot.Height);
        // The box stops at the lot's height, so roofs, masts, signs and canopies beyond the walls
        // cannot be hit.
        var box = new BoxCollider { Size = new Vector3(width, height, depth), Center = Vector3.Up * height / 2 };
        var renderer = new MeshRenderer(near, Props.Plain, CityMaterials.Facade)
        {
            IsStatic = true,
            DrawDistance = CityMaterials.FarDistance,
            DetailLevels = [new(CityMaterials.NearDistance, far)],
        };
        return new SceneObject(lot.Kind.ToString(), renderer, box)
        {
            LocalPosition = new Vector3(lot.Centre.X, ground, lot.Centre.Y),
            LocalEuler = Vector3.Up * lot.Yaw,
        };
    }

    /// <summary>
    /// Far, it leaves out the mullions and the stripes of the awnings.
    /// </summary>
    private static Mesh Model(CityLot lot, bool far)
    {
        var builder = new MeshBuilder();
        // A kind without a case here gets an empty mesh, though Build still gives it a collider.
        switch (lot.Kind)
        {
            case CityLotKind.Tower: Tower(builder, lot, far); break;
            case CityLotKind.Shop: Shop(builder, lot, far); break;
            case CityLotKind.House: House(builder, lot, far); break;
            case CityLotKind.Hotel: Hotel(builder, lot, far); break;
            case CityLotKind.Warehouse: Warehouse(builder, lot, far); break;
            case CityLotKind.Containers: Containers(builder, lot, far); break;
            case CityLotKind.Hospital: Hospital(builder, lot, far); break;
        }

        return builder.Build(lot.Kind + (far ? " afar" : ""));
    }

    /// <summary>
    /// Windowed walls in the mesh's second section, from one height to another. They are the same from afar: a
    /// texture costs no triangles, and the far batch of windows is one draw call for the whole block.
    /// </summary>
    private static void WindowedWalls(MeshBuilder builder, Vector3 size, float from, float to, Color wall,
        float bay = Bay, float storey = Storey)
    {
        builder.BeginSection();
        int first = builder.VertexCount;
        builder.Paint(wall);
        var (x, z) = (size.X / 2, size.Z / 2);
        // One texture repeat is one window, so counts are rounded to whole ones and the windows
        // stretch to fit. A wall of 11 m with bays of 3.2 gets 3 windows, each 3.67 wide. At least
        // one remains on the narrowest wall.
        float Count(float span, float unit) => MathF.Max(1, MathF.Round(span / unit));
        builder.UvArea = Rect.At(0, 0, Count(size.X, bay), Count(to - from, storey));
        builder.Quad(new(x, from, z), new(x, to, z), new(-x, to, z), new(-x, from, z));
        builder.Quad(new(-x, from, -z), new(-x, to, -z), new(x, to, -z), new(x, from, -z));
        // The sides have their own depth, and so their own number of bays.
        builder.UvArea = Rect.At(0, 0, Count(size.Z, bay), Count(to - from, storey));
        builder.Quad(new(x, from, -z), new(x, to, -z), new(x, to, z), new(x, from, z));
        builder.Quad(new(-x, from, z), new(-x, to, z), new(-x, to, -z), new(-x, from, -z));
        // Without this reset, later faces from the same builder would repeat their texture as
        // often as this wall.
        builder.UvArea = Rect.Unit;
        builder.DarkenBelow(to, from, 0.06f, first);
    }

    /// <summary>
    /// Wraps the style round the palette, so it must not be negative. Callers add different offsets
    /// to give parts of one building different entries: with style 5, a shop's walls use entry 5
    /// and its awning entry 1 of five.
    /// </summary>
    private static Color Pick(uint[] colours, int style) => Color.Hex(colours[style % colours.Length]);

    private static void Tower(MeshBuilder builder, CityLot lot, bool far)
    {
        var (w, d, h) = (lot.Size.X, lot.Size.Y, lot.Height);
        var wall = Pick(TowerWalls, lot.Style);
        const float Lobby = 4.6f;
        AddLobby(builder, w, d, Lobby, wall, far);
        // Tall towers step in for their top third, and the tallest carry a mast.
        bool stepped = h > 45;
        // The shoulder sits a whole number of 3.4 m storeys above the lobby. For a height of 60,
        // 40.8 / 3.4 gives 12 storeys, so it lies at 40.8 + 4.6 = 45.4. An unstepped tower has its
        // shoulder at the roof, and the same code below serves both.
        float shoulder = stepped ? MathF.Round(h * 0.68f / 3.4f) * 3.4f + Lobby : h;
        var (topW, topD) = stepped ? (w * 0.72f, d * 0.72f) : (w, d);
        builder.Paint(wall.Shade(0.9f)).Box(new Vector3(0, h + 0.6f, 0), new Vector3(topW + 0.3f, 1.2f, topD + 0.3f));
        // The rooftop boxes start at h + 0.9, a little inside the slab that ends at h + 1.2, so no
        // gap shows beneath them.
        builder.Paint(Props.Steel).Box(new Vector3(topW * 0.15f, h + 2.4f, -topD * 0.1f),
            new Vector3(topW * 0.4f, 3, topD * 0.35f));
        builder.Paint(Props.White).Box(new Vector3(-topW * 0.25f, h + 1.8f, topD * 0.2f),
            new Vector3(2.4f, 1.8f, 2.4f));
        if (stepped)
        {
            // This ledge fills the shoulder up to 0.8 above it, which is where the upper windows
            // begin.
            builder.Paint(wall.Shade(0.88f)).Box(new Vector3(0, shoulder + 0.4f, 0),
                new Vector3(w + 0.3f, 0.8f, d + 0.3f));
            builder.Paint(Color.Hex(0x6c9c5c)).Box(new Vector3(0, shoulder + 0.85f, 0),
                new Vector3(w - 1, 0.1f, d - 1));
        }
        if (h > 60)
        {
            builder.Paint(Props.White).Cylinder(new Vector3(0, h + 1, 0), new Vector3(0, h + 16, 0), 0.5f, sides: 5,
                endRadius: 0.08f);
            builder.Paint(Props.Coral, glow: 1).Sphere(new Vector3(0, h + 16, 0), 0.4f, 5);
        }
        // The windows start at the top of the lobby's band, which is 0.4 thick.
        WindowedWalls(builder, new Vector3(w, shoulder, d), Lobby + 0.4f, shoulder, wall, bay: 2.6f, storey: 3.4f);
        if (stepped)
            WindowedWalls(builder, new Vector3(topW, h, topD), shoulder + 0.8f, h, wall, bay: 2.6f, storey: 3.4f);
    }

    /// <summary>A glazed ground floor with white mullions, a canopy over the doors and a band above.</summary>
    private static void AddLobby(MeshBuilder builder, float w, float d, float height, Color wall, bool far)
    {
        // The glass stands half a metre inside the lot on all sides, so the floors above overhang
        // it.
        builder.Paint(Color.Hex(0x6890a8), gloss: 0.9f).Walls(Vector3.Up * height / 2,
            new Vector3(w - 1, height, d - 1));
        builder.DarkenBelow(0, height, 0.15f);
        builder.Paint(Trim);
        // Testing far in the condition skips the loop altogether. For a width of 20 the mullions
        // stand at -9.5, -5.5, -1.5, 2.5 and 6.5, along the front alone.
        for (float x = -w / 2 + 0.5f; !far && x <= w / 2 - 0.4f; x += 4)
            builder.Walls(new Vector3(x, height / 2, d / 2 - 0.45f), new Vector3(0.18f, height, 0.14f));
        builder.Paint(DarkGlass).Box(new Vector3(0, 1.2f, d / 2 - 0.4f), new Vector3(3.4f, 2.4f, 0.12f));
        builder.Paint(wall.Shade(0.8f)).Box(new Vector3(0, 3.3f, d / 2 + 0.9f), new Vector3(7, 0.3f, 2.6f));
        builder.Paint(wall.Shade(0.85f)).Box(Vector3.Up * (height + 0.2f), new Vector3(w + 0.6f, 0.4f, d + 0.6f));
    }

    private static void Shop(MeshBuilder builder, CityLot lot, bool far)
    {
        var (w, d, h) = (lot.Size.X, lot.Size.Y, lot.Height);
        var wall = Pick(HouseWalls, lot.Style);
        const float Ground = 3.8f;
        builder.Paint(wall.Shade(0.94f)).Walls(Vector3.Up * Ground / 2, new Vector3(w, Ground, d));
        builder.DarkenBelow(0, Ground, 0.25f);
        // The strip covers the seam between the plain ground floor and the windowed walls above.
        builder.Paint(Trim).Box(Vector3.Up * Ground, new Vector3(w + 0.3f, 0.25f, d + 0.3f));
        ShopFront(builder, w, d, Pick(Awnings, lot.Style + 1), far);
        Roof(builder, w, d, h, lot.Style);
        WindowedWalls(builder, new Vector3(w, h, d), Ground, h, wall);
    }

    private static void ShopFront(MeshBuilder builder, float w, float d, Color awning, bool far)
    {
        // Moves the origin to the middle of the front wall until the method returns, so z below is
        // the distance out from that wall.
        using var front = builder.At(new Vector3(0, 0, d / 2));
        builder.Paint(awning.Shade(0.55f)).Box(new Vector3(0, 1.3f, 0.05f), new Vector3(1.3f, 2.6f, 0.16f));
        builder.Paint(Color.Hex(0x35566e), gloss: 1);
        // Each pane runs from 1.7 m off the centre, clear of the door, to 0.9 m short of the
        // corner. Its width of w / 2 - 2.6 needs a front wider than 5.2 m.
        foreach (float x in (float[])[-w / 4 - 0.4f, w / 4 + 0.4f])
            builder.Box(new Vector3(x, 1.7f, 0.05f), new Vector3(w / 2 - 2.6f, 1.9f, 0.1f));
        // From afar a single stripe spans the whole awning in its main colour. Near, a front of
        // 8.8 m gets eight stripes of 1 m, as 0.4 is left free at both ends.
        int Stripes = far ? 1 : 8;
        for (int stripe = 0; stripe < Stripes; stripe++)
        {
            builder.Paint(stripe % 2 == 0 ? awning : Trim);
            float x0 = -w / 2 + 0.4f + (w - 0.8f) * stripe / Stripes;
            float x1 = -w / 2 + 0.4f + (w - 0.8f) * (stripe + 1) / Stripes;
            builder.Quad(new(x0, 2.75f, 1.5f), new(x0, 3.5f, 0.05f), new(x1, 3.5f, 0.05f), new(x1, 2.75f, 1.5f));
            // The same face with its corners in reverse order, so that the awning is also seen
            // from below.
            builder.Quad(new(x1, 2.75f, 1.5f), new(x1, 3.5f, 0.05f), new(x0, 3.5f, 0.05f), new(x0, 2.75f, 1.5f));
        }
    }

    private static void Roof(MeshBuilder builder, float w, float d, float eaves, int style)
    {
        // The 0.8 gives the roof an overhang of 0.4 on each side.
        float span = MathF.Max(w, d) + 0.8f, narrow = MathF.Min(w, d) + 0.8f;
        builder.Paint(Trim).Box(Vector3.Up * (eaves + 0.15f), new Vector3(w + 0.5f, 0.3f, d + 0.5f));
        builder.Paint(Trim).Box(new Vector3(w * 0.2f, eaves + 2, -d * 0.2f), new Vector3(0.8f, 2.2f, 0.8f));
        // The ridge follows the longer side: a lot deeper than wide has its roof turned by a
        // quarter. The slab and the chimney are added before this, as they are already sized along
        // the lot's own axes.
        using var _ = builder.At(Vector3.Up * (eaves + 0.3f), w >= d ? Vector3.Zero : Vector3.Up * 90);
        // The rise grows with the narrow side up to a cap: 8.8 m gives 2.64, and beyond about 10.7
        // m it stays at 3.2.
        Houses.AddRoof(builder.Paint(style % 3 == 2 ? Slate : Tiles), span, narrow,
            rise: MathF.Min(3.2f, narrow * 0.3f));
    }

    private static void House(MeshBuilder builder, CityLot lot, bool far)
    {
        var (w, d, h) = (lot.Size.X, lot.Size.Y, lot.Height);
        var wall = Pick(HouseWalls, lot.Style + 3);
        builder.Paint(Trim).Box(new Vector3(0, 1.1f, d / 2 + 0.05f), new Vector3(1.2f, 2.2f, 0.12f));
        // The door's front lies 4 cm ahead of its frame's, so both can share a centre without
        // flickering.
        builder.Paint(Pick(Awnings, lot.Style)).Box(new Vector3(0, 1.1f, d / 2 + 0.1f), new Vector3(0.9f, 2, 0.1f));
        builder.Paint(Trim).Box(new Vector3(0, 2.45f, d / 2 + 0.6f), new Vector3(2.2f, 0.15f, 1.2f));
        Roof(builder, w, d, h, lot.Style);
        // There is no separate ground floor here, so the windows begin at the ground and the door
        // stands in front of them.
        WindowedWalls(builder, new Vector3(w, h, d), 0, h, wall);
    }

    private static void Hotel(MeshBuilder builder, CityLot lot, bool far)
    {
        var (w, d, h) = (lot.Size.X, lot.Size.Y, lot.Height);
        var wall = Pick(HouseWalls, lot.Style + 1);
        const float Ground = 4.2f;
        builder.Paint(wall.Shade(0.92f)).Walls(Vector3.Up * Ground / 2, new Vector3(w, Ground, d));
        builder.DarkenBelow(0, Ground, 0.25f);
        ShopFront(builder, w, d, Pick(Awnings, lot.Style), far);
        // One balcony slab per storey, 1.1 m above that storey's floor. With a height of 20, y
        // takes 7.4, 10.6, 13.8 and 17, which puts slabs at 5.3, 8.5, 11.7 and 14.9; the next
        // would pass the limit of h - 1.
        for (float y = Ground + Storey; y < h - 1; y += Storey)
            builder.Paint(Trim).Box(new Vector3(0, y - 2.1f, d / 2 + 0.6f), new Vector3(w - 1, 0.18f, 1.2f));
        builder.Paint(Trim).Box(new Vector3(0, h + 0.4f, 0), new Vector3(w + 0.4f, 0.8f, d + 0.4f));
        builder.Paint(Pick(Awnings, lot.Style + 2), glow: 0.3f).Box(new Vector3(0, h + 2.2f, d / 2 - 1),
            new Vector3(w * 0.5f, 2.2f, 0.4f));
        // This plate rests on the roof slab, whose top is at h + 0.8.
        builder.Paint(Color.Hex(0x48c8d8), gloss: 1).Box(new Vector3(0, h + 0.85f, -d * 0.15f),
            new Vector3(w * 0.4f, 0.1f, d * 0.35f));
        WindowedWalls(builder, new Vector3(w, h, d), Ground, h, wall);
    }

    private static void Warehouse(MeshBuilder builder, CityLot lot, bool far)
    {
        var (w, d, h) = (lot.Size.X, lot.Size.Y, lot.Height);
        var wall = lot.Style % 2 == 0 ? Color.Hex(0x7fa3b8) : Color.Hex(0xd8865c);
        // The 0.01 keeps rounding from adding another strip when the width is a whole multiple of
        // 1.2, such as 24 with its 20 strips.
        for (float x = -w / 2; x < w / 2 - 0.01f; x += 1.2f)
        {
            // Adding w keeps the value positive. The cast cuts towards zero, so without it the
            // strips on both sides of x = 0 could get the same shade.
            builder.Paint(wall.Shade(((int)((x + w) / 1.2f)) % 2 == 0 ? 1 : 0.9f));
            builder.Quad(new(x + 1.2f, 0, d / 2), new(x + 1.2f, h, d / 2), new(x, h, d / 2), new(x, 0, d / 2));
            builder.Quad(new(x, 0, -d / 2), new(x, h, -d / 2), new(x + 1.2f, h, -d / 2), new(x + 1.2f, 0, -d / 2));
        }
        builder.Paint(wall.Shade(0.95f));
        builder.Extrude([new(-d / 2, 0), new(-d / 2, h), new(0, h + 3), new(d / 2, h), new(d / 2, 0)], -w / 2,
            -w / 2 + 0.01f);
        // The quarter turn lays the profile across the depth and runs it along the width, with the
        // ridge 3 m above the eaves.
        using (builder.At(Vector3.Zero, Vector3.Up * 90))
            builder.Extrude([new(-d / 2, 0), new(-d / 2, h), new(0, h + 3), new(d / 2, h), new(d / 2, 0)],
                -w / 2 - 0.01f, w / 2 + 0.01f);
        builder.Paint(Props.Charcoal).Box(new Vector3(-w / 4, 2.6f, d / 2 + 0.05f), new Vector3(6, 5.2f, 0.12f));
        builder.Paint(Props.Charcoal).Box(new Vector3(w / 4, 2.6f, d / 2 + 0.05f), new Vector3(6, 5.2f, 0.12f));
        // It comes last so that the doors darken towards the ground along with the walls.
        builder.DarkenBelow(0, 2, 0.2f);
    }

    private static readonly uint[] ContainerColours = [0xd84c3c, 0x2c7cc0, 0x38a070, 0xe8a028, 0x8c5cb4, 0xe8e4dc];

    private static void Containers(MeshBuilder builder, CityLot lot, bool far)
    {
        // Heights round to whole containers, with at least one level: a lot 2.4 containers high
        // gets two.
        int levels = Math.Max(1, (int)MathF.Round(lot.Height / CityLots.ContainerHeight));
        for (int level = 0; level < levels; level++)
        {
            for (int row = 0; row < 2; row++)
            {
                // With six colours, a step of 3 per level means that a container never matches the
                // one right above it, while its neighbour in the other row is one entry further
                // on.
                var colour = Pick(ContainerColours, lot.Style + level * 3 + row);
                var centre = new Vector3(0, CityLots.ContainerHeight * (level + 0.5f), (row - 0.5f) * 2.5f);
                builder.Paint(colour).Box(centre, new Vector3(lot.Size.X, CityLots.ContainerHeight - 0.05f, 2.44f));
                // The offset is applied a second time, which takes the panel from the container's
                // middle to its outer long side: 1.25 out, against a face at 1.22. The sides
                // between the two rows get none.
                builder.Paint(colour.Shade(0.8f)).Box(centre + new Vector3(0, 0, (row - 0.5f) * 2.5f),
                    new Vector3(lot.Size.X - 0.6f, 2.2f, 0.05f));
            }
        }
    }

    private static void Hospital(MeshBuilder builder, CityLot lot, bool far)
    {
        var (w, d, h) = (lot.Size.X, lot.Size.Y, lot.Height);
        var red = Color.Hex(0xe0403a);
        builder.Paint(Color.Hex(0x7cc0d8), gloss: 0.8f).Walls(new Vector3(0, 2.4f, 0), new Vector3(w - 1, 4.8f, d - 1));
        builder.Paint(Props.White).Box(new Vector3(0, 4.4f, d / 2 + 3), new Vector3(16, 0.4f, 6));
        // The posts end at 4.4, inside the canopy's thickness of 4.2 to 4.6, so they meet it
        // without a gap.
        builder.MirrorX(() => builder.Paint(Props.White).Box(new Vector3(7.5f, 2.2f, d / 2 + 5.5f),
            new Vector3(0.4f, 4.4f, 0.4f)));
        builder.Paint(Props.White).Box(new Vector3(0, h + 0.5f, 0), new Vector3(w + 0.4f, 1, d + 0.4f));
        // The board reaches from h + 0.5 to h + 6.5, so its foot is sunk in the roof slab.
        using (builder.At(new Vector3(0, h + 3.5f, d / 2 - 1)))
        {
            builder.Paint(Props.White).Box(Vector3.Zero, new Vector3(6, 6, 0.5f));
            // The two bars of the cross stand 0.1 ahead of the board. They overlap in one plane,
            // which does not show as their colour is the same.
            builder.Paint(red, glow: 0.6f).Box(new Vector3(0, 0, 0.2f), new Vector3(4.4f, 1.4f, 0.3f));
            builder.Paint(red, glow: 0.6f).Box(new Vector3(0, 0, 0.2f), new Vector3(1.4f, 4.4f, 0.3f));
        }
        // Both points have one height, so the lathe makes a flat disc, 2 cm above the slab's top
        // at h + 1. The white bar lies a little higher again, so neither flickers against what is
        // under it.
        builder.Paint(Props.Charcoal).Lathe([new(7, h + 1.02f), new(0, h + 1.02f)], 16);
        builder.Paint(Props.White).Box(new Vector3(0, h + 1.05f, 0), new Vector3(1, 0.02f, 6));
        WindowedWalls(builder, new Vector3(w, h, d), 4.8f, h, Props.White);
    }
}
