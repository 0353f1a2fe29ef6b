namespace Kestrune.Progression;

/// <summary>Keeps the chunks' state in the document "Chunks"; it must load after the levels.</summary>
public sealed class ChunkManagerPersistentLoader(ChunkManager manager) : DocumentLoader<ChunkManagerPersistentLoader.Document>("Chunks")
{
    protected override Document Capture() => new()
    {
        lastPlayedChunk = manager.LastPlayedChunk(),
        maxPlayedChunk = manager.MaxPlayedChunk(),
        items = manager.GetAllData().ConvertAll(chunk => new Item
        {
            id = chunk.id,
            isUnlocked = chunk.isUnlocked,
            isOpened = chunk.isOpened,
            isPassed = chunk.isPassed,
            isFinished = chunk.isFinished,
        }),
    };

    protected override void Restore(Document? saved)
    {
        var document = saved ?? (IsLost ? Rebuilt() : new Document());
        manager.ClearData();
        manager.InitData();
        manager.SetLastPlayedChunk(IsKnown(document.lastPlayedChunk) ? document.lastPlayedChunk : 0);
        manager.SetMaxPlayerChunk(IsKnown(document.maxPlayedChunk) ? document.maxPlayedChunk : 0);
        if (!document.items.TrueForAll(item => IsKnown(item.id)))
        {
            KeepTextAside();
        }

        // A chunk that the configuration no longer has is kept aside above, and not handed on: it would be told on every start.
        foreach (var item in document.items.Where(item => IsKnown(item.id)))
        {
            manager.UpdateChunkData(item.id, item.isUnlocked, item.isOpened, item.isPassed, item.isFinished);
        }

        var isLevelsLost = saved != null && Platform.Preferences.Lost.Contains(LevelsKey);
        if (isLevelsLost)
        {
            RebuildLevels();
        }

        manager.Init();
        if (isLevelsLost)
        {
            // The pin goes on where the player has come to, rather than to the first level.
            var furthest = Levels.GetAllLevelDataSortedByChunkAndLevelIndex().Last(level => level.isUnlocked);
            Levels.SetLastPlayedLevel(furthest.id);
            Levels.UpdateMaxPlayedLevel(furthest.id);
        }
    }

    const string LevelsKey = "Levels";

    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    /// <summary>
    /// The chunks as the levels show them: a chunk is unlocked where one of its levels is, opened where one of them is won, passed
    /// where its last level is won, and finished where a later chunk is unlocked, since only the end of its story unlocks the next.
    /// </summary>
    Document Rebuilt()
    {
        var chunks = manager.GetAllConfigs().OrderBy(config => config.chunkIndex).ToList();
        var items = chunks.ConvertAll(config =>
        {
            var levels = Levels.GetChunkLevelsSortedByIndex(config.id);
            return new Item
            {
                id = config.id,
                isUnlocked = levels.Exists(level => level.isUnlocked),
                isOpened = levels.Exists(level => level.IsLevelWon()),
                isPassed = levels.Count > 0 && levels[^1].IsLevelWon(),
            };
        });
        foreach (var (index, item) in items.Index())
        {
            item.isFinished = item.isPassed && items.Skip(index + 1).Any(later => later.isUnlocked);
        }

        var furthest = items.LastOrDefault(item => item.isUnlocked)?.id ?? 0;
        Log.Warning($"The chunks are rebuilt from the levels, up to chunk {furthest}.");
        return new() { lastPlayedChunk = furthest, maxPlayedChunk = furthest, items = items };
    }

    /// <summary>
    /// The levels as the chunks show them, where the levels' document was lost: every level of a passed chunk is won, with the one
    /// star that any win gives, and the first of every unlocked chunk is open.
    /// </summary>
    void RebuildLevels()
    {
        foreach (var chunk in manager.GetAllData().Where(chunk => chunk.isPassed))
        {
            foreach (var level in Levels.GetChunkLevelsSortedByIndex(chunk.id).Where(level => !level.IsLevelWon()))
            {
                Levels.UpdateLevelData(level.id, 1, 1, true, Math.Max(level.roundPlayed, 1), Math.Max(level.roundWon, 1));
            }
        }

        Log.Warning($"The levels are rebuilt from the chunks: {Levels.MaxWonLevel()} is the last won.");
    }

    bool IsKnown(int id) => manager.GetAllConfigs().Exists(config => config.id == id);

    public sealed class Document
    {
        public int lastPlayedChunk;
        public int maxPlayedChunk;
        public List<Item> items = [];
    }

    public sealed class Item
    {
        public int id;
        public bool isUnlocked;
        public bool isOpened;
        public bool isPassed;
        public bool isFinished;
    }
}
