namespace Pelnor.Engine;

/// <summary>What there is to draw, and how well.</summary>
public sealed class GraphicsSystem
{
    /// <summary>0 Low, 1 Medium, 2 High; 3 draws as High.</summary>
    public int QualityLevel { get; set; } = 1;
}
