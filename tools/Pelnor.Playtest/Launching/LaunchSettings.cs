using Pelnor.Desktop;

namespace Pelnor.Playtest;

/// <summary>How the game is launched for a playtest.</summary>
/// <param name="ShotsFolder">Where a run in a window saves its pictures; none takes no pictures.</param>
/// <param name="DataFolder">None plays in an empty folder that is removed afterwards.</param>
/// <param name="WavFile">Where the sound of the run is written; none makes no sound.</param>
/// <param name="TraceFile">Where a line a frame is written to hold one run against another; none writes none.</param>
/// <param name="TraceFrames">The frames whose trace lists every body and object.</param>
/// <param name="Language">The language chosen before the run, whose table must have every text shown.</param>
/// <param name="TextsFile">Where every text shown is listed; none lists none.</param>
public sealed record LaunchSettings(
    bool Window, WindowSize Size, string? ShotsFolder, int Seed, string? DataFolder, string? WavFile,
    string? TraceFile = null, (long From, long To) TraceFrames = default, string? Language = null,
    string? TextsFile = null);
