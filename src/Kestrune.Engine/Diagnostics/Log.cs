namespace Kestrune.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>The developer log.</summary>
public static class Log
{
    /// <summary>Raised for every line of the process, on its writer's thread. <see cref="Stage.Logged"/> hears one stage's.</summary>
    public static event Action<LogEntry>? WrittenOnAnyThread;

    public static void Info(string message) => Write(new(LogLevel.Info, message, ""));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message, Environment.StackTrace));

    public static void Error(string message) => Write(new(LogLevel.Error, message, Environment.StackTrace));

    public static void Exception(Exception error) =>
        Write(new(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString()));

    /// <summary>Runs a callback; if it throws, the error is logged and the caller goes on.</summary>
    public static void Guard(Action? callback) => Guard(callback, static call => call?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    static void Write(LogEntry entry)
    {
        Stage.CurrentOrNull?.RaiseLogged(entry);
        WrittenOnAnyThread?.Invoke(entry);
    }
}
