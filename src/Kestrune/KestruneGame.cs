namespace Kestrune;

/// <summary>The way into the game for whoever hosts it: the desktop program, the driver or a tool.</summary>
public static class KestruneGame
{
    /// <summary>Makes a stage that knows the game's scenes, layouts and classes, with nothing loaded yet.</summary>
    public static Stage CreateStage(PlatformServices platform) => new(platform, Catalog.Of(typeof(KestruneGame).Assembly))
    {
        SortingLayers = ["Default", "Tableau", "Discard", "Draw", "CardMoving", "UI"],
    };

    /// <summary>Starts the game from its first scene.</summary>
    public static Stage Start(PlatformServices platform, LaunchOptions options)
    {
        var stage = CreateStage(platform);
        LaunchOptions.Current = options;
        Scenes.Load(0);
        return stage;
    }
}
