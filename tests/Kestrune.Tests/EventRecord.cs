namespace Kestrune.Tests;

/// <summary>The game events raised since the record began to listen, oldest first.</summary>
sealed class EventRecord : List<GameEvent>, EventListener
{
    public static EventRecord Start()
    {
        var record = new EventRecord();
        record.ListenToEvents();
        return record;
    }

    public void OnEvent(GameEvent evt, object? sender) => Add(evt);
}
