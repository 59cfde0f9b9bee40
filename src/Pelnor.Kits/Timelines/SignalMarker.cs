namespace Pelnor.Kits;

/// <summary>A moment of a <see cref="SignalTrack"/> at which the receiver's reaction of this name runs.</summary>
public readonly record struct SignalMarker(float Time, string Name);
