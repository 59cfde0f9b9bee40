namespace Pelnor.Kits;

/// <summary>A place on a lane: its index in the network, the metres from the lane's start, and the point.</summary>
public readonly record struct LanePosition(int Lane, float Distance, Vector3 Point);
