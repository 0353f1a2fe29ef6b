namespace Orvanel.Foundation.Base;

/// <summary>Marks what the <see cref="EventManager"/> delivers.</summary>
public interface GameEvent;

/// <summary>Hears every game event and picks out its own by their class.</summary>
public interface EventListener
{
    void OnEvent(GameEvent evt, object? sender);
}

/// <summary>Delivers each event at once to every listener, in the order of their registration.</summary>
public interface EventManager : Service
{
    void Propagate(GameEvent evt, object? sender);

    void Register(EventListener listener);

    void UnRegister(EventListener listener);

    bool Has(EventListener listener);

    void Clear();
}
