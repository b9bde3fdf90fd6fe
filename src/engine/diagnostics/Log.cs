namespace Tavren.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the engine log.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}

/// <summary>The engine log. It may be written from any thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    /// <summary>Logs an exception that nobody awaits. A cancellation is how work normally ends, and is not logged.</summary>
    public static void Failure(Exception exception)
    {
        if (exception is not OperationCanceledException)
        {
            Written?.Invoke(new LogEntry(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", exception));
        }
    }

    /// <summary>Calls the game's code from the frame loop: a failure is logged, and the frame goes on.</summary>
    public static void Guard(Action? callback) => Guard(static action => action?.Invoke(), callback);

    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Failure(exception);
        }
    }
}
