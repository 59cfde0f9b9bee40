namespace Pelnor.Engine;

/// <summary>A state as it is playing.</summary>
/// <param name="NormalizedTime">0 at the start and 1 at the end. It counts on, whether the state loops or not.</param>
/// <param name="Length">Seconds for one round.</param>
public readonly record struct StateInfo(string Name, float NormalizedTime, float Length, bool Loops);
