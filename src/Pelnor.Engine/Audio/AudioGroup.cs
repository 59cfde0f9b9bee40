namespace Pelnor.Engine;

/// <summary>A fader that several sources share.</summary>
public sealed class AudioGroup
{
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;
}
