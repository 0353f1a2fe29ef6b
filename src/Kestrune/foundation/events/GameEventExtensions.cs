namespace Orvanel.Foundation.Base;

/// <summary>Short ways to the registered <see cref="EventManager"/>.</summary>
public static class GameEventExtensions
{
    /// <summary>Tells every listener of an event, with this object as its sender.</summary>
    public static void Raise(this object sender, GameEvent evt) => ServiceLocator.Find<EventManager>().Propagate(evt, sender);

    public static void ListenToEvents(this EventListener listener) => ServiceLocator.Find<EventManager>().Register(listener);

    public static void StopListeningToEvents(this EventListener listener) => ServiceLocator.Find<EventManager>().UnRegister(listener);
}
