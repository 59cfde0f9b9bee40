/*
 * Builds the street as separate objects around the origin, with the road running along z and a
 * pavement and houses on either side of it. A side of 1 or -1 picks the half of the street, and
 * multiplying by it mirrors positions across the road. Build yields the visible, solid objects,
 * while Walk and Waypoints describe the same pavements for those who walk on them. All of them
 * take their measures from the constants here, so the ground, the walk area and the waypoints stay
 * in line.
 */
namespace Pelnor.Playtest;

/// <summary>
/// A short street to walk in: a road between raised pavements, a row of houses on each side, lamp posts, a bench,
/// and the walk area of the pavements with waypoints along them.
/// </summary>
internal static class SmallStreet
{
    public const float Length = 120;
    public const float RoadHalfWidth = 4;
    public const float PavementWidth = 4;
    public const float KerbHeight = 0.15f;

    private static readonly Color[] Walls =
        [.. new uint[] { 0xE8C9A0, 0xE89A84, 0xA9D8C4, 0xF1E6CE, 0xD9B48F, 0xB8D4E0 }.Select(code => Color.Hex(code))];

    /// <summary>
    /// Distance from the middle of the road to the house fronts, 8 m, where the pavement ends.
    /// </summary>
    private static float HouseLine => RoadHalfWidth + PavementWidth;

    public static WalkArea Walk()
    {
        // Half-metre cells from the corner at (-8, -60): 32 across and 240 along.
        var walk = new WalkArea(-HouseLine, -Length / 2, 0.5f, (int)(2 * HouseLine / 0.5f), (int)(Length / 0.5f));
        // Only the strip from 4.2 to 7.7 is marked, which keeps walkers off the kerb's edge and
        // the house walls. The next call mirrors it, and the road between stays unmarked.
        walk.MarkWalkable(RoadHalfWidth + 0.2f, -Length / 2, HouseLine - 0.3f, Length / 2, KerbHeight);
        walk.MarkWalkable(-HouseLine + 0.3f, -Length / 2, -RoadHalfWidth - 0.2f, Length / 2, KerbHeight);
        return walk;
    }

    /// <summary>Down one pavement and back up the other.</summary>
    public static List<Vector3> Waypoints(float side) =>
    [
        .. Enumerable.Range(0, 5).Select(i => new Vector3(side * 6, KerbHeight, -40 + 20 * i)),
    ];

    /// <summary>
    /// An iterator: each enumeration makes a fresh set of objects.
    /// </summary>
    public static IEnumerable<SceneObject> Build()
    {
        yield return Daylight.Build();
        yield return Slab("Sand", new(0, -0.5f, 0), new(400, 1, 400), Color.Hex(0xCDBB94), Layers.Default);
        var road = new Vector3(2 * RoadHalfWidth, 1, Length);
        // The slabs are 1 m thick, so this centre puts the road's top at 0.01, just above the sand
        // at 0; level surfaces would flicker through each other.
        yield return Slab("Road", new(0, -0.49f, 0), road, Color.Hex(0x5B6270), Layers.Road);
        foreach (int side in new[] { -1, 1 })
        {
            float middle = side * (RoadHalfWidth + PavementWidth / 2);
            yield return Slab($"Pavement {side}", new(middle, KerbHeight - 0.5f, 0), new(PavementWidth, 1, Length),
                Color.Hex(0xCFC8BA), Layers.Default);
            // Houses are 14.2 m wide and stand 15 m apart, which leaves gaps of 0.8 m.
            for (int i = 0; i < 8; i++)
                yield return House(side, -52 + 15 * i, i);

            // The shift of 5 m either way staggers the rows: lamps stand at -35, -15 and so on at
            // one side, and at -45, -25 and so on at the other.
            for (int i = 0; i < 5; i++)
                yield return Lamp(new Vector3(side * (RoadHalfWidth + 0.5f), KerbHeight, -40 + 20 * i + side * 5));
        }

        yield return Bench(new Vector3(RoadHalfWidth + 3.2f, KerbHeight, -6));
    }

    private static SceneObject Slab(string name, Vector3 centre, Vector3 size, Color color, int layer)
    {
        var mesh = new MeshBuilder { Color = color };
        // Mesh and collider are both centred on the object's origin, so its position moves them
        // together.
        mesh.Box(Vector3.Zero, size);
        return new SceneObject(name, new MeshRenderer(mesh.Build(name), new Material()) { IsStatic = true },
            new BoxCollider { Size = size })
        {
            LocalPosition = centre,
            Layer = layer,
        };
    }

    private static SceneObject House(int side, float z, int number)
    {
        // Gives 7, 10, 13 or 16 m. House 1 has 7 % 4 = 3 and so 16 m on the negative side, but 10
        // % 4 = 2 and so 13 m on the positive one.
        float height = 7 + 3 * ((number * 7 + (side > 0 ? 3 : 0)) % 4);
        var size = new Vector3(8, height, 14.2f);
        var mesh = new MeshBuilder { Color = Walls[(number + (side > 0 ? 2 : 0)) % Walls.Length] };
        mesh.Box(new Vector3(0, height / 2, 0), size);
        mesh.DarkenBelow(0, 1.2f, 0.25f);
        // The wall that faces the road, plus 2 cm so that the panes stand clear of it.
        float front = -side * size.X / 2 - side * 0.02f;
        mesh.Paint(Color.Hex(0x34506E), gloss: 0.6f);
        // Rows start every 3 m while they begin more than 1 m below the top: one row on a 7 m
        // house, four on a 16 m one.
        for (float y = 3.4f; y < height - 1; y += 3)
        {
            for (float across = -5; across <= 5; across += 2.5f)
                Pane(mesh, front, y, across, side);
        }

        mesh.Paint(Color.Hex(0x6B4A36));
        Pane(mesh, front, 0, 0, side, width: 1.3f, tall: 2.3f);
        mesh.Paint(Color.Hex(0xB5533F));
        mesh.Box(new Vector3(0, height + 0.3f, 0), new Vector3(8.4f, 0.6f, 14.6f));
        return new SceneObject($"House {side} {number}",
            new MeshRenderer(mesh.Build("House"), new Material()) { IsStatic = true },
            new BoxCollider { Size = size, Center = new Vector3(0, height / 2, 0) })
        {
            LocalPosition = new Vector3(side * (HouseLine + size.X / 2), KerbHeight, z),
        };
    }

    private static void Pane(
        MeshBuilder mesh, float x, float bottom, float z, int side, float width = 1.2f, float tall = 1.5f)
    {
        // Swapping the ends reverses the order of the corners, so that the quad faces the road on
        // either side.
        var (a, b) = (z - width / 2, z + width / 2);
        if (side > 0)
            (a, b) = (b, a);

        mesh.Quad(new(x, bottom, a), new(x, bottom + tall, a), new(x, bottom + tall, b), new(x, bottom, b));
    }

    private static SceneObject Lamp(Vector3 foot)
    {
        var mesh = new MeshBuilder { Color = Color.Hex(0x3A4150), Gloss = 0.3f };
        mesh.Cylinder(Vector3.Zero, new Vector3(0, 4.6f, 0), 0.08f, sides: 8);
        mesh.Paint(Color.Hex(0xFFE9B0), glow: 0.8f);
        mesh.Sphere(new Vector3(0, 4.75f, 0), 0.25f, sides: 8);
        return new SceneObject("Lamp", new MeshRenderer(mesh.Build("Lamp"), new Material()) { IsStatic = true },
            new BoxCollider { Size = new Vector3(0.2f, 4.6f, 0.2f), Center = new Vector3(0, 2.3f, 0) })
        {
            LocalPosition = foot,
        };
    }

    /// <summary>
    /// The back is on the positive x side, so on the pavement where Build puts it the bench faces
    /// the road.
    /// </summary>
    private static SceneObject Bench(Vector3 foot)
    {
        var mesh = new MeshBuilder { Color = Color.Hex(0x8A5A3C) };
        mesh.Box(new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.08f, 1.8f));
        mesh.Box(new Vector3(0.22f, 0.75f, 0), new Vector3(0.08f, 0.45f, 1.8f));
        mesh.Paint(Color.Hex(0x3A4150));
        mesh.Box(new Vector3(0, 0.22f, -0.75f), new Vector3(0.45f, 0.44f, 0.08f));
        mesh.Box(new Vector3(0, 0.22f, 0.75f), new Vector3(0.45f, 0.44f, 0.08f));
        return new SceneObject("Bench", new MeshRenderer(mesh.Build("Bench"), new Material()) { IsStatic = true },
            new BoxCollider { Size = new Vector3(0.5f, 1, 1.8f), Center = new Vector3(0, 0.5f, 0) })
        {
            LocalPosition = foot,
        };
    }
}
