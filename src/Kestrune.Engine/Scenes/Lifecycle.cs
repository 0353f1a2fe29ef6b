/*
 * Queues components for starting and destroying and keeps the list of those that need per-frame
 * calls. Component reports to Enabled and Destroyed, and the Run methods work the queues off. Only
 * RunStarts and RunDestroys change the update list, so it stays fixed while RunEach walks it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrune.Engine;

/// <summary>Calls the components' start, per-frame and destroy callbacks at their moments.</summary>
sealed class Lifecycle
{
    static readonly ConcurrentDictionary<Type, bool> RunsEveryFrame = new();

    readonly Queue<Component> starting = new();
    readonly Queue<Component> dying = new();
    readonly List<Component> updating = [];

    public void Enabled(Component component)
    {
        if (!component.IsStarted)
        {
            starting.Enqueue(component);
        }
    }

    public void Destroyed(Component component) => dying.Enqueue(component);

    public void RunStarts()
    {
        while (starting.TryDequeue(out var component))
        {
            // A component switched off since it was queued is dropped, and enabling it queues it
            // again. One queued twice starts once.
            if (component is { IsRunning: true, IsStarted: false })
            {
                component.Start();
                if (RunsEveryFrame.GetOrAdd(component.GetType(), OverridesAnUpdate))
                {
                    updating.Add(component);
                }
            }
        }
    }

    public void RunUpdates() => RunEach(static component => component.OnUpdate());

    public void RunLateUpdates() => RunEach(static component => component.OnLateUpdate());

    public void RunDestroys()
    {
        if (dying.Count == 0)
        {
            return;
        }

        // Looping until the queue is empty also handles components that are destroyed by these
        // callbacks.
        while (dying.TryDequeue(out var component))
        {
            component.FinishDestroying();
        }

        updating.RemoveAll(static component => component.IsDestroyed);
    }

    static bool OverridesAnUpdate(Type type) =>
        Overrides(type, nameof(Component.OnUpdate)) || Overrides(type, nameof(Component.OnLateUpdate));

    /// <summary>
    /// Reflection finds the most derived version; if Component itself declares it, nothing
    /// overrides it.
    /// </summary>
    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);

    void RunEach(Action<Component> callback)
    {
        foreach (var component in updating)
        {
            // Checked just before each call, so a component disabled earlier in the same pass is
            // skipped.
            if (component.IsRunning)
            {
                Log.Guard(component, callback);
            }
        }
    }
}
