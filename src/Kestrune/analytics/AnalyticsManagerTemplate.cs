namespace Kestrune.Analytics;

/// <summary>Keeps analytics from ever disturbing play: a failure is logged, and nothing is retried.</summary>
public abstract class AnalyticsManagerTemplate : AnalyticsManager
{
    public sealed override void OnEvent(GameEvent evt, object? sender)
    {
        try
        {
            ProcessEvent(evt);
        }
        catch (Exception error)
        {
            Log.Error($"There was an error in {GetType().Name}: {error}");
        }
    }

    protected abstract void ProcessEvent(GameEvent evt);
}
