using System.Diagnostics;
using SDL;

namespace Pelnor.Desktop;

/// <summary>Measures frames, and sleeps between them to hold a frame rate.</summary>
internal sealed class FramePacer
{
    private long lastFrame = Stopwatch.GetTimestamp();

    /// <summary>
    /// Returns when the next frame is due, with the seconds since the last. A rate of 0 does not wait.
    /// </summary>
    public float NextFrame(int framesPerSecond)
    {
        double early = framesPerSecond > 0
            ? 1.0 / framesPerSecond - Stopwatch.GetElapsedTime(lastFrame).TotalSeconds
            : 0;
        if (early > 0)
            SDL3.SDL_DelayPrecise((ulong)(early * 1e9));

        long previous = lastFrame;
        lastFrame = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(previous, lastFrame).TotalSeconds;
    }
}
