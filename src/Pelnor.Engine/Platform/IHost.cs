namespace Pelnor.Engine;

/// <summary>Runs a world: without a window, or in one.</summary>
public interface IHost : IDisposable
{
    World World { get; }

    /// <summary>Takes in the input that has arrived and runs one frame, some real time after the last.</summary>
    void RunFrame(float realSeconds);
}
