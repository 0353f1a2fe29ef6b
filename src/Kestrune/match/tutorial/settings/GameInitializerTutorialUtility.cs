/*
 * Makes a level's chunk and then the level itself current, tells the level manager that play
 * starts, and only then loads the game scene, so that the choice is already in place when the load
 * begins.
 */
namespace Kestrune.Match;

/// <summary>Starts a tutorial level's match, with no entry price and no loading screen.</summary>
public sealed class GameInitializerTutorialUtility : Component
{
    public required LevelConfig levelConfig;

    public static void MakeCurrent(LevelConfig level)
    {
        ServiceLocator.Find<ChunkManager>().SetCurrentChunk(level.chunkId);
        ServiceLocator.Find<LevelManager>().SetCurrentLevelByConfig(level);
    }

    public void SetLevelConfig() => MakeCurrent(levelConfig);

    public void LoadGameWithLevelConfig()
    {
        SetLevelConfig();
        ServiceLocator.Find<LevelManager>().OnStartPlayingLevel(levelConfig.id);
        Scenes.Load(nameof(SceneName.Game));
    }

    public void ReloadGameWithNewLevelConfig() => LoadGameWithLevelConfig();
}
