namespace Pelnor.Content;

/// <summary>An open, paved round where people gather, and where fights can be staged.</summary>
public sealed record CityPlaza(string Name, Vector3 Centre, float Radius);
