namespace PN.Parking;

/// <summary>Marks the mesh on this object as one that takes the car's paint.</summary>
public sealed class PN_GetMeshRenderer : Component;
