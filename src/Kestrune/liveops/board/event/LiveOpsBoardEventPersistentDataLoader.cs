namespace LiveOps.Scripts.Data.PersistentData;

/// <summary>Keeps the board event's state, together with the configuration that it runs on.</summary>
public sealed class LiveOpsBoardEventPersistentDataLoader(LiveOpsBoardManager manager)
    : DocumentLoader<EventManagerSaveData>("LOBoardEvent")
{
    protected override EventManagerSaveData Capture() => manager.ToSaveData();

    protected override void Restore(EventManagerSaveData? saved)
    {
        // No configuration with such a date is ever saved, so the document is spoilt: the earlier copy's is read instead, or none.
        if (saved?.serverData.configs.Find(config => !config.HasCalendarDates()) is { } spoilt)
        {
            throw new FormatException($"the board event {spoilt.index} has a date that is no moment of the calendar");
        }

        // The dice and the position stay; the event itself is taken from the server again.
        if (saved != null && !saved.serverData.configs.TrueForAll(config => config.IsPlayable()))
        {
            KeepTextAside();
            saved.serverData = new();
        }

        manager.LoadEventsData(saved);
        manager.TryInitConfig();
    }
}
