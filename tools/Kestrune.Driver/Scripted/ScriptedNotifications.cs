namespace Kestrune.Driver;

/// <summary>Keeps the reminders that the device would show.</summary>
public sealed class ScriptedNotifications : INotifications
{
    public List<LocalNotification> Pending { get; } = [];

    public void Schedule(LocalNotification notification) => Pending.Add(notification);

    public void CancelAll() => Pending.Clear();
}
