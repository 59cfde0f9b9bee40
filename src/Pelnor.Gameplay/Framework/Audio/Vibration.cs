/// <summary>
/// Drives the device's vibrator, if it has one. Callers check the player's setting themselves;
/// <see cref="Pelnor.Vibration"/> does that for them.
/// </summary>
public static class Vibration
{
    /// <summary>Clear while a timed vibration runs. A worker thread sets it again.</summary>
    public static volatile bool isVibrate = true;

    /// <summary>
    /// Dropped while an earlier timed vibration runs, so that a string of knocks is not one long buzz.
    /// </summary>
    public static void Vibrate(long milliseconds)
    {
        if (!isVibrate)
            return;

        isVibrate = false;
        Device.Vibrator?.Vibrate(milliseconds);
        Task.Delay(TimeSpan.FromMilliseconds(Math.Max(0, milliseconds)))
            .ContinueWith(static _ => isVibrate = true, TaskScheduler.Default);
    }

    /// <inheritdoc cref="IVibrator.Vibrate()"/>
    public static void Vibrate() => Device.Vibrator?.Vibrate();

    /// <inheritdoc cref="IVibrator.Vibrate(long[], int)"/>
    public static void Vibrate(long[] pattern, int repeat) => Device.Vibrator?.Vibrate(pattern, repeat);

    public static void Cancel() => Device.Vibrator?.Cancel();

    /// <summary>Always true: without a vibrator the requests simply do nothing.</summary>
    public static bool HasVibrator() => true;
}
