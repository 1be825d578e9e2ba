namespace Dorvalo.Platform;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

/// <param name="Exception">The failure behind the line, when there is one.</param>
public readonly record struct LogEntry(LogSeverity Severity, string Message, Exception? Exception = null);

/// <summary>The game's log. Any thread may write, and listeners run on the writer's thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogSeverity.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogSeverity.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogSeverity.Error, message));

    public static void Error(Exception exception) =>
        Written?.Invoke(new(LogSeverity.Error, $"{exception.GetType().Name}: {exception.Message}", exception));
}
