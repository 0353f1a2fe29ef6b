namespace Kestrune.Foundation;

/// <summary>Reminds the player of the game while it is closed.</summary>
public sealed class NotificationManager : Service
{
    /// <summary>Schedules one reminder after <paramref name="delay"/> seconds.</summary>
    public void SetNotification(long delay, string title, string body, int id) =>
        Platform.Notifications.Schedule(new(id, TimeSpan.FromSeconds(delay), title, body, SmallIcon: "Star", Accent: Color.Load("#00ff00")));

    public void CancelAllNotification() => Platform.Notifications.CancelAll();
}
