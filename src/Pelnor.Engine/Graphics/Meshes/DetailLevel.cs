namespace Pelnor.Engine;

/// <summary>A simpler mesh that stands in from some distance on.</summary>
/// <param name="From">Metres from the camera at Medium quality; Low switches sooner and High later.</param>
public readonly record struct DetailLevel(float From, Mesh Mesh);
