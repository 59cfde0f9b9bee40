namespace Pelnor.Engine;

/// <summary>So many particles at once, so many seconds into each run of a system.</summary>
public readonly record struct Burst(float Time, int Count);
