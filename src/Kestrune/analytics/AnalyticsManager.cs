namespace Kestrune.Analytics;

/// <summary>A service that reports game events to the outside.</summary>
public abstract class AnalyticsManager : Service, EventListener
{
    /// <summary>Called once all of the game's services exist.</summary>
    public abstract void Init();

    public abstract void OnEvent(GameEvent evt, object? sender);
}
