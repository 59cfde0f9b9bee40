/*
 * Turns the circuit's data into places in the world, checking entries against what was read before
 * them. Read begins with the course, since hills must keep clear of it, goes on to the coast,
 * whose hills raise the ground, and only then seats props on that ground. A row of props can
 * spread into several PlacedProps, and all rows end in one list.
 */
namespace Pelnor.Content;

/// <summary>What Data/circuit.json says, checked: the road, the land around it, and what stands where.</summary>
public sealed record CircuitPlan(Course Course, Coast Coast, List<JumpRamp> Ramps, List<PlacedProp> Props)
{
    /// <summary>Leaves room for the barrier on the inside of the turn.</summary>
    private const float TightestRadius = 16;

    public static CircuitPlan Read(DataSource source) => source.Read("Data/circuit.json", file =>
    {
        var course = ReadCourse(file);
        var coast = new Coast(
            file.Each("shore", point => (point.Float("z", float.MinValue), point.Float("x", float.MinValue)), 2),
            file.Each("hills", hill => ReadHill(hill, course)));
        // The order matters: Circuit.Build numbers the props of a kind as they come in this list,
        // so moving a row changes the serial numbers its props are built with.
        List<List<PlacedProp>> rows =
        [
            .. file.Each("trackside", row => ReadTrackside(row, course, coast)),
            .. file.Each("landmarks", row => ReadLandmarks(row, course, coast)),
        ];
        var ramps = file.Each("ramps", ramp => ReadRamp(ramp, course));
        return new CircuitPlan(course, coast, ramps, [.. rows.SelectMany(row => row)]);
    });

    private static Course ReadCourse(DataEntry file)
    {
        var corners = file.EachUnique("corners", "name", ReadCorner, atLeast: 3);
        var course = new Course(corners, file.Float("startLine", 0));
        // The straight between two corners must not come out negative. Two right-angled turns of
        // radius 25 use up 25 m each, so corners 40 m apart would leave -10 m and fail.
        file.Check(course.CrampedCorner < 0, $"corner {course.CrampedCorner + 1} starts before the last one has ended");
        return course;
    }

    private static (Vector3, float) ReadCorner(DataEntry entry) =>
        (entry.Vector("at") with { Y = 0 }, entry.Float("radius", TightestRadius));

    private static Hill ReadHill(DataEntry entry, Course course)
    {
        var hill = new Hill(
            entry.Text("name"), entry.Vector("at"), entry.Float("radius", 1),
            entry.Int("trees", 0), entry.Int("houses", 0));
        // Clearance counts from the barrier, so a hill of radius 40 needs its summit at least 40 m
        // beyond it.
        entry.Check(course.Clearance(hill.Summit) >= hill.Radius, "it reaches inside the barriers");
        return hill;
    }

    private static JumpRamp ReadRamp(DataEntry entry, Course course)
    {
        float along = entry.Float("along", 0, course.Length);
        // Bend averages the turning over 18 m either way, so a lone turn that begins 10 m past the
        // ramp's end already makes it nonzero.
        entry.Check(course.At(along + JumpRamp.Length).Bend == 0, "a ramp needs a straight to land on");
        return new JumpRamp(course.At(along), entry.Choice<Side>("side"), entry.Float("height", 0.2f, 2));
    }

    /// <summary>A prop on one side faces the road. One with no side spans it, and faces the arriving driver.</summary>
    private static List<PlacedProp> ReadTrackside(DataEntry row, Course course, Coast coast)
    {
        var kind = ReadKind(row);
        float along = row.Float("along", -course.Length, course.Length);
        // A spanning prop stands at the height of the road, not of the land, and its row's gap and
        // count are not read.
        if (!row.Has("side"))
            return [new(kind, course.At(along).Centre, course.At(along).Rotation)];

        var (side, gap, count) = (row.Choice<Side>("side"), row.Float("gap", 0.5f), ReadCount(row));
        float every = count > 1 ? row.Float("every", 1) : 0;
        // Course.At wraps round the lap, so a row may run across the start line: on a lap of 1000
        // m, 990 with steps of 20 goes on to 10 and 30. Each prop's +z points away from the road.
        return
        [
            .. Enumerable.Range(0, count).Select(i => course.At(along + i * every)).Select(station => new PlacedProp(
                kind,
                coast.Seat(station.Point(side, station.Barrier(side) + gap)),
                Quaternion.LookRotation(station.Right * (int)side))),
        ];
    }

    private static List<PlacedProp> ReadLandmarks(DataEntry row, Course course, Coast coast)
    {
        var (kind, first, step) = (ReadKind(row), row.Vector("at"), row.Vector("step"));
        var facing = Quaternion.Euler(0, row.Has("yaw") ? row.Float("yaw", -360, 360) : 0, 0);
        // Seat adds the height of the ground, so the y of a landmark is its height above that.
        var places = Enumerable.Range(0, ReadCount(row)).Select(i => coast.Seat(first + step * i)).ToList();
        row.Check(places.All(place => course.Clearance(place) >= kind.Radius), "it stands inside the barriers");
        return places.ConvertAll(place => new PlacedProp(kind, place, facing));
    }

    private static PropKind ReadKind(DataEntry row) => row.OneOf("prop", PropKind.All, kind => kind.Key);

    private static int ReadCount(DataEntry row) => row.Has("count") ? row.Int("count", 1) : 1;
}
