namespace Pelnor.Content;

/// <summary>The shape of the land: the sea to the west of a winding shore, a beach, a plain, and hills.</summary>
/// <param name="shore">Points of the waterline, from south to north.</param>
/// <param name="hills">They are cut off in cliffs where they reach the beach.</param>
public sealed class Coast(IEnumerable<(float Z, float X)> shore, IReadOnlyList<Hill> hills)
{
    public const float SeaLevel = -1.5f;

    /// <summary>Just under the road and its verges, which lie on top of it.</summary>
    public const float PlainLevel = -0.06f;

    public const float BeachWidth = 18;

    private readonly Curve waterline = new([.. shore]);

    public IReadOnlyList<Hill> Hills => hills;

    /// <summary>Metres east of the waterline.</summary>
    public float Inland(Vector3 point) => point.X - waterline.Evaluate(point.Z);

    /// <summary>The point of the ground, or of the sea's surface, so many metres east of the waterline.</summary>
    public Vector3 Surface(float inland, float z) => Seat(new Vector3(waterline.Evaluate(z) + inland, 0, z));

    /// <summary>The place in the world of a point whose y is its height above the ground or the water.</summary>
    public Vector3 Seat(Vector3 point)
    {
        float ashore = Maths.InverseLerp(0, BeachWidth, Inland(point));
        float relief = hills.Sum(hill => hill.HeightAt(point)) * Maths.InverseLerp(3, 2 * BeachWidth, Inland(point));
        return point + Vector3.Up * (float.Lerp(SeaLevel, PlainLevel, ashore) + relief);
    }
}
