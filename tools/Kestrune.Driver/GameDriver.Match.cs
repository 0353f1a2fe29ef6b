namespace Kestrune.Driver;

public sealed partial class GameDriver
{
    /// <summary>The campaign level whose place an unknown level takes.</summary>
    const int BorrowedLevel = 4;

    /// <summary>Waits for the match scene, however it was launched. The deal is then still running.</summary>
    public MatchDriver WaitForMatch() => new(WaitForScene(nameof(SceneName.Game)));

    /// <summary>Opens a level without the map's popup or its price; the boosters are chosen and put in stock.</summary>
    public MatchDriver OpenLevel(int id, params ConsumableBooster[] boosters) =>
        OpenLevel(ServiceLocator.Find<LevelManager>().GetLevelDataById(id).config, boosters);

    /// <summary>Opens one of <c>content/levels/samples/</c>.</summary>
    public MatchDriver OpenSample(string name, params ConsumableBooster[] boosters) =>
        OpenLevel(Content.Load<LevelConfig>($"levels/samples/{name}"), boosters);

    /// <summary>Opens any level definition. One that the game does not know takes the place of a campaign or challenge level.</summary>
    public MatchDriver OpenLevel(LevelConfig level, params ConsumableBooster[] boosters)
    {
        var levels = ServiceLocator.Find<LevelManager>();
        if (!levels.GetAllLevelData().Exists(known => known.id == level.id))
        {
            var place = level.isChallengeLevel
                ? levels.GetAllLevelData().First(other => other is { IsChallengeLevel: true, Index: 1 }).config
                : levels.GetLevelDataById(BorrowedLevel).config;
            (level.id, level.chunkId, level.pyramidId, level.levelIndex) = (place.id, place.chunkId, place.pyramidId, place.levelIndex);
        }

        levels.SetCurrentLevelByConfig(level);
        ServiceLocator.Find<ChunkManager>().SetCurrentChunk(level.chunkId);
        if (level.isChallengeLevel)
        {
            ServiceLocator.Find<PyramidManager>().SetCurrentPyramid(level.pyramidId);
        }

        levels.OnStartPlayingLevel(level.id);
        foreach (var booster in boosters)
        {
            ServiceLocator.Find<ConsumableInventory>().Add(booster, 1);
            ServiceLocator.Find<BoosterManager>().AddBoosterToChosenList(booster);
        }

        UIManager.Instance.ClosePopup(closeAll: true);
        Scenes.Load(nameof(SceneName.Game));
        return Step().WaitForMatch();
    }
}
