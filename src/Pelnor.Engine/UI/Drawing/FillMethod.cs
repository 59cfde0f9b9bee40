namespace Pelnor.Engine;

/// <summary>Which way an image appears as its fill amount grows.</summary>
public enum FillMethod
{
    Rightwards,
    Upwards,
    Clockwise,
    Anticlockwise,
}
