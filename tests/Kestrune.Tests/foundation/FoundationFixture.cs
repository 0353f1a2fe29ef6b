namespace Kestrune.Tests;

/// <summary>A bare stage with the services that every other one leans on.</summary>
static class FoundationFixture
{
    public static GameDriver Start()
    {
        var game = GameDriver.WithPopups();
        ServiceLocator.Register(new BasicConfigurationManager());
        ServiceLocator.Register(new BasicPersistentDataManager());
        return game;
    }

    /// <summary>Registers the configurers in these files of <c>content/config</c>.</summary>
    public static void Use(params string[] files) =>
        Use([.. files.Select(file => Content.Load<ScriptableConfiguration>("config/" + file))]);

    public static void Use(params Configurer[] configurers) =>
        configurers.ForEach(configurer => configurer.RegisterSelf(ServiceLocator.Find<ConfigurationManager>()));

    /// <summary>Listens to the game's events from now on.</summary>
    public static EventListener Listen(Action<GameEvent> onEvent)
    {
        var listener = new Listener(onEvent);
        ServiceLocator.Find<EventManager>().Register(listener);
        return listener;
    }

    sealed class Listener(Action<GameEvent> onEvent) : EventListener
    {
        public void OnEvent(GameEvent evt, object? sender) => onEvent(evt);
    }
}
