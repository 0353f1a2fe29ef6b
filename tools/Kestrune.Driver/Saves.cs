using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Kestrune.Driver;

/// <summary>Saved games to start from. Each is made once, by booking wins with the game's own services.</summary>
public static class Saves
{
    const int ColouredCardsCohort = 1;

    static readonly ConcurrentDictionary<int, Lazy<SavedGame>> ByLevel = new();

    /// <summary>The first level after the tutorial's three is next.</summary>
    public static SavedGame AfterTutorial => AtLevel(4);

    /// <summary>Chunk 1 is finished and the first level of chunk 2 won, so the harvest and the hub are open.</summary>
    public static SavedGame HubOpen => AtLevel(12);

    /// <summary>The whole campaign is won, however long it is.</summary>
    public static SavedGame CampaignWon => AtLevel(int.MaxValue);

    /// <summary>A level is next: all before it are won, and no story, tutorial or daily reward is due, so nothing interrupts.</summary>
    public static SavedGame AtLevel(int level) =>
        ByLevel.GetOrAdd(level, static level => new(() => Made(null, () => PlayUpTo(level)))).Value;

    /// <summary>The same game after a change, which is made on the running services.</summary>
    public static SavedGame With(this SavedGame save, Action change) => Made(save, change);

    /// <summary>The same game with some tutorials, named by their ids, still to come.</summary>
    public static SavedGame WithTutorialsDue(this SavedGame save, params string[] ids)
    {
        var document = JsonNode.Parse((string)save.Values["Tutorial"]);
        document?["items"]?.AsArray().RemoveAll(id => ids.Contains($"{id}"));
        return new(new Dictionary<string, object>(save.Values) { ["Tutorial"] = $"{document}" });
    }

    public static SavedGame WithCoins(this SavedGame save, int coins) => save.WithStock(new ConsumableCoin(), coins);

    public static SavedGame WithStock(this SavedGame save, ConsumableType kind, int stock) => save.With(() =>
    {
        var inventory = ServiceLocator.Find<ConsumableInventory>();
        inventory.Consume(kind, inventory.GetStockNumber(kind));
        inventory.Add(kind, stock);
    });

    public static int ChallengeId(int pyramid, int index) =>
        ServiceLocator.Find<LevelManager>().GetPyramidLevels(pyramid).Single(level => level.Index == index).id;

    /// <summary>Books a win as a won match does, in a running game or inside <see cref="With"/>.</summary>
    public static void Win(int levelId, int stars = 3)
    {
        var levels = ServiceLocator.Find<LevelManager>();
        levels.SetCurrentLevel(levelId);
        ServiceLocator.Find<ChunkManager>().SetCurrentChunk(levels.Current.ChunkId);
        if (levels.Current.IsChallengeLevel)
        {
            ServiceLocator.Find<PyramidManager>().SetCurrentPyramid(levels.Current.config.pyramidId);
        }

        levels.SetLevelStar(levelId, stars);
        levels.CurrentLevelWon();
    }

    // The change is made while the splash shows, before the map can open any popup.
    static SavedGame Made(SavedGame? from, Action change)
    {
        using var game = GameDriver.Launch(from).WaitForScene("Splash").WaitUntil(ServiceLocator.Has<LevelManager>);
        change();
        ServiceLocator.Find<PersistentDataManager>().Save();
        return game.Saved;
    }

    static void PlayUpTo(int next)
    {
        ServiceLocator.Find<UserCohortAssignmentManager>().SetAssignedCohortId(ColouredCardsCohort);
        var (levels, chunks) = (ServiceLocator.Find<LevelManager>(), ServiceLocator.Find<ChunkManager>());
        foreach (var level in levels.GetAllLevelDataSortedByChunkAndLevelIndex().Take(next))
        {
            levels.SetCurrentLevel(level.id);
            chunks.SetCurrentChunk(level.ChunkId);
            chunks.ChunkOpen(level.ChunkId);
            if (level.id < next)
            {
                levels.OnStartPlayingLevel(level.id);
                Win(level.id, stars: level.IsLuckyWheel ? 1 : 3 - (level.id * level.id % 7 % 3));
            }

            if (chunks.Current.IsEpilogueAvailable)
            {
                chunks.ChunkFinished(level.ChunkId);
            }
        }

        var tutorials = ServiceLocator.Find<TutorialManager>();
        tutorials.RegisteredTutorials().ForEach(tutorials.MarkAsCompleted);
        ServiceLocator.Find<DailyRewardManager>().SetLastDailyRewardTime(Platform.Clock.LocalNow);
    }
}
