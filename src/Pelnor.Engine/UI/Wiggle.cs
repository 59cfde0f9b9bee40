namespace Pelnor.Engine;

/// <summary>An endless motion, in real time, that draws the eye to a widget: a pulse, a spin, or both.</summary>
public sealed class Wiggle : UiComponent
{
    /// <summary>The share by which it swells and shrinks.</summary>
    public float Pulse { get; init; }

    public float PulsesPerSecond { get; init; } = 1;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float Spin { get; init; }

    protected override void OnFrame()
    {
        if (Pulse != 0)
            Rect.LocalScale = new Vector3(1 + Pulse * MathF.Sin(Clock.RealTime * PulsesPerSecond * MathF.Tau));

        Rect.Rotate(new Vector3(0, 0, Spin * Clock.RealDeltaTime));
    }
}
