namespace Pelnor.Engine;

/// <summary>What a camera shows where it sees nothing.</summary>
public enum ClearMode
{
    /// <summary>The sky, or the background colour when the lighting has none.</summary>
    Sky,

    Background,

    /// <summary>The picture of the cameras before it.</summary>
    Keep,
}
