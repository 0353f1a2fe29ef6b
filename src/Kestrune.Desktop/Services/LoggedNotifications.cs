namespace Kestrune.Desktop;

/// <summary>Nothing runs on a desktop once the game is closed, so reminders are only logged.</summary>
sealed class LoggedNotifications : INotifications
{
    public void Schedule(LocalNotification notification) => Log.Info($"Notification due in {notification.Delay}: {notification.Body}");

    public void CancelAll() => Log.Info("Notifications cancelled.");
}
