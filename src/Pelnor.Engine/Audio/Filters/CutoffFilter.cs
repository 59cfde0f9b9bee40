namespace Pelnor.Engine;

/// <summary>A filter that falls by 12 dB an octave on one side of a frequency.</summary>
public abstract class CutoffFilter : AudioFilter
{
    private readonly Resonator left = new();
    private readonly Resonator right = new();

    /// <summary>In hertz.</summary>
    public float Cutoff { get; set; } = 5000;

    /// <summary>1 is flat; more makes a peak at the cutoff.</summary>
    public float Resonance { get; set; } = 1;

    protected internal sealed override void Process(Span<Vector2> frames)
    {
        left.Tune(Cutoff, Resonance * Resonator.Flat);
        right.Tune(Cutoff, Resonance * Resonator.Flat);
        foreach (ref var frame in frames)
            frame = new Vector2(Pass(left, frame.X), Pass(right, frame.Y));
    }

    private protected abstract float Pass(Resonator channel, float sample);
}
