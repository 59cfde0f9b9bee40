namespace Pelnor.Engine;

public enum LogLevel
{
    Info,
    Warning,

    /// <summary>Something went wrong and was dealt with.</summary>
    Error,

    /// <summary>A hook or callback threw. This is always a bug, and fails the tests and playtests.</summary>
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message);
