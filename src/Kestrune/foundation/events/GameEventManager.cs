namespace Orvanel.Foundation.Base;

/// <summary>The game's event manager; a listener's error ends the delivery and reaches the raiser.</summary>
public sealed class GameEventManager : EventManager
{
    readonly List<EventListener> listeners = new(8);

    public int ListenerCount => listeners.Count;

    public void Propagate(GameEvent evt, object? sender)
    {
        // Over a copy: listeners come and go while they handle an event.
        foreach (var listener in listeners.ToArray())
        {
            listener.OnEvent(evt, sender);
        }
    }

    public void Register(EventListener listener)
    {
        if (!Has(listener))
        {
            listeners.Add(listener);
        }
    }

    public void UnRegister(EventListener listener) => listeners.Remove(listener);

    public bool Has(EventListener listener) => listeners.Contains(listener);

    public void Clear() => listeners.Clear();
}
