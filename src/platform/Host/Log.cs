/*
 * Hands each entry to the host's delegate at once, on the caller's thread, with no lock or buffer
 * in between.
 */
namespace Zelk.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Error = null)
{
    public override string ToString() => Error is null ? $"{Level}: {Message}" : $"{Level}: {Message}{Environment.NewLine}{Error}";
}

/// <summary>The engine's log. The host decides where the entries go; any thread may write.</summary>
public sealed class Log(Action<LogEntry> write)
{
    public void Info(string message) => write(new LogEntry(LogLevel.Info, message));

    public void Warning(string message) => write(new LogEntry(LogLevel.Warning, message));

    public void Error(string message) => write(new LogEntry(LogLevel.Error, message));

    /// <summary>
    /// Keeps the exception beside its message, so ToString can add its type and stack trace below
    /// the first line.
    /// </summary>
    public void Error(Exception error) => write(new LogEntry(LogLevel.Error, error.Message, error));
}
