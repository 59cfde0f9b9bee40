namespace Pelnor.Engine;

/// <summary>Runs a world without a window, on a manual clock, as fast as it is asked to.</summary>
public sealed class HeadlessHost(WorldOptions options) : IDisposable
{
    public World World { get; } = new(options);

    /// <summary>Real seconds that pass in each frame.</summary>
    public float FrameSeconds { get; set; } = 1f / 60;

    public void RunFrame() => World.RunFrame(FrameSeconds);

    public void Dispose() => World.Dispose();
}
