namespace Pelnor.Engine;

/// <summary>What the vector of a push stands for.</summary>
public enum ForceMode
{
    /// <summary>Newtons, or newton metres, throughout the next physics step.</summary>
    Force,

    /// <summary>Newton seconds, at once.</summary>
    Impulse,

    /// <summary>Metres, or radians, a second: at once and whatever the mass.</summary>
    VelocityChange,
}
