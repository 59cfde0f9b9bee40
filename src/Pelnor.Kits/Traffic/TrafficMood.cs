namespace Pelnor.Kits;

/// <summary>How a driver takes being hit.</summary>
internal enum TrafficMood
{
    Calm,

    /// <summary>Stops, hoots, and goes on after a moment if the car still stands on its lane.</summary>
    Shaken,

    /// <summary>Stays where it is until it is removed.</summary>
    Stranded,
}
