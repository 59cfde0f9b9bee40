namespace Pelnor.Engine;

/// <summary>Takes away what lies above the cutoff.</summary>
public sealed class LowPassFilter : CutoffFilter
{
    private protected override float Pass(Resonator channel, float sample) => channel.LowPass(sample);
}
