namespace Pelnor.Engine;

/// <summary>The size of the picture in pixels, kept up to date by the host and never below 1.</summary>
public sealed class Display
{
    public int Width { get; set => field = Math.Max(1, value); } = 1;

    public int Height { get; set => field = Math.Max(1, value); } = 1;

    public Vector2 Size => new(Width, Height);

    public float Aspect => (float)Width / Height;
}
