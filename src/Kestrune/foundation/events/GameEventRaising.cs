namespace Orvanel.Foundation.Base;

public static class GameEventRaising
{
    /// <summary>Tells every listener of an event, with the component as its sender.</summary>
    public static void Raise(this Component sender, GameEvent evt) => ServiceLocator.Find<EventManager>().Propagate(evt, sender);
}
