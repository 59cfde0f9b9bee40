namespace Pelnor.Content;

/// <summary>A part of the town in which traffic keeps to at most this many cars.</summary>
public sealed record CityDensityZone(string Name, Bounds Box, int MaxVehicles);
