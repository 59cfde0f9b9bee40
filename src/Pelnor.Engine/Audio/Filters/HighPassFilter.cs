namespace Pelnor.Engine;

/// <summary>Takes away what lies below the cutoff.</summary>
public sealed class HighPassFilter : CutoffFilter
{
    private protected override float Pass(Resonator channel, float sample) => channel.HighPass(sample);
}
