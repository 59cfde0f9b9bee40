namespace Pelnor.Engine;

/// <summary>A part of the sky, modelled around the origin at any radius and facing it.</summary>
public readonly record struct SkyLayer(Mesh Mesh, Material Material);
