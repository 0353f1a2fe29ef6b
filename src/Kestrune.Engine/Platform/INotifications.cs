namespace Kestrune.Engine;

/// <summary>Reminders that the device shows while the game is closed.</summary>
public interface INotifications
{
    void Schedule(LocalNotification notification);

    void CancelAll();
}

/// <summary>One reminder; its large icon is the application's.</summary>
public sealed record LocalNotification(int Id, TimeSpan Delay, string Title, string Body, string SmallIcon, Color Accent);
