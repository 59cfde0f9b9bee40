namespace Pelnor.Content;

/// <summary>The line of the road: a closed polygon with rounded corners, measured from the start line.</summary>
public sealed class Course
{
    /// <summary>Metres between stations, as nearly as the lap divides.</summary>
    private const float Spacing = 2.5f;

    /// <summary>The count of stations is a multiple of this, so that stripes and dashes meet up after a lap.</summary>
    private const int Pattern = 4;

    /// <summary>Metres before and after a turn over which its <see cref="Station.Bend"/> builds up.</summary>
    private const int Easing = 18;

    private readonly List<Stretch> stretches = [];
    private readonly float startLine;

    /// <param name="corners">In driving order.</param>
    /// <param name="startLine">Metres from the end of the last corner.</param>
    public Course(IReadOnlyList<(Vector3 At, float Radius)> corners, float startLine)
    {
        this.startLine = startLine;
        var turns = corners
            .Select((corner, i) => Round(Corner(i - 1), corner.At, Corner(i + 1), corner.Radius))
            .ToList();
        foreach (var (previous, turn) in turns.Prepend(turns[^1]).Zip(turns))
        {
            var exit = previous.At(previous.Length).Centre;
            stretches.Add(new Stretch(exit, turn.Forward, Vector3.Dot(turn.From - exit, turn.Forward), Curvature: 0));
            stretches.Add(turn);
        }

        Length = stretches.Sum(stretch => stretch.Length);
        int count = Pattern * Maths.RoundToInt(Length / Spacing / Pattern);
        Stations = [.. Enumerable.Range(0, count).Select(i => At(i * Length / count))];

        Vector3 Corner(int index) => corners[(index + corners.Count) % corners.Count].At;
    }

    public float Length { get; }

    public IReadOnlyList<Station> Stations { get; }

    /// <summary>The box around the centre line.</summary>
    public Bounds Bounds => Stations.Aggregate(Bounds.Empty, (bounds, station) => bounds.Include(station.Centre));

    /// <summary>The place in the list of the first corner that starts before the last has ended, or -1.</summary>
    public int CrampedCorner => stretches.Chunk(2).ToList().FindIndex(pair => pair[0].Length < -0.01f);

    /// <summary>A station by its number, counting on round the lap.</summary>
    public Station this[int index] => Stations[(index + Stations.Count) % Stations.Count];

    /// <summary>The cross-section so many metres after the start line, or before it if negative.</summary>
    public Station At(float metres)
    {
        var (stretch, into) = Find(metres);
        double turning = Enumerable.Range(-Easing, 2 * Easing + 1)
            .Average(ahead => MathF.Sign(Find(metres + ahead).Stretch.Curvature));
        return stretch.At(into) with { Bend = MathF.Sin((float)turning * MathF.PI / 2) };
    }

    /// <summary>Metres by which a point lies beyond the barriers; negative between them.</summary>
    public float Clearance(Vector3 point)
    {
        point.Y = 0;
        var nearest = Stations.MinBy(station => Vector3.DistanceSquared(station.Centre, point));
        var side = Vector3.Dot(point - nearest.Centre, nearest.Right) < 0 ? Side.Left : Side.Right;
        return Vector3.Distance(nearest.Centre, point) - nearest.Barrier(side);
    }

    private static Stretch Round(Vector3 before, Vector3 corner, Vector3 after, float radius)
    {
        var (arriving, leaving) = ((corner - before).Normalized, (after - corner).Normalized);
        float angle = Vector3.Angle(arriving, leaving) * Maths.DegToRad;
        float curvature = MathF.CopySign(1 / radius, Vector3.Cross(arriving, leaving).Y);
        return new Stretch(corner - arriving * radius * MathF.Tan(angle / 2), arriving, radius * angle, curvature);
    }

    private (Stretch Stretch, float Into) Find(float metres)
    {
        float into = Maths.Repeat(metres + startLine, Length);
        int index = 0;
        while (index < stretches.Count - 1 && into > stretches[index].Length)
            into -= stretches[index++].Length;

        return (stretches[index], into);
    }

    /// <summary>A straight or an arc. Curvature is radians to the right for each metre.</summary>
    private readonly record struct Stretch(Vector3 From, Vector3 Forward, float Length, float Curvature)
    {
        public Station At(float metres)
        {
            if (Curvature == 0)
                return new Station(From + Forward * metres, Forward);

            var (sin, cos) = MathF.SinCos(Curvature * metres);
            var right = new Station(From, Forward).Right;
            return new Station(From + (Forward * sin + right * (1 - cos)) / Curvature, Forward * cos + right * sin);
        }
    }
}
