namespace Kestrune.Presentation.Logging;

/// <summary>The list of toasts; when it is full, the oldest makes room at once.</summary>
public sealed class EngineInGameMessageLogger : Component, InGameMessageLogger
{
    const string TestMessage = "یک پیغام تست تقریبا طولانی ";

    public required Func<LogMessage> messageTemplate;
    public required Node messageContainer;
    public required int capacity;
    public required float logLiveTime;

    /// <summary>
    /// Places the list for what is on the screen: before each toast shows, and on each frame while one is up, since a popup may open
    /// or close under a toast that is already shown.
    /// </summary>
    public Action? place;

    readonly List<LogMessage> logs = [];
    int testCounter;

    public void Log(string message) => Log(message, logLiveTime);

    public void Log(string message, float seconds)
    {
        place?.Invoke();
        if (logs.Count >= capacity)
        {
            logs[0].ClearSelf();
        }

        logs.Add(messageContainer.Spawn(messageTemplate).Setup(message, seconds, RemoveLog));
    }

    public void RemoveLog(LogMessage log) => logs.Remove(log);

    protected override void OnLateUpdate()
    {
        if (logs.Count > 0)
        {
            place?.Invoke();
        }
    }

    public void LogTest() => Log(TestMessage + testCounter++);

    public void LogTestDuplicate() => Log(TestMessage);
}
