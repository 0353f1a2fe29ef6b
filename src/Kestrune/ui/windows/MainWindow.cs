namespace Duskell.EngineGame.Presentation.UI;

/// <summary>The window at the bottom of the stack; it hears the game's events while it shows.</summary>
public class MainWindow : Window, EventListener
{
    EventManager? events;

    public virtual void OnEvent(GameEvent gameEvent, object? sender)
    {
        if (Node.IsRunning)
        {
            OnGameEvent(gameEvent, sender);
        }
    }

    protected virtual void OnGameEvent(GameEvent gameEvent, object? sender)
    {
    }

    protected override void InternalInit(UIManager manager)
    {
        events = ServiceLocator.Find<EventManager>();
        events.Register(this);
    }

    protected override void InternalOnDestroy() => events?.UnRegister(this);
}
