namespace Pelnor.Desktop;

/// <summary>The game cannot start on this machine or with these options; the message tells the user why.</summary>
public sealed class LaunchException(string message) : Exception(message);
