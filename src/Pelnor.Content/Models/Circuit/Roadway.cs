/*
 * Turns a Course into the visible road and the surfaces that wheels touch. Each piece of the road
 * spans a run of stations and is built in two sections, ground first and decal markings second,
 * with AddBand laying nearly every face between two neighbouring stations. The colliders are
 * separate and simpler: one asphalt strip around the lap, and one box of grass just below it.
 * HasKerbs decides both where kerbs are painted and where the asphalt collider widens, so the two
 * agree on which stations are kerbed.
 */
namespace Pelnor.Content;

/// <summary>All that lies flat between the barriers: asphalt, kerbs, markings and mown verges.</summary>
internal static class Roadway
{
    private const float Edge = Circuit.RoadWidth / 2;
    private const float KerbWidth = 1.3f;
    private const float GrainRepeat = 7;
    private const float MarkingsDistance = 130;

    /// <summary>Each piece is culled by itself.</summary>
    private const int StationsInAPiece = 48;

    /// <summary>The <see cref="Station.Bend"/> from which a turn has kerbs.</summary>
    private const float KerbedBend = 0.45f;

    /// <summary>The grass is one slab under everything, so little lower than the road that no wheel feels it.</summary>
    private const float GrassDrop = 0.01f;

    private static readonly Color Asphalt = Color.Hex(0x66728a);
    private static readonly Color Rubbered = Color.Hex(0x525c74);
    private static readonly Color Line = Color.Hex(0xf6f4ec);
    private static readonly Color KerbRed = Color.Hex(0xe0483c);
    private static readonly Color[] Mown = [Color.Hex(0x7cbc58), Color.Hex(0x70b050)];

    private static readonly Material Grained = new() { Name = "Grained ground", MainTexture = PaintGrain() };
    private static readonly Material Markings = new() { Name = "Markings", IsDecal = true };

    public static SceneObject Build(Course course) => new(
        "Roadway",
        [
            .. Enumerable.Range(0, course.Stations.Count).Chunk(StationsInAPiece).Select(run => Piece(course, run)),
            StartingGrid(course.At(0)),
            RoadCollider(course),
            GrassCollider(course),
        ]);

    private static SceneObject Piece(Course course, int[] stations)
    {
        var builder = new MeshBuilder();
        // The last index asks for the station at Count, so the course has to accept that index and
        // give the first station again for the lap to close.
        foreach (int index in stations)
            AddGround(builder, course[index], course[index + 1], index);

        // World positions let the grain run on across pieces without a seam. This has to wait
        // until AddGround is done, which still reads the u that AddBand gave.
        builder.Edit(vertex => vertex with { Uv = new Vector2(vertex.Position.X, vertex.Position.Z) / GrainRepeat });
        // Built before the markings are added, this mesh is the plain road that replaces the full
        // one from MarkingsDistance on.
        var unmarked = builder.Build("Distant road");
        builder.BeginSection();
        foreach (int index in stations)
            AddMarkings(builder, course[index], course[index + 1], index);

        return new SceneObject("Road", new MeshRenderer(builder.Build("Road"), Grained, Markings)
        {
            CastsShadows = false,
            DetailLevels = [new(MarkingsDistance, unmarked)],
        });
    }

    /// <summary>The asphalt is darkest along the racing line, which swings to the inside of each turn.</summary>
    private static void AddGround(MeshBuilder builder, Station from, Station to, int index)
    {
        foreach (var side in Enum.GetValues<Side>())
        {
            builder.Paint(Mown[index / 2 % 2]);
            AddBand(builder, from, to, side, _ => Edge, station => station.Barrier(side));

            // The grass band has inner corners with a u of 0 as well, so the edit below must start
            // after it or the verge would be darkened too.
            int first = builder.VertexCount;
            builder.Paint(Asphalt);
            // Point multiplies by the side's sign again, so the two signs cancel and both halves
            // start from the same point. With a Bend of 0.5 that is 0.3 of Edge to the right of
            // the centre, on the inside of a right turn.
            AddBand(builder, from, to, side, station => (int)side * RacingLine(station), _ => Edge);
            builder.Edit(vertex => vertex.Uv.X == 0 ? vertex with { Color = Rubbered } : vertex, first);
        }

        static float RacingLine(Station station) => station.Bend * Edge * 0.6f;
    }

    private static void AddMarkings(MeshBuilder builder, Station from, Station to, int index)
    {
        builder.Paint(Line);
        // One gap between stations in four gets a dash, 0.22 m wide across the centre.
        if (index % 4 == 2)
            AddBand(builder, from, to, Side.Right, _ => -0.11f, _ => 0.11f);

        // Its Bend stays 0, which does no harm as the kerb's widths do not depend on it. It splits
        // the kerb into a red half and a white one.
        var halfway = new Station((from.Centre + to.Centre) / 2, (from.Forward + to.Forward).Normalized);
        foreach (var side in Enum.GetValues<Side>())
        {
            if (!HasKerbs(from))
            {
                AddBand(builder, from, to, side, _ => Edge - 0.35f, _ => Edge);
                continue;
            }

            AddBand(builder.Paint(KerbRed), from, halfway, side, _ => Edge - 0.35f, _ => Edge + KerbWidth);
            AddBand(builder.Paint(Line), halfway, to, side, _ => Edge - 0.35f, _ => Edge + KerbWidth);
        }
    }

    private static bool HasKerbs(Station station) => MathF.Abs(station.Bend) > KerbedBend;

    /// <summary>A level face between two stations. Its inner corners have a u of 0.</summary>
    private static void AddBand(
        MeshBuilder builder, Station from, Station to, Side side,
        Func<Station, float> inner, Func<Station, float> outer)
    {
        // Mirroring to the left would turn the face upside down; swapping the ends turns it back
        // up. The inner corners still come first, which keeps their u at 0.
        if (side == Side.Left)
            (from, to) = (to, from);

        builder.Quad(
            from.Point(side, inner(from)), to.Point(side, inner(to)),
            to.Point(side, outer(to)), from.Point(side, outer(from)));
    }

    private static SceneObject StartingGrid(Station line)
    {
        const int Chequers = 19;
        // The 0.7 leaves out the two edge lines of 0.35 each.
        const float Chequer = (Circuit.RoadWidth - 0.7f) / Chequers;

        var builder = new MeshBuilder();
        for (int square = 0; square < 3 * Chequers; square++)
        {
            // Columns run from -9 to 9 and rows from -1 to 1. Counting squares straight through
            // makes a chequerboard because 19 is odd: square 0 is white and square 19, right
            // behind it in the next row, is dark. An even count would give stripes.
            var centre = new Vector3(square % Chequers - Chequers / 2, 0, square / Chequers - 1) * Chequer;
            builder.Paint(square % 2 == 0 ? Line : Props.Charcoal).Floor(centre, Chequer, Chequer);
        }

        builder.Paint(Line);
        for (int slot = 0; slot < 10; slot++)
        {
            using var _ = builder.At(new Vector3(slot % 2 == 0 ? -3.4f : 3.4f, 0, -4 - 5.5f * slot));
            builder.Floor(Vector3.Zero, 3, 0.25f);
            builder.MirrorX(() => builder.Floor(new Vector3(1.4f, 0, -0.9f), 0.2f, 1.6f));
        }

        var grid = new SceneObject("Starting grid", Props.Ground(builder.Build("Starting grid"), Markings));
        return Props.Place(grid, line.Centre, line.Rotation);
    }

    private static SceneObject RoadCollider(Course course)
    {
        var builder = new MeshBuilder();
        // A single band from -Paved to Paved spans the whole road. Paved is asked at both ends, so
        // the strip tapers where kerbs begin or end.
        for (int index = 0; index < course.Stations.Count; index++)
            AddBand(builder, course[index], course[index + 1], Side.Right, station => -Paved(station), Paved);

        return new("Asphalt", new MeshCollider(builder.Build()) { Material = Grounds.Asphalt }) { Layer = Layers.Road };

        static float Paved(Station station) => HasKerbs(station) ? Edge + KerbWidth : Edge;
    }

    private static SceneObject GrassCollider(Course course)
    {
        var margin = new Vector3(60, 4, 60);
        var lap = course.Bounds;
        return new SceneObject("Grass", new BoxCollider { Size = lap.Size + margin, Material = Grounds.Grass })
        {
            // Half the margin's height goes off the centre, which puts the top of the box
            // GrassDrop below the top of the lap's bounds. The margin also carries it 30 m past
            // them on each side.
            LocalPosition = lap.Center - Vector3.Up * (margin.Y / 2 + GrassDrop),
            Layer = Layers.Road,
        };
    }

    /// <summary>A faint speckle, by which the eye judges speed.</summary>
    private static Texture PaintGrain()
    {
        var random = new RandomSource(seed: 2);
        return new Texture(128, 128) { Repeats = true, Mipmapped = true }
            .Fill(_ => Color.White.Shade(random.Range(0.91f, 1)));
    }
}
