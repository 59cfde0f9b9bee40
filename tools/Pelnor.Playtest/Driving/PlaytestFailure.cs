namespace Pelnor.Playtest;

/// <summary>An expectation that did not hold, a time-out, or an exception in the game's log.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
