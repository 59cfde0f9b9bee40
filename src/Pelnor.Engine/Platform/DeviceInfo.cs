namespace Pelnor.Engine;

/// <summary>The machine that the game runs on. The defaults are what the headless host reports.</summary>
public sealed class DeviceInfo
{
    public int MemoryMegabytes { get; set; } = 8192;

    public int GraphicsMemoryMegabytes { get; set; } = 2048;

    public int ProcessorMegahertz { get; set; } = 2400;

    /// <summary>The system's language, by its English name, such as "German" or "Chinese Simplified".</summary>
    public string Language { get; set; } = "English";

    /// <summary>The accelerometer, in g.</summary>
    public Vector3 Tilt { get; set; }

    /// <summary>Null on a machine that cannot vibrate.</summary>
    public IVibrator? Vibrator { get; set; }
}
