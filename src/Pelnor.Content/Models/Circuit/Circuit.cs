namespace Pelnor.Content;

/// <summary>The seaside circuit of the free drive, as Data/circuit.json lays it out.</summary>
public static class Circuit
{
    public const float RoadWidth = 14;

    /// <summary>Metres from the start line back to where the car waits.</summary>
    private const float RunUp = 22;

    /// <summary>Further than in the streets, since the hills are what there is to look at.</summary>
    private const float FogStart = 150;

    private static readonly Lazy<CircuitPlan> Loaded = new(() => CircuitPlan.Read(DataSource.OfGame()));

    /// <summary>On the road's surface, behind the start line.</summary>
    public static (Vector3 Position, Quaternion Rotation) Start =>
        (Plan.Course.At(-RunUp).Centre, Plan.Course.At(-RunUp).Rotation);

    /// <summary>Points about 5 m apart, in driving order from the start line. The last leads on to the first.</summary>
    public static IReadOnlyList<Vector3> CentreLine =>
        field ??= [.. Plan.Course.Stations.Chunk(2).Select(pair => pair[0].Centre)];

    /// <summary>The middle of each ramp's low edge, and the level direction in which it is taken.</summary>
    public static IReadOnlyList<(Vector3 Foot, Vector3 Direction)> Ramps =>
        field ??= [.. Plan.Ramps.Select(ramp => (ramp.Foot, ramp.Station.Forward))];

    private static CircuitPlan Plan => Loaded.Value;

    /// <summary>The root objects with their light, each made only when it is asked for. There is no camera.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        var lighting = Daylight.Create();
        lighting.FogStart = FogStart;
        yield return new SceneObject("Daylight", new SceneLighting(lighting));
        yield return Roadway.Build(Plan.Course);
        yield return Barriers.Build(Plan.Course);
        yield return new SceneObject("Ramps", [.. Plan.Ramps.Select(ramp => ramp.Build())]);
        yield return Landscape.Land(Plan.Coast);
        yield return Landscape.Sea(Plan.Coast);
        foreach (var row in Plan.Props.GroupBy(prop => prop.Kind))
            yield return new SceneObject(row.Key.Key, [.. row.Select((prop, serial) => prop.Build(serial))]);

        var countryside = new Countryside(Plan);
        foreach (var hill in Plan.Coast.Hills)
            yield return countryside.Hillside(hill);

        yield return countryside.Park();
    }
}
