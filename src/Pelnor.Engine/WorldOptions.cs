namespace Pelnor.Engine;

/// <summary>
/// What a host tells a <see cref="World"/> about its surroundings. The defaults are the headless ones.
/// </summary>
public sealed record WorldOptions
{
    /// <summary>The folder under which the game writes everything.</summary>
    public required string DataFolder { get; init; }

    public string Identifier { get; init; } = "";

    public string Version { get; init; } = "";

    /// <summary>Where the log is written; none keeps it in memory only.</summary>
    public string? LogFile { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The source of the UTC date and time.</summary>
    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public DeviceInfo Device { get; init; } = new();

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;
}
