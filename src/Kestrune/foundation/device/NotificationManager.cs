namespace Kestrune.Foundation;

/// <summary>Reminds the player of the game while it is closed.</summary>
public sealed class NotificationManager : Service
{
    static readonly Color Green = new(0, 1, 0);

    /// <summary>Schedules one reminder after <paramref name="delay"/> seconds.</summary>
    public void SetNotification(long delay, string title, string body, int id) =>
        Platform.Notifications.Schedule(new(id, TimeSpan.FromSeconds(delay), title, body, SmallIcon: "Star", Accent: Green));

    public void CancelAllNotification() => Platform.Notifications.CancelAll();
}
