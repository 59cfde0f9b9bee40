using Pelnor.Desktop;

namespace Pelnor.Playtest;

/// <summary>Writes what a player would hear to a WAV file, in step with the frames.</summary>
internal sealed class SoundRecorder : IDisposable
{
    private readonly AudioOutput output = Audio.OpenOutput(waitsForClips: true);
    private readonly Vector2[] buffer = new Vector2[AudioMixer.FramesIn(GameClock.LongestFrame) + 1];
    private readonly WavWriter file;
    private double framesOwed;

    public SoundRecorder(string path)
    {
        try
        {
            file = new WavWriter(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The sound cannot be written to '{path}'. {exception.Message}");
        }
    }

    /// <summary>Records as much sound as the last frame was long.</summary>
    public void RecordFrame()
    {
        framesOwed += (double)Clock.RealDeltaTime * AudioMixer.SampleRate;
        var frames = buffer.AsSpan(0, (int)framesOwed);
        framesOwed -= frames.Length;
        output.Render(frames);
        file.Write(frames);
    }

    public void Dispose() => file.Dispose();
}
