namespace Pelnor.Content;

/// <summary>Where streets meet. Lanes stop <see cref="Radius"/> metres short of the centre.</summary>
public sealed record CityJunction(string Name, Vector3 Centre, CityJunctionKind Kind, float Radius)
{
    /// <summary>Metres from the centre to the middle of a roundabout's ring lane.</summary>
    public const float RingRadius = 17;

    /// <summary>A roundabout's island, planted and kerbed.</summary>
    public const float IslandRadius = 11.5f;

    /// <summary>The outer edge of a roundabout's ring.</summary>
    public const float OuterRadius = 23;

    /// <summary>The streets that meet here, anticlockwise from east as seen from above.</summary>
    public List<CityApproach> Approaches { get; } = [];
}
