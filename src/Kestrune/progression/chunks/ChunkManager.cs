/*
 * Holds the campaign's chunks by id, moves them through their stages and passes each unlock on to
 * levels, pyramids and harvest. Definitions arrive through InitConfigs during construction. The
 * persistent loader then calls ClearData, InitData, UpdateChunkData for each saved chunk and Init,
 * in that order, since Init decides by the restored flags. SetCurrentChunk must run before
 * whatever reads Current, such as ChunkPassed, NextChunk and the reward sequences.
 */
namespace Kestrune.Progression;

/// <summary>Keeps the state of every chunk and which one is current.</summary>
public sealed partial class ChunkManager : Service
{
    /// <summary>
    /// Keyed by id, while the campaign's order comes from chunkIndex; the two need not be equal.
    /// </summary>
    readonly OrderedDictionary<int, ChunkConfig> chunkConfigs = [];
    readonly OrderedDictionary<int, ChunkData> chunkData = [];
    /// <summary>
    /// Null until SetCurrentChunk; restoring the last played chunk does not fill it.
    /// </summary>
    ChunkData? currentChunk;
    int lastPlayedChunk;
    /// <summary>
    /// An id, with 0 where the loader knows of no played chunk.
    /// </summary>
    int maxPlayedChunk;

    public ChunkManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    /// <summary>The current chunk, for callers that run only once there is one.</summary>
    public ChunkData Current => currentChunk ?? throw new InvalidOperationException("No chunk has been made current.");

    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    public void InitConfigs(IEnumerable<ChunkConfig> configs)
    {
        foreach (var config in configs)
        {
            // The first definition with an id stays, and a later duplicate is ignored without a
            // message.
            chunkConfigs.TryAdd(config.id, config);
        }
    }

    public void InitData()
    {
        foreach (var config in chunkConfigs.Values)
        {
            // A new ChunkData starts with its flags false, so calling this during play would drop
            // the progress until it is restored.
            chunkData[config.id] = new ChunkData(config);
        }
    }

    public void ClearData() => chunkData.Clear();

    public void UpdateChunkData(int id, bool isUnlocked, bool isOpened, bool isPassed, bool isFinished)
    {
        if (chunkData.TryGetValue(id, out var chunk))
        {
            (chunk.isUnlocked, chunk.isOpened, chunk.isPassed, chunk.isFinished) = (isUnlocked, isOpened, isPassed, isFinished);
        }
        else
        {
            Log.Error($"cant get chunk data {id}.\nNo chunk has this id.");
        }
    }

    public void Init()
    {
        // Needs the restored flags and maxPlayedChunk, and runs before the loop so that a chunk
        // unlocked here is covered by it too.
        TryUnlockFirstChunk();

        // Were the levels' document lost, no level at all would be open otherwise.
        foreach (var chunk in chunkData.Values.Where(chunk => chunk.isUnlocked))
        {
            UnlockFirstLevelOfChunk(chunk.id);
        }

        Levels.LockOldLuckyWheels();
    }

    /// <summary>Unlocks chunk 1 on the first run, and later the successor of a finished furthest chunk, every time.</summary>
    public void TryUnlockFirstChunk()
    {
        // An id without data, such as the loader's 0 when no chunk uses that id, leads to the
        // first-run branch. There the check of isUnlocked keeps chunk 1 from raising its unlock
        // event again.
        if (!chunkData.TryGetValue(maxPlayedChunk, out var furthest))
        {
            if (GetChunkDataByIndex(1) is { isUnlocked: false } first)
            {
                UnlockChunk(first.id);
            }
        }
        else if (furthest.isFinished && GetChunkDataByIndex(furthest.Index + 1) is { } next)
        {
            // If chunk 3 was the last one when it was finished, a chunk 4 added to the
            // configuration opens here on the next start.
            UnlockChunk(next.id);
        }
    }

    /// <summary>
    /// Throws for an unknown id, unlike UpdateChunkData, which logs an error and goes on.
    /// </summary>
    public ChunkData GetChunkDataById(int id) => chunkData[id];

    /// <summary>
    /// Null for an index that no chunk has, which is how NextChunk and IsLastChunk recognise the
    /// end of the campaign.
    /// </summary>
    public ChunkData? GetChunkDataByIndex(int index) => chunkData.Values.FirstOrDefault(chunk => chunk.Index == index);

    public List<ChunkData> GetAllData() => [.. chunkData.Values];

    public List<ChunkConfig> GetAllConfigs() => [.. chunkConfigs.Values];

    public ChunkData? CurrentChunk() => currentChunk;

    public int LastPlayedChunk() => lastPlayedChunk;

    public int MaxPlayedChunk() => maxPlayedChunk;

    public void SetCurrentChunk(int id)
    {
        // The lookup comes first, so an unknown id throws before any of the three fields has
        // changed.
        currentChunk = GetChunkDataById(id);
        SetLastPlayedChunk(id);
        UpdateMaxPlayedChunk(id);
    }

    public void SetLastPlayedChunk(int id) => lastPlayedChunk = id;

    public void SetMaxPlayerChunk(int id) => maxPlayedChunk = id;

    /// <summary>
    /// Compares ids, not indexes: with 5 stored, playing chunk id 3 again leaves 5.
    /// </summary>
    public void UpdateMaxPlayedChunk(int id) => maxPlayedChunk = Math.Max(maxPlayedChunk, id);

    public ChunkData? MaxUnlockedChunk() => chunkData.Values.Where(chunk => chunk.isUnlocked).MaxBy(chunk => chunk.Index);

    public void UnlockChunk(int id)
    {
        GetChunkDataById(id).isUnlocked = true;
        UnlockFirstLevelOfChunk(id);
        this.Raise(new ChunkUnlockEvent("campaign", id, TotalStarsOfChunk(id)));
    }

    public void UnlockFirstLevelOfChunk(int id) => Levels.UnlockFirstLevelOfChunk(id);

    public void ChunkOpen(int id) => GetChunkDataById(id).isOpened = true;

    public void ChunkPassed() => PassChunk(Current.id);

    public void PassChunk(int id) => GetChunkDataById(id).isPassed = true;

    /// <summary>Ends a chunk after its epilogue: the next chunk, the pyramid and the harvest open, and the game is saved.</summary>
    public void ChunkFinished(int id)
    {
        GetChunkDataById(id).isFinished = true;
        // Counts on from Current rather than from the id passed in, so the chunk being finished
        // must be the current one.
        UnlockNextChunk();
        UnlockCorrespondingPyramid(id);
        ServiceLocator.Find<HarvestManager>().SetExternallyHarvestAvailable(true);
        this.Raise(new MapHouseFinishEvent(id));
        // Saves last, so that the finished flag and the unlocks made above are in place when the
        // state is written.
        ServiceLocator.Find<PersistentDataManager>().Save();
    }

    public void UnlockNextChunk()
    {
        if (NextChunk() is { } next)
        {
            UnlockChunk(next.id);
        }
    }

    public void UnlockCorrespondingPyramid(int chunkId) => ServiceLocator.Find<PyramidManager>().UnlockPyramidOfChunk(chunkId);

    public ChunkData? NextChunk() => GetChunkDataByIndex(Current.Index + 1);

    public bool IsLastChunk(int id) => GetChunkDataByIndex(GetChunkDataById(id).Index + 1) == null;

    public bool IsFirstChunkFinished() => GetChunkDataByIndex(1) is { isFinished: true };

    public int NumberOfFinishedChunks() => chunkData.Values.Count(chunk => chunk.isFinished);

    public int EarnedStarsOfChunk(int chunkId) => CardLevelsOf(chunkId).Sum(level => level.maxStar);

    public int TotalStarsOfChunk(int chunkId) => CardLevelsOf(chunkId).Count() * LevelManager.LevelData.MostStars;

    public List<int> CurrentChunkTableauCreditRewardSequence() => Current.config.tableauCreditSequence;

    public List<int> CurrentChunkDrawPileRewardSequence() => Current.config.drawPileSequence;

    /// <summary>
    /// Leaves out the lucky wheels for both star counts, so that earned and total stars cover the
    /// same levels.
    /// </summary>
    static IEnumerable<LevelManager.LevelData> CardLevelsOf(int chunkId) =>
        Levels.GetChunkLevelsSortedByIndex(chunkId).Where(level => !level.IsLuckyWheel);
}
