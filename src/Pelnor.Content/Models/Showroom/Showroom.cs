/*
 * Builds the hall as scene objects: lights, one mesh for the stage, floor, walls and furniture, a
 * ring with the picture of the town, and palms. Nearly all positions come from Around, which turns
 * a step on a circle into a point, so walls, pillars and panorama share one set of angles. Band
 * and AddSegment make the round surfaces from flat quads. The hall is one mesh, so its parts
 * differ by vertex colour and glow, not by material.
 */
namespace Pelnor.Content;

/// <summary>A round hall with a lit stage in its middle and the town at sunset behind its windows.</summary>
public static class Showroom
{
    public const float StageTop = 0.1f;

    private const float Radius = 13, Height = 8, SillHeight = 0.8f;
    /// <summary>
    /// Sides must be a multiple of Views, as the panorama gives each view 72 / 6 = 12 whole sides.
    /// It is also four sides to a bay, which puts pillars where wall segments meet.
    /// </summary>
    private const int Bays = 18, Sides = 72;

    /// <summary>The picture of the town goes round so many times, mirrored in turn so that its edges meet.</summary>
    private const int Views = 6;

    private static readonly Color Wall = Color.Hex(0x232e5e), Sunset = Color.Hex(0xc88490);

    /// <summary>
    /// Made once and shared by all halls. The picture's shape, 1536 to 658, matches the stretch one
    /// view covers: about 15.2 m of the ring by 6.5 m of height.
    /// </summary>
    private static Material Town { get; } = new()
    {
        Name = "Town",
        Unlit = true,
        Color = Color.Hex(0xb8b4d4),
        MainTexture = Art.Picture("backdrop").Rasterise(1536, 658),
    };

    /// <summary>
    /// Runs lazily: nothing is made until the result is enumerated, and enumerating it again builds
    /// a new set of objects. The stage must be narrower than the hall, or the floor rings get no
    /// width.
    /// </summary>
    public static IEnumerable<SceneObject> Build(float stageRadius)
    {
        yield return new SceneObject("Lights", new SceneLighting(new Lighting
        {
            ToSun = new(0.4f, 0.8f, -0.42f),
            SunColor = Color.Hex(0xd8cfc0),
            ToFill = new(0.5f, 0.25f, 0.8f),
            FillColor = Color.Hex(0x6c5460),
            Horizon = Color.Hex(0xffd6b8),
            Ground = Palette.Navy,
            ShadowSpan = 14,
        }));
        yield return new SceneObject("Hall", Props.Ground(Hall(stageRadius), Props.Plain));
        yield return new SceneObject("Town", Props.Ground(Panorama(), Town));

        // Takes each third bay, which are those where Hall puts a planter, at the same radius and
        // angle. The steps must change together, or palms and planters part. The foot is at 0.4,
        // below the planter's rim at 0.6.
        for (int bay = 0; bay < Bays; bay += 3)
        {
            var palm = Trees.Palm(bay);
            palm.Transform.LocalScale = new Vector3(0.42f);
            yield return Props.Place(palm, Around(bay + 0.5f, Bays, Radius - 1.5f, 0.4f), Quaternion.Identity);
        }
    }

    /// <summary>
    /// Step 0 lies on +z, and fractions are allowed: step 0.5 of 18 is 10 degrees round, the middle
    /// of the first bay.
    /// </summary>
    private static Vector3 Around(float step, int steps, float radius, float height) =>
        Quaternion.Euler(0, 360 * step / steps, 0) * new Vector3(0, height, radius);

    private static Mesh Hall(float stageRadius)
    {
        var hall = new MeshBuilder { CreaseAngle = 30 };
        AddStage(hall, stageRadius);
        AddFloor(hall, stageRadius);

        // The wall stops at the sill and resumes at 4.6, and the gap between is the window through
        // which the town is seen.
        Band(hall.Paint(Wall), (Radius, 0), (Radius, SillHeight));
        // Set 2 cm inside the wall, so that the two surfaces do not lie in one plane and flicker.
        Band(hall.Paint(Palette.Amber, glow: 1), (Radius - 0.02f, SillHeight - 0.12f), (Radius - 0.02f, SillHeight));
        Band(hall.Paint(Wall), (Radius, 4.6f), (Radius, Height));
        for (int bay = 0; bay < Bays; bay++)
        {
            // The turn points local -z at the middle of the hall, so the light strip at z = -0.26
            // stands just proud of the pillar's inner face at -0.25.
            using var _ = hall.At(Around(bay, Bays, Radius, 0), new Vector3(0, 360f * bay / Bays, 0));
            hall.Paint(Wall).Box(Vector3.Up * Height / 2, new Vector3(0.42f, Height, 0.5f));
            hall.Paint(Palette.Cyan, glow: 1).Box(new Vector3(0, 2.9f, -0.26f), new Vector3(0.06f, 3.4f, 0.04f));
        }

        for (int bay = 0; bay < Bays; bay++)
        {
            using var _ = hall.At(Around(bay + 0.5f, Bays, Radius - 1.5f, 0), new(0, 360 * (bay + 0.5f) / Bays, 0));
            Action<MeshBuilder> furnish = (bay % 3) switch { 0 => AddPlanter, 1 => AddToolChest, _ => AddTyres };
            furnish(hall);
        }

        return hall.Build("Hall");
    }

    private static void AddStage(MeshBuilder hall, float radius)
    {
        // Starts just off the centre, as a radius of zero would draw the inner corners of each
        // quad together into one point.
        Band(hall.Paint(Color.Hex(0x98a2c8)), (0.001f, StageTop), (radius - 0.3f, StageTop));
        Band(hall.Paint(Color.White, glow: 1), (radius - 0.3f, StageTop), (radius - 0.25f, StageTop));
        Band(hall.Paint(Color.Hex(0x5a68a0)), (radius - 0.25f, StageTop), (radius, StageTop));
        Band(hall.Paint(Palette.Cyan, glow: 1), (radius, StageTop), (radius + 0.04f, 0));
    }

    /// <summary>Tiles in rings, with the stage's glow and the windows' warmth painted on.</summary>
    private static void AddFloor(MeshBuilder hall, float stageRadius)
    {
        const int Rings = 8;
        // Marks where the floor's vertices begin, so that the tint below leaves the stage alone.
        // The floor must be added in one run after this.
        int first = hall.VertexCount;
        float width = (Radius - stageRadius) / Rings;
        for (int ring = 0; ring < Rings; ring++)
        {
            float inner = stageRadius + ring * width;
            Band(hall.Paint(Color.Hex(0x36447e)), (inner, 0), (inner + width - 0.04f, 0));
            Band(hall.Paint(Color.Hex(0x2a3668)), (inner + width - 0.04f, 0), (inner + width, 0));
        }

        hall.Edit(
            vertex =>
            {
                float distance = vertex.Position.Length();
                // Fades from 0.4 at the edge of the stage to nothing one ring out. The warmth
                // grows from 7 m to the wall: at 10 m it is 0.5 * 3 / 6 = 0.25.
                float glow = 0.4f * Maths.InverseLerp(width, 0, distance - stageRadius);
                float warmth = 0.5f * Maths.InverseLerp(7, Radius, distance);
                return vertex with { Color = Color.Lerp(Color.Lerp(vertex.Color, Palette.Cyan, glow), Sunset, warmth) };
            },
            first);
    }

    private static void AddPlanter(MeshBuilder hall) =>
        hall.Paint(Props.Cream).Cylinder(Vector3.Zero, Vector3.Up * 0.6f, 0.38f, 16, endRadius: 0.5f);

    private static void AddToolChest(MeshBuilder hall)
    {
        hall.Paint(Palette.Red, gloss: 0.4f).BevelledBox(Vector3.Up * 0.55f, new Vector3(1.6f, 0.9f, 0.6f), 0.03f);
        hall.Paint(Props.Charcoal).Box(Vector3.Up * 1.02f, new Vector3(1.68f, 0.05f, 0.66f));
        hall.Box(Vector3.Up * 0.05f, new Vector3(1.4f, 0.1f, 0.5f));
        hall.Paint(Props.White);
        // Gives four rows, at 0.28, 0.47, 0.66 and 0.85, mirrored into two columns on the side
        // that faces the middle.
        for (float y = 0.28f; y < 0.95f; y += 0.19f)
            hall.MirrorX(() => hall.Box(new Vector3(0.39f, y, -0.31f), new Vector3(0.6f, 0.03f, 0.03f)));
    }

    private static void AddTyres(MeshBuilder hall)
    {
        foreach (var (x, count) in new[] { (-0.45f, 4), (0.4f, 3) })
        {
            for (int tyre = 0; tyre < count; tyre++)
            {
                // The white tyre is the second from the top: number 2 in the stack of four, number
                // 1 in the stack of three. Tyres are 0.23 thick but 0.26 apart, which leaves a gap
                // between them.
                hall.Paint(tyre == count - 2 ? Props.White : Props.Charcoal)
                    .Cylinder(new Vector3(x, tyre * 0.26f, 0), new Vector3(x, tyre * 0.26f + 0.23f, 0), 0.38f, 14);
            }
        }
    }

    /// <summary>A surface all round the middle that faces up or inwards.</summary>
    private static void Band(MeshBuilder hall, (float Radius, float Y) from, (float Radius, float Y) to)
    {
        // The order of the ends decides which way the surface faces: inner to outer faces up, and
        // bottom to top faces inwards. Swapping them turns it over.
        for (int side = 0; side < Sides; side++)
            AddSegment(hall, side, from, to);
    }

    private static void AddSegment(
        MeshBuilder hall, int side, (float Radius, float Y) from, (float Radius, float Y) to) =>
        hall.Quad(
            Around(side, Sides, from.Radius, from.Y),
            Around(side, Sides, to.Radius, to.Y),
            Around(side + 1, Sides, to.Radius, to.Y),
            Around(side + 1, Sides, from.Radius, from.Y));

    /// <summary>
    /// The ring stands 1.5 m outside the wall and runs from -1.5 to 5, past both edges of the
    /// window, so that slanting views still meet the picture.
    /// </summary>
    private static Mesh Panorama()
    {
        const int SidesPerView = Sides / Views;
        const float Share = 1f / SidesPerView;
        var town = new MeshBuilder();
        for (int side = 0; side < Sides; side++)
        {
            float start = side % SidesPerView * Share;
            bool isMirrored = side / SidesPerView % 2 == 1;
            // A mirrored view runs backwards by a negative width. Side 11 ends at 1 and side 12
            // starts there, going down to 11/12. Views must be even, so that the last one is
            // mirrored and ends at 0, where side 0 begins.
            town.UvArea = isMirrored ? Rect.At(1 - start, 0, -Share, 1) : Rect.At(start, 0, Share, 1);
            AddSegment(town, side, (Radius + 1.5f, -1.5f), (Radius + 1.5f, 5));
        }

        return town.Build("Town");
    }
}
