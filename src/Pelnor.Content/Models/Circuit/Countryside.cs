/*
 * Finds places by trial: a random spot is suggested, seated on the land, and kept if HasRoom finds
 * it free. Hillside fills a hill with houses and then trees, and Park lines the road with trees.
 * All of them draw from one seeded random source and add to one list of taken circles, so the
 * result depends on the order of the calls, and a change to one hill shifts whatever is scattered
 * after it.
 */
namespace Pelnor.Content;

/// <summary>Scatters houses and trees wherever the plan leaves room, and in the same places every time.</summary>
internal sealed class Countryside(CircuitPlan plan)
{
    private const int ParkTrees = 120;
    private const int AttemptsEach = 12;
    private const float HouseRadius = 6.5f;
    private const float TreeRadius = 3;

    /// <summary>The land's facets cut corners off the hills, so what stands there is sunk a little.</summary>
    private static readonly Vector3 Rooting = Vector3.Up * -0.6f;

    private readonly RandomSource random = new(seed: 11);

    /// <summary>
    /// Starts with the plan's props as a new list, so what Scatter adds does not reach the plan.
    /// </summary>
    private readonly List<(Vector3 At, float Radius)> taken =
        plan.Props.ConvertAll(prop => (prop.Position, prop.Kind.Radius));

    private readonly Vector3 middle = plan.Course.Bounds.Center;

    /// <summary>A hill's houses and woods as one mesh, since they are only ever seen together and from afar.</summary>
    public SceneObject Hillside(Hill hill)
    {
        var builder = new MeshBuilder();
        AddTown(builder, hill);
        // The houses must come first: every vertex from here on is a tree's, and is moved to the
        // blank spot of the texture so that no windows show on it.
        int firstTree = builder.VertexCount;
        AddWood(builder, hill);
        builder.Edit(vertex => vertex with { Uv = Houses.Blank.Min }, firstTree);
        return new SceneObject(hill.Name, Props.Ground(builder.Build(hill.Name), Houses.Windowed));
    }

    /// <summary>The trees beside the road.</summary>
    public SceneObject Park() => new(
        "Park",
        [
            .. Scatter(ParkTrees, TreeRadius, BesideTheRoad)
                .Select((at, serial) => Props.Place(Trees.Inland(serial), at, Quaternion.Identity)),
        ]);

    private void AddTown(MeshBuilder builder, Hill hill)
    {
        foreach (var at in Scatter(hill.Houses, HouseRadius, () => OnSlope(hill, spread: 55)))
        {
            // Levelled, so that the house stands upright with its -z side downhill, give or take
            // 20 degrees.
            var uphill = (hill.Summit - at) with { Y = 0 };
            var facing = Quaternion.LookRotation(uphill) * Quaternion.Euler(0, random.Range(-20f, 20), 0);
            using (builder.At(Matrix4x4.Compose(at, facing, Vector3.One)))
                Houses.Add(builder, random);
        }
    }

    private void AddWood(MeshBuilder builder, Hill hill)
    {
        foreach (var (serial, at) in Scatter(hill.Trees, TreeRadius, () => OnSlope(hill, spread: 100)).Index())
        {
            using (builder.At(at + Rooting, Vector3.Up * random.Range(0, 360), new Vector3(random.Range(1.1f, 1.7f))))
                builder.Append(Trees.Distant(serial));
        }
    }

    /// <summary>
    /// A point on the side of the hill that looks to the middle of the circuit, between 15 and 88 m
    /// from the summit if the radius is 100. Its y is 0, as Scatter seats it afterwards.
    /// </summary>
    private Vector3 OnSlope(Hill hill, float spread)
    {
        var summit = hill.Summit with { Y = 0 };
        var downhill = Quaternion.Euler(0, random.Range(-spread, spread), 0) * (middle - summit).Normalized;
        return summit + downhill * hill.Radius * random.Range(0.15f, 0.88f);
    }

    private Vector3 BesideTheRoad() => plan.Course[random.Range(0, plan.Course.Stations.Count)]
        .Point(random.Value < 0.5f ? Side.Left : Side.Right, random.Range(18f, 44));

    /// <summary>
    /// Gives up after twelve attempts for each place wanted, so a crowded area gets fewer than the
    /// count, and a count of 0 gives an empty list.
    /// </summary>
    private List<Vector3> Scatter(int count, float radius, Func<Vector3> suggest)
    {
        var places = new List<Vector3>();
        for (int attempt = 0; attempt < count * AttemptsEach && places.Count < count; attempt++)
        {
            var at = plan.Coast.Seat(suggest());
            if (!HasRoom(at, radius))
                continue;

            places.Add(at);
            taken.Add((at, radius));
        }

        return places;
    }

    /// <summary>
    /// Beyond 36 m inland the hills have their full height. Circles may not touch, so a tree keeps
    /// more than 9.5 m from a house, measured on the level. Clearance searches all stations, and
    /// runs only if the other tests pass.
    /// </summary>
    private bool HasRoom(Vector3 at, float radius) =>
        plan.Coast.Inland(at) > 2 * Coast.BeachWidth
        && taken.TrueForAll(other => ((other.At - at) with { Y = 0 }).Length() > other.Radius + radius)
        && plan.Course.Clearance(at) > 2 * radius;
}
