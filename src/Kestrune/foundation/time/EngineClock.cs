namespace Orvanel.Foundation.Engine;

/// <summary>Runs callbacks after a delay of game time, whatever scene is on by then.</summary>
/// <remarks>Scheduling a callback that is still pending does not stop its earlier wait: cancel first to reschedule.</remarks>
public sealed class EngineClock : Component, Service
{
    readonly Dictionary<Action, Routine> scheduledWaits = [];
    readonly Dictionary<Action, object> ownerRelations = [];

    public void Schedule(float delay, Action callback, object owner)
    {
        Schedule(delay, callback);
        ownerRelations[callback] = owner;
    }

    public void Schedule(float delay, Action callback) => scheduledWaits[callback] = After(delay, () =>
    {
        Forget(callback);
        callback();
    });

    public void UnSchedule(Action callback)
    {
        if (scheduledWaits.TryGetValue(callback, out var wait))
        {
            wait.Stop();
            Forget(callback);
        }
    }

    /// <summary>Cancels the callbacks that are methods of <paramref name="owner"/> or were scheduled in its name.</summary>
    public void UnSchedule(object owner)
    {
        var owned = scheduledWaits.Keys.Where(callback => callback.Target == owner || ownerRelations.GetValueOrDefault(callback) == owner);
        foreach (var callback in owned.ToList())
        {
            UnSchedule(callback);
        }
    }

    void Forget(Action callback)
    {
        scheduledWaits.Remove(callback);
        ownerRelations.Remove(callback);
    }
}
