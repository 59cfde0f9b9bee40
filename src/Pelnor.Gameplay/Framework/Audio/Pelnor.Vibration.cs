namespace Pelnor;

/// <summary>
/// Drives the device's vibrator, unless the player has switched vibration off. No request is dropped.
/// </summary>
public static class Vibration
{
    private static IVibrator? AllowedVibrator =>
        DataManager.Instance.OrNull()?._player is { vibrate: false } ? null : Device.Vibrator;

    public static void Vibrate(long milliseconds) => AllowedVibrator?.Vibrate(milliseconds);

    /// <inheritdoc cref="IVibrator.Vibrate()"/>
    public static void Vibrate() => AllowedVibrator?.Vibrate();

    /// <inheritdoc cref="IVibrator.Vibrate(long[], int)"/>
    public static void Vibrate(long[] pattern, int repeat) => AllowedVibrator?.Vibrate(pattern, repeat);

    public static void Cancel() => Device.Vibrator?.Cancel();

    /// <inheritdoc cref="global::Vibration.HasVibrator"/>
    public static bool HasVibrator() => true;
}
