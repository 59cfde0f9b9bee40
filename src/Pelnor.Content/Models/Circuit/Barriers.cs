namespace Pelnor.Content;

/// <summary>A low wall down each side, lined with tyres on the outside of turns, and unseen walls above it.</summary>
internal static class Barriers
{
    /// <summary>Higher than any jump.</summary>
    private const float UnseenHeight = 30;

    private const float TyreRadius = 0.55f;
    private const float TyreHeight = 0.34f;
    private const int TyresInAStack = 3;

    /// <summary>The <see cref="Station.Exposure"/> from which the wall has tyres before it.</summary>
    private const float PaddedExposure = 0.95f;

    /// <summary>Metres outwards and upwards.</summary>
    private static readonly Vector2[] WallSection = [new(0, 0), new(0.12f, 0.8f), new(0.4f, 0.8f), new(0.5f, -0.2f)];

    private static readonly Color Teal = Color.Hex(0x2f9cac);
    private static readonly Color Red = Color.Hex(0xe0584a);

    /// <summary>A car that grazes the wall slides along it.</summary>
    private static readonly PhysicsMaterial Slick = new("Barrier", friction: 0.05f);

    private static readonly Material Treads = new() { Name = "Tyres", MainTexture = PaintTreads() };

    public static SceneObject Build(Course course) =>
        new("Barriers", [.. Enum.GetValues<Side>().SelectMany(side => Along(course, side))]);

    private static IEnumerable<SceneObject> Along(Course course, Side side)
    {
        const int PanelsInAPiece = 31;

        // Taken this way round, the faces of both sides look at the road.
        var posts = course.Stations.Chunk(2).Select(pair => pair[0]).Append(course[0]).ToList();
        if (side == Side.Right)
            posts.Reverse();

        yield return Unseen(posts, side);
        foreach (var panels in posts.Zip(posts.Skip(1)).Index().Chunk(PanelsInAPiece))
        {
            var (wall, tyres) = (new MeshBuilder(), new MeshBuilder { CreaseAngle = 65 });
            foreach (var (index, (from, to)) in panels)
            {
                var stripe = from.Exposure(side) > 0.5f ? Red : Teal;
                AddPanel(wall.Paint(index % 2 == 0 ? Props.White : stripe), from, to, side);
                if (IsPadded(from, side) && IsPadded(to, side))
                    AddTyres(tyres, Face(from, side), Face(to, side), from.Right * (int)side);
            }

            wall.DarkenBelow(0, WallSection[1].Y, 0.15f);
            yield return new SceneObject("Wall", Props.Ground(wall.Build("Wall"), Props.Plain));
            if (tyres.VertexCount > 0)
                yield return new SceneObject("Tyres", Props.Detail(tyres.Build("Tyres"), Treads));
        }
    }

    private static bool IsPadded(Station station, Side side) => station.Exposure(side) > PaddedExposure;

    /// <summary>Where a car is stopped. It eases out to the front of the tyres, leaving no step to hit.</summary>
    private static Vector3 Face(Station station, Side side) => station.Point(
        side, station.Barrier(side) - 2 * TyreRadius * Maths.InverseLerp(0.7f, PaddedExposure, station.Exposure(side)));

    private static SceneObject Unseen(List<Station> posts, Side side)
    {
        var builder = new MeshBuilder();
        builder.Sheet([Row(-1), Row(UnseenHeight)]);
        return new SceneObject("Barrier", new MeshCollider(builder.Build()) { Material = Slick });

        Vector3[] Row(float height) => [.. posts.Select(post => Face(post, side) + Vector3.Up * height)];
    }

    private static void AddPanel(MeshBuilder builder, Station from, Station to, Side side)
    {
        builder.Sheet(Array.ConvertAll(WallSection, point => new[] { Corner(from, point), Corner(to, point) }));

        Vector3 Corner(Station station, Vector2 point) => station.Point(side, station.Barrier(side) + point.X, point.Y);
    }

    private static void AddTyres(MeshBuilder builder, Vector3 from, Vector3 to, Vector3 outwards)
    {
        const float Top = TyresInAStack * TyreHeight;

        int stacks = (int)(Vector3.Distance(from, to) / (2 * TyreRadius));
        builder.UvArea = Rect.At(0, 0, 1, TyresInAStack);
        for (int stack = 0; stack < stacks; stack++)
        {
            using var _ = builder.At(Vector3.Lerp(from, to, (stack + 0.5f) / stacks) + outwards * TyreRadius);
            builder.Paint(stack % 3 == 0 ? Red : stack % 3 == 1 ? Props.White : Props.Charcoal);
            builder.Lathe([new(TyreRadius, 0), new(TyreRadius, Top)], 6);
            builder.Paint(Props.Charcoal).Polygon([.. Outlines.Level(Outlines.Circle(TyreRadius, 6), Top).Reverse()]);
        }
    }

    /// <summary>One tyre from the side: bright at its bulge, and dark where it meets the next.</summary>
    private static Texture PaintTreads() => new Texture(4, 32) { Repeats = true, Mipmapped = true }
        .Fill(uv => Color.White.Shade(MathF.Pow(MathF.Sin(MathF.PI * uv.Y), 0.45f)));
}
