namespace Pelnor.Content;

/// <summary>A walled ring with one gate.</summary>
/// <param name="Gate">The middle of the gateway, facing into the ring.</param>
public sealed record CityArena(Vector3 Centre, float Radius, CitySite Gate)
{
    public const float GateWidth = 10;
}
