namespace Pelnor.Engine;

/// <summary>Runs a world without a window, on a manual clock, as fast as it is asked to.</summary>
public sealed class HeadlessHost(WorldOptions options) : IHost
{
    public World World { get; } = new(options);

    /// <summary>Real seconds that pass in each frame, unless a call says otherwise.</summary>
    public float FrameSeconds { get; set; } = 1f / 60;

    public void RunFrame() => RunFrame(FrameSeconds);

    public void RunFrame(float realSeconds) => World.RunFrame(realSeconds);

    public void Dispose() => World.Dispose();
}
