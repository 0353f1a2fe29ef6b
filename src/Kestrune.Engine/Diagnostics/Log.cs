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
    /// <remarks>
    /// A <see cref="ContentException"/> goes on up instead: the game cannot be played without the file, and its host ends it
    /// with the file and the member named, from whichever scene first read it.
    /// </remarks>
    public static void Guard(Action? callback) => Guard(callback, static call => call?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception error) when (IsSurvivable(error))
        {
            Exception(error);
        }
    }

    /// <summary>Runs a callback and logs whatever it throws, a content error too: for drawing, where a bad picture must not
    /// end the game, and for other threads, where nobody would hear it.</summary>
    public static void Contain<T>(T state, Action<T> callback)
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

    /// <summary>Whether a guard may log the error and go on; a content error ends the game instead.</summary>
    public static bool IsSurvivable(Exception error) => error is not ContentException;

    static void Write(LogEntry entry)
    {
        Stage.CurrentOrNull?.RaiseLogged(entry);
        WrittenOnAnyThread?.Invoke(entry);
    }
}
