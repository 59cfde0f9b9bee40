namespace Pelnor.Engine;

/// <summary>Mixes every playing source into one stereo stream.</summary>
public sealed class AudioMixer
{
    internal void EndFrame()
    {
    }
}
