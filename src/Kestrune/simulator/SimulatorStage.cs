namespace Kestrune.Gameplay.AI;

/// <summary>A stage with only the services that the simulator needs: no saves, and nobody listening to its cards being turned.</summary>
public static class SimulatorStage
{
    static readonly string[] Configurers = ["config/rules/card-faces", "config/rules/difficulty"];

    /// <summary>It is this thread's stage until it is disposed, and then the one before it is again.</summary>
    public static Stage Open(PlatformServices platform)
    {
        var stage = KestruneGame.CreateStage(platform);
        ServiceLocator.Init();
        var configuration = ServiceLocator.Register(new BasicConfigurationManager());
        Configurers.ForEach(path => Content.Load<ScriptableConfiguration>(path).RegisterSelf(configuration));
        ServiceLocator.Register(new GameEventManager());
        ServiceLocator.Register(new DifficultyManager());
        return stage;
    }
}
