namespace Pelnor.Engine;

/// <summary>
/// A stereo sound of a known length. Its samples are made once, on a worker thread, when something is about to be
/// heard playing it: no frame waits for them, and a run without an output never makes them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<Task<PackedFrame[]>> samples;

    /// <param name="render">Fills silent frames (x left, y right, -1..1). It must not touch the world.</param>
    public AudioClip(string name, float seconds, Action<Vector2[]> render)
    {
        Name = name;
        Length = seconds;
        FrameCount = AudioMixer.FramesIn(seconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(FrameCount, nameof(seconds));
        samples = new(() => Task.Run(() => Make(render)));
    }

    public string Name { get; }

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length { get; }

    public int FrameCount { get; }

    /// <summary>Asking for them sets the work going.</summary>
    internal Task<PackedFrame[]> Samples => samples.Value;

    /// <summary>A copy of the frames. Waits until they are made.</summary>
    public Vector2[] ReadFrames() => Array.ConvertAll(Samples.GetAwaiter().GetResult(), frame => frame.Unpack());

    public override string ToString() => Name;

    private PackedFrame[] Make(Action<Vector2[]> render)
    {
        var frames = new Vector2[FrameCount];
        render(frames);
        return Array.ConvertAll(frames, PackedFrame.Pack);
    }
}
