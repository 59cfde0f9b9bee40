namespace Pelnor.Engine;

internal static class Glide
{
    /// <summary>
    /// The share of the remaining way to go in each audio frame, for a glide with this time constant.
    /// </summary>
    public static float PerFrame(float seconds) => 1 - MathF.Exp(-1 / (seconds * AudioMixer.SampleRate));
}
