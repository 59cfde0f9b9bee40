using System.Diagnostics;

namespace Pelnor.Playtest;

/// <summary>Measures what the game's frames cost, leaving out whatever the scenario does between them.</summary>
internal sealed class FrameMeter
{
    /// <summary>Room for some minutes of frames, so that the meter's own list does not count as the game's.</summary>
    private readonly List<Sample> samples = new(capacity: 20_000);
    private long began;
    private long allocatedBefore;
    private double simulationMs;

    public IReadOnlyList<Sample> Samples => samples;

    public void BeginFrame()
    {
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        began = Stopwatch.GetTimestamp();
    }

    public void EndSimulation() => simulationMs = Stopwatch.GetElapsedTime(began).TotalMilliseconds;

    public void EndFrame()
    {
        double frameMs = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        samples.Add(
            new Sample(frameMs, simulationMs, allocated, Graphics.LastFrame.DrawCalls, Graphics.LastFrame.Triangles));
    }

    public readonly record struct Sample(double FrameMs, double SimulationMs, long Bytes, int DrawCalls, int Triangles);
}
