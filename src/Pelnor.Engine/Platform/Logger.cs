/*
 * Sends each message to a size-limited file, if a path was given, then to the subscribers of
 * `Written`, on the calling thread.
 */
using Serilog;
using Serilog.Events;

namespace Pelnor.Engine;

/// <summary>The debug log. Safe to write from any thread.</summary>
public sealed class Logger : IDisposable
{
    private const long MaxFileBytes = 8 << 20;

    private readonly Serilog.Core.Logger? file;

    internal Logger(string? path)
    {
        if (path == null)
            return;

        // Rolls over at 8 MiB and keeps two files, so the log holds at most about 16 MiB.
        file = new LoggerConfiguration()
            .WriteTo.File(path, fileSizeLimitBytes: MaxFileBytes, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
            .CreateLogger();
    }

    public event Action<LogEntry>? Written;

    public void Info(string message) => Write(LogLevel.Info, LogEventLevel.Information, message);

    public void Warning(string message) => Write(LogLevel.Warning, LogEventLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, LogEventLevel.Error, message);

    /// <inheritdoc cref="LogLevel.Exception"/>
    public void Exception(Exception exception, object? source = null) =>
        Write(LogLevel.Exception, LogEventLevel.Fatal, source == null ? $"{exception}" : $"{source}: {exception}");

    public void Dispose() => file?.Dispose();

    private void Write(LogLevel level, LogEventLevel fileLevel, string message)
    {
        // The message goes in as a value, so braces in it are not read as a template; `:l` leaves
        // out the quotes.
        file?.Write(fileLevel, "{Message:l}", message);
        Written?.Invoke(new LogEntry(level, message));
    }
}
