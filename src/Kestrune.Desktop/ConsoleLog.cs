namespace Kestrune.Desktop;

/// <summary>Writes the developer log to the standard error stream.</summary>
public static class ConsoleLog
{
    public static void Start(LogLevel lowest) => Log.WrittenOnAnyThread += entry =>
    {
        if (entry.Level >= lowest)
        {
            var text = entry.Level == LogLevel.Exception ? entry.StackTrace : entry.Message;
            Console.Error.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{entry.Level}] {text}");
        }
    };
}
