/*
 * Reads the town's data into one checked object, and throws when an entry breaks a rule. The
 * constructor does all the work in a fixed order, because the readers look things up in what
 * earlier steps have stored: streets need junctions, blocks need trimmed streets, sites need
 * blocks, and the spawn and hospital also need the walkable area. CityLots, CityLanes and CityWalk
 * derive buildings, lanes and waypoints from the plan while it is still being filled. Load keeps
 * one shared plan of the game, whereas Read makes a new one from any source.
 */
namespace Pelnor.Content;

/// <summary>
/// The town as Data/city.json lays it out, checked: its streets and junctions, the blocks between them, the lanes
/// that traffic drives, where people walk, and the sites that the game's rules use.
/// </summary>
public sealed class CityPlan
{
    public const string File = "Data/city.json";

    /// <summary>Metres within which every street point must find enough pedestrian waypoints.</summary>
    public const float WaypointRingNear = 20, WaypointRingFar = 45;

    /// <summary>How many waypoints every point of a street must have within the ring.</summary>
    public const int WaypointsInRing = 7;

    /// <summary>Metres from the widest street's kerb to where a junction's lanes begin: room to cross.</summary>
    private const float ClearOfKerbs = 5;

    /// <summary>
    /// Lazy remembers an exception from its factory too, so after a failed read each later Load
    /// throws the same one again.
    /// </summary>
    private static readonly Lazy<CityPlan> Loaded = new(() => Read(DataSource.OfGame()));

    private readonly Lazy<Texture> minimap;

    /// <summary>
    /// Moving a step means checking which properties its reader and helpers use, since a property
    /// not yet set is still null or zero here.
    /// </summary>
    private CityPlan(DataEntry file)
    {
        Bounds = file.Object("bounds", ReadRect);
        Shore = file.Float("shore", Bounds.Min.X, Bounds.Max.X);
        Junctions = file.EachUnique("junctions", "name", ReadJunction, atLeast: 3);
        Streets = file.EachUnique("streets", "name", ReadStreet);
        // Must come before the trimming below, because it gives a radius to the junctions that
        // were read without one.
        FindApproaches(file);
        // A street of 100 m between junctions of radius 10 and 14 keeps the 76 m from 10 to 86.
        // Blocks are checked against this trimmed line, so it has to exist before they are read.
        for (int s = 0; s < Streets.Count; s++)
        {
            var street = Streets[s];
            Streets[s] = street with
            {
                Carriageway = CityStreet.Trim(street.Line, Junctions[street.From].Radius, Junctions[street.To].Radius),
            };
        }
        Blocks = file.EachUnique("blocks", "name", ReadBlock);
        Plazas = file.EachUnique("plazas", "name", ReadPlaza);
        // One list for each block, in the order of Blocks, so that both share an index. The plazas
        // are read first because the laying of lots takes them into account.
        Lots = [.. Blocks.Select((block, serial) => CityLots.Lay(block, serial, Plazas))];

        // Both builders receive this unfinished plan: CityWalk reads the bounds, shore, junctions,
        // streets, blocks, lots and plazas, so those must be set by now.
        Roads = CityLanes.Build(this);
        (Walk, Waypoints) = CityWalk.Build(this, file.Object("waypoints", ReadSpacing));
        // Spawn and hospital are tested against Walk, hence their place after it.
        SpawnPoint = file.Object("spawn", ReadWalkableSite);
        HospitalPoint = file.Object("hospital", ReadWalkableSite);
        GasStations = file.EachUnique("gasStations", "name", ReadGasStation, atLeast: 2);
        // The reader only enforces the lower limit of two; this check adds the upper one.
        file.Check(GasStations.Count == 2, "'gasStations' needs exactly 2 entries");
        Arena = file.Object("arena", ReadArena);
        RampSite = file.Object("rampSite", entry => ReadSiteIn(entry, CityBlockKind.Ramps));
        AcceptPoints = file.Each("acceptPoints", ReadAcceptPoint);
        KillZone = file.Object("killZone", ReadBox);
        file.Check(KillZone.Max.X <= Shore, "'killZone' must lie in the sea");
        DensityZones = file.EachUnique("densityZones", "name", ReadDensityZone);
        CarParks = [.. Blocks.Where(block => block.Kind == CityBlockKind.CarPark)];
        // Starts from an empty box and widens it by each point of each lane.
        TrafficSpawnArea = Roads.Lanes.SelectMany(lane => lane.Points)
            .Aggregate(Engine.Bounds.Empty, (box, point) => box.Include(point));
        CheckWaypointRing(file);
        minimap = new(() => CityMinimap.Paint(this));
    }

    /// <summary>The plan of the game, read once.</summary>
    public static CityPlan Load() => Loaded.Value;

    /// <exception cref="ContentException">The file breaks a rule of the plan.</exception>
    public static CityPlan Read(DataSource source) => source.Read(File, file => new CityPlan(file));

    /// <summary>The world's (x, z) rectangle inside the walls at the map's edge.</summary>
    public Rect Bounds { get; }

    /// <summary>The x of the waterline, to the west.</summary>
    public float Shore { get; }

    /// <summary>
    /// Streets refer to junctions by their index in this list, so its order must not change.
    /// </summary>
    public List<CityJunction> Junctions { get; }

    /// <summary>
    /// A junction's approaches hold indexes into this list, so its order must not change either.
    /// </summary>
    public List<CityStreet> Streets { get; }

    public List<CityBlock> Blocks { get; }

    /// <summary>For each block, the ground plans of its buildings.</summary>
    public List<CityLot>[] Lots { get; }

    public RoadNetwork Roads { get; }

    public WalkArea Walk { get; }

    /// <summary>Pedestrians' waypoints on pavements, plazas and paths, in runs along each of them.</summary>
    public Vector3[] Waypoints { get; }

    /// <summary>The plan from above, north up; made when first asked for.</summary>
    public Texture MinimapTexture => minimap.Value;

    /// <summary>The world's (x, z) rectangle that <see cref="MinimapTexture"/> shows.</summary>
    public Rect MinimapBounds => Bounds;

    public CitySite SpawnPoint { get; }

    public CitySite HospitalPoint { get; }

    public List<CityGasStation> GasStations { get; }

    public CityArena Arena { get; }

    public List<CityBlock> CarParks { get; }

    public CitySite RampSite { get; }

    public List<CityPlaza> Plazas { get; }

    public List<CityAcceptPoint> AcceptPoints { get; }

    /// <summary>A box in the sea: whoever sinks into it drowns.</summary>
    public Engine.Bounds KillZone { get; }

    public List<CityDensityZone> DensityZones { get; }

    /// <summary>The box round every lane.</summary>
    public Engine.Bounds TrafficSpawnArea { get; }

    /// <summary>The block whose ground lies under a point, or null on a street or beyond the town.</summary>
    public CityBlock? BlockAt(Vector3 point) => Blocks.Find(block => block.Contains(new(point.X, point.Z)));

    /// <summary>The height of the ground of the town at a point: a kerb's height on a raised block, else 0.</summary>
    public float GroundHeight(Vector3 point) => BlockAt(point)?.Height ?? 0;

    /// <summary>
    /// The rectangle is flat: its X is the world's x and its Y is the world's z, and any height in
    /// the entry is ignored.
    /// </summary>
    private static Rect ReadRect(DataEntry entry)
    {
        var (from, to) = (entry.Vector("from"), entry.Vector("to"));
        // Strict comparison rules out a zero width, by which the minimap's scale is divided.
        entry.Check(from.X < to.X && from.Z < to.Z, "'from' must lie south-west of 'to'");
        return new Rect(new(from.X, from.Z), new(to.X, to.Z));
    }

    private static Engine.Bounds ReadBox(DataEntry entry)
    {
        var (from, to) = (entry.Vector("from"), entry.Vector("to"));
        entry.Check(from.X < to.X && from.Y < to.Y && from.Z < to.Z, "'from' must lie below and south-west of 'to'");
        return new(from, to);
    }

    private static float ReadSpacing(DataEntry entry) => entry.Float("spacing", 4, 40);

    /// <summary>
    /// Reads a junction and puts it at height 0, whatever height the entry gives.
    /// </summary>
    private CityJunction ReadJunction(DataEntry entry)
    {
        var at = entry.Vector("at") with { Y = 0 };
        entry.Check(Bounds.Contains(new(at.X, at.Z)), "it lies outside the bounds");
        var kind = entry.Choice<CityJunctionKind>("kind");
        // Zero stands for a radius not given, and FindApproaches replaces it later.
        float radius = entry.Has("radius") ? entry.Float("radius", 8, 60) : 0;
        // A roundabout without a radius has 0 here and fails, so its size must always be given in
        // the data.
        entry.Check(kind != CityJunctionKind.Roundabout || radius >= CityJunction.RingRadius + 8,
            $"a roundabout needs a 'radius' of {CityJunction.RingRadius + 8} or more");
        return new CityJunction(entry.Text("name"), at, kind, radius);
    }

    private CityStreet ReadStreet(DataEntry entry)
    {
        int from = JunctionNamed(entry, "from"), to = JunctionNamed(entry, "to");
        entry.Check(from != to, "it must join two junctions");
        // Even without bends the line has two points, the junctions' centres, and the code that
        // takes line[1] and line[^2] relies on that.
        Vector3[] line =
        [
            Junctions[from].Centre,
            .. entry.Each("via", point => new Vector3(point.Float("x", -1e4f), 0, point.Float("z", -1e4f)), 0),
            Junctions[to].Centre,
        ];
        return new CityStreet(entry.Text("name"), entry.Choice<CityStreetKind>("kind"), from, to, line);
    }

    /// <summary>
    /// Turns a junction's name into its index in Junctions. FindIndex gives -1 for an unknown name,
    /// which the check reports.
    /// </summary>
    private int JunctionNamed(DataEntry entry, string name)
    {
        string text = entry.Text(name);
        int index = Junctions.FindIndex(junction => junction.Name == text);
        entry.Check(index >= 0, $"'{name}' is \"{text}\", which names no junction");
        return index;
    }

    /// <summary>
    /// Takes either a polygon of three or more corners or a rectangle given by two opposite
    /// corners, and turns both into one outline.
    /// </summary>
    private CityBlock ReadBlock(DataEntry entry)
    {
        Vector2[] outline;
        if (entry.Has("corners"))
        {
            outline = [.. entry.Each("corners", ReadCorner, atLeast: 3)];
        }
        else
        {
            var (from, to) = (entry.Vector("from"), entry.Vector("to"));
            entry.Check(from.X < to.X && from.Z < to.Z, "'from' must lie south-west of 'to'");
            outline = [new(from.X, from.Z), new(to.X, from.Z), new(to.X, to.Z), new(from.X, to.Z)];
        }
        // Outlines must run anticlockwise in (x, z), with a positive area. CityWalk steps inwards
        // from an edge by turning its direction to the left, which would lead out of the block if
        // the outline ran the other way.
        if (SignedArea(outline) < 0)
            Array.Reverse(outline);
        var block = new CityBlock(
            entry.Text("name"), entry.Choice<CityDistrict>("district"), entry.Choice<CityBlockKind>("kind"), outline);
        // A median lies within its own avenue, so the check would reject it.
        if (block.Kind != CityBlockKind.Median)
            CheckClearOfStreets(entry, block);
        return block;
    }

    private static Vector2 ReadCorner(DataEntry point) => new(point.Float("x", -1e4f), point.Float("z", -1e4f));

    /// <summary>
    /// The shoelace sum, in which j trails i by one corner and starts at the last to close the
    /// ring. The square (0,0), (10,0), (10,10), (0,10) sums to 200 and gives 100; the reverse order
    /// gives -100.
    /// </summary>
    private static float SignedArea(Vector2[] outline)
    {
        float area = 0;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            area += outline[j].X * outline[i].Y - outline[i].X * outline[j].Y;
        return area / 2;
    }

    /// <summary>
    /// Lists the streets that meet at each junction, groups those of a junction with lights by the axis on which they
    /// lie, and gives a junction without a radius of its own one that clears its widest street.
    /// </summary>
    private void FindApproaches(DataEntry file)
    {
        for (int s = 0; s < Streets.Count; s++)
        {
            var line = Streets[s].Line;
            // Both directions point away from the junction, along the first segment of the street
            // or back along its last. The group of -1 is settled in the loop below.
            Junctions[Streets[s].From].Approaches.Add(new(s, false, Level(line[1] - line[0]), -1));
            Junctions[Streets[s].To].Approaches.Add(new(s, true, Level(line[^2] - line[^1]), -1));
        }
        for (int j = 0; j < Junctions.Count; j++)
        {
            var junction = Junctions[j];
            file.Check(junction.Approaches.Count >= 2, $"junction {junction.Name} needs two streets or more");
            // Bearings are brought into 0 to 360 first, so -90 sorts as 270. ToList is essential:
            // the list is cleared and refilled below, and a deferred query would then find it
            // empty.
            var sorted = junction.Approaches.OrderBy(approach => (approach.Bearing + 360) % 360).ToList();
            float axis = sorted[0].Bearing;
            junction.Approaches.Clear();
            foreach (var approach in sorted)
            {
                // Folds opposite directions together; 180 is added because % keeps the sign in C#.
                // With an axis of 10, a bearing of 190 gives 0 and falls in group 0, while 100 or
                // -80 gives 90 and falls in group 1.
                float apart = ((approach.Bearing - axis) % 180 + 180) % 180;
                bool across = apart is > 45 and < 135;
                int group = junction.Kind == CityJunctionKind.Lights ? (across ? 1 : 0) : -1;
                junction.Approaches.Add(approach with { SignalGroup = group });
            }
            // If the widest street is an avenue, with a half width of 9, the radius becomes 14.
            if (junction.Radius <= 0)
                Junctions[j] = junction with { Radius = sorted.Max(a => Streets[a.Street].HalfWidth) + ClearOfKerbs };
        }
    }

    private static Vector3 Level(Vector3 direction) => (direction with { Y = 0 }).Normalized;

    /// <summary>No block may reach over a kerb into a street, nor into a roundabout's ring.</summary>
    private void CheckClearOfStreets(DataEntry entry, CityBlock block)
    {
        // The tolerance lets a block lie exactly along the kerb, where rounding could put it a
        // hair too close.
        const float Step = 2, Tolerance = 0.05f;
        foreach (var street in Streets)
        {
            // Only the trimmed line is sampled, so the ground within a junction's radius is not
            // tested here.
            var line = street.Carriageway;
            // A cheap test of boxes spares distant streets the walk along their line.
            if (!Reaches(line, street.HalfWidth, block.Area))
                continue;

            var (span, spanStart, spanLength) = (0, 0f, Vector3.Distance(line[0], line[1]));
            float length = line.Zip(line.Skip(1), Vector3.Distance).Sum();
            // The extra half step brings the last sample to the end or within a metre of it: a
            // line of 9 m is sampled up to 10, which is clamped to 9.
            for (float along = 0; along <= length + Step / 2; along += Step)
            {
                // Moves on to the segment that holds the sample, over several short ones if need
                // be, and stays on the last for samples beyond the end.
                while (along > spanStart + spanLength && span < line.Length - 2)
                {
                    spanStart += spanLength;
                    spanLength = Vector3.Distance(line[++span], line[span + 1]);
                }
                float share = spanLength > 0 ? Math.Clamp((along - spanStart) / spanLength, 0, 1) : 0;
                var point = Vector3.Lerp(line[span], line[span + 1], share);
                var flat = new Vector2(point.X, point.Z);
                // Both tests are needed: a point deep inside a large block is far from its edge.
                // For a beach street, any distance under 5.45 m fails.
                if (block.Contains(flat) || block.DistanceToEdge(flat) < street.HalfWidth - Tolerance)
                    throw entry.Error($"it reaches onto street {street.Name} at ({point.X:0}, {point.Z:0})");
            }
        }
        foreach (var junction in Junctions.Where(junction => junction.Kind == CityJunctionKind.Roundabout))
        {
            var centre = new Vector2(junction.Centre.X, junction.Centre.Z);
            // The ring is round, so its centre alone decides; a block that surrounds the centre
            // fails as well.
            bool onto = block.Contains(centre) || block.DistanceToEdge(centre) < CityJunction.OuterRadius;
            entry.Check(!onto, $"it reaches into the ring of {junction.Name}");
        }
    }

    /// <summary>Whether a line, widened by so much on either side, can come within reach of a rectangle.</summary>
    private static bool Reaches(Vector3[] line, float halfWidth, Rect area)
    {
        // The infinities make the first point set both corners.
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var point in line)
            (min, max) = (Vector2.Min(min, new(point.X, point.Z)), Vector2.Max(max, new(point.X, point.Z)));

        // The added metre keeps the box a little wider than the street, so the quick test does not
        // drop a near case.
        var reach = new Vector2(halfWidth + 1);
        return !area.Intersect(new Rect(min - reach, max + reach)).IsEmpty;
    }

    /// <summary>
    /// The height in the entry is replaced by that of the ground, for which Blocks must be read
    /// already. Without a yaw the site faces north.
    /// </summary>
    private CitySite ReadSite(DataEntry entry)
    {
        var at = entry.Vector("at");
        entry.Check(Bounds.Contains(new(at.X, at.Z)), "it lies outside the bounds");
        float yaw = entry.Has("yaw") ? entry.Float("yaw", -360, 360) : 0;
        return new CitySite(at with { Y = GroundHeight(at) }, yaw);
    }

    private CitySite ReadWalkableSite(DataEntry entry)
    {
        var site = ReadSite(entry);
        entry.Check(Walk.IsWalkable(site.Position), "it is not on a pavement, a path or a plaza");
        return site;
    }

    private CitySite ReadSiteIn(DataEntry entry, CityBlockKind kind)
    {
        var site = ReadSite(entry);
        // On a street or beyond the town BlockAt gives null, which equals no kind, so that fails
        // too.
        entry.Check(BlockAt(site.Position)?.Kind == kind, $"it must stand in a block of the kind {kind}");
        return site;
    }

    private CityGasStation ReadGasStation(DataEntry entry)
    {
        var station = ReadSiteIn(entry, CityBlockKind.Gas);
        var bay = entry.Vector("bay");
        // The station is known to stand in a filling station's block by now, so a bay outside all
        // blocks fails as well.
        entry.Check(BlockAt(bay) == BlockAt(station.Position), "its 'bay' must be on its own forecourt");
        // The bay is set at road level and faces the same way as the station.
        return new CityGasStation(entry.Text("name"), station, new CitySite(bay with { Y = 0 }, station.Yaw));
    }

    private CityArena ReadArena(DataEntry entry)
    {
        var centre = ReadSiteIn(entry, CityBlockKind.Arena);
        float radius = entry.Float("radius", 15, 200);
        // Cannot be null, since ReadSiteIn has just found the arena's block at this point.
        var block = BlockAt(centre.Position)!;
        // Leaves at least 2 m between the wall and the nearest edge of the block.
        entry.Check(block.DistanceToEdge(new(centre.Position.X, centre.Position.Z)) >= radius + 2,
            $"its wall does not fit in block {block.Name}");
        // The gate lies on the wall behind the centre, so whoever faces along its yaw looks into
        // the arena. With yaw 0 and a radius of 30 it is 30 m south of the centre, facing north.
        var gate = new CitySite(centre.Position - centre.Forward * radius, centre.Yaw);
        return new CityArena(centre.Position, radius, gate);
    }

    private CityPlaza ReadPlaza(DataEntry entry)
    {
        var site = ReadSite(entry);
        float radius = entry.Float("radius", 4, 60);
        var block = BlockAt(site.Position);
        // The pattern also fails for null, which is why the next check may use the block without a
        // test.
        entry.Check(block is { IsRaised: true }, "it must stand on a raised block");
        entry.Check(block!.DistanceToEdge(new(site.Position.X, site.Position.Z)) >= radius,
            $"it reaches beyond block {block.Name}");
        return new CityPlaza(entry.Text("name"), site.Position, radius);
    }

    /// <summary>
    /// Needs only to lie within the bounds; unlike the spawn, it is not tested against Walk.
    /// </summary>
    private CityAcceptPoint ReadAcceptPoint(DataEntry entry) => new(entry.Int("mode", 1, 6), ReadSite(entry));

    private CityDensityZone ReadDensityZone(DataEntry entry) =>
        new(entry.Text("name"), ReadBox(entry), entry.Int("vehicles", 0, 60));

    /// <summary>From every point of every street, enough waypoints lie in the ring where people appear.</summary>
    private void CheckWaypointRing(DataEntry file)
    {
        const float Step = 5;
        foreach (var street in Streets)
        {
            // Follows the whole line from centre to centre, so junctions are covered too, unlike
            // in the check of blocks.
            for (float along = 0; along <= street.Length; along += Step)
            {
                var point = CityStreet.PointAlong(street.Line, along);
                int inRing = 0;
                // Counting stops once there are enough, so the error below, raised only for fewer,
                // still reports the true count.
                for (int w = 0; w < Waypoints.Length && inRing < WaypointsInRing; w++)
                {
                    // Waypoints closer than 20 m do not count: a point with ten of them at 15 m
                    // and six at 30 m has six and fails.
                    if (Vector3.Distance(Waypoints[w], point) is >= WaypointRingNear and <= WaypointRingFar)
                        inRing++;
                }
                if (inRing < WaypointsInRing)
                {
                    throw file.Error($"from street {street.Name} at ({point.X:0}, {point.Z:0}) only {inRing} " +
                        $"waypoints lie {WaypointRingNear} to {WaypointRingFar} m away");
                }
            }
        }
    }
}
