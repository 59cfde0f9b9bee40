namespace Pelnor.Engine;

/// <summary>What there is to draw, and how well.</summary>
public sealed class GraphicsSystem
{
    /// <summary>0 Low, 1 Medium, 2 High; 3 draws as High.</summary>
    public int QualityLevel { get; set; } = 1;

    /// <summary>The camera through which the player sees the world, if there is one.</summary>
    public Camera? MainCamera { get; internal set; }
}
