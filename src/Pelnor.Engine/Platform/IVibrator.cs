namespace Pelnor.Engine;

/// <summary>A device's vibration motor. Durations are in milliseconds.</summary>
public interface IVibrator
{
    /// <summary>For the device's own default length.</summary>
    void Vibrate();

    void Vibrate(long milliseconds);

    /// <summary>
    /// Alternating pauses and pulses, repeated from the index <paramref name="repeat"/> unless it is -1.
    /// </summary>
    void Vibrate(long[] pattern, int repeat);

    void Cancel();
}
