namespace Kestrune.Progression;

/// <summary>Keeps every level's progress, the current level and the order of the campaign.</summary>
public sealed partial class LevelManager : Service
{
    const int ChallengeOpeningChunkIndex = 2;

    public Action<int> onCurrentLevelSet = _ => { };

    readonly OrderedDictionary<int, LevelConfig> levelConfigs = [];
    readonly OrderedDictionary<int, LevelData> levelData = [];
    readonly Dictionary<int, List<LevelData>> chunkLevelsSortedByIndex = [];
    LevelData? currentLevel;
    int lastPlayedLevel;
    int maxPlayedLevel;

    public LevelManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    /// <summary>The current level, for callers that run only once there is one.</summary>
    public LevelData Current => currentLevel ?? throw new InvalidOperationException("No level has been made current.");

    static ChunkManager Chunks => ServiceLocator.Find<ChunkManager>();

    public void InitConfigs(IEnumerable<LevelConfig> configs)
    {
        foreach (var config in configs)
        {
            levelConfigs.TryAdd(config.id, config);
        }
    }

    public void InitData()
    {
        foreach (var config in levelConfigs.Values)
        {
            levelData[config.id] = new LevelData(config);
        }
    }

    public void ClearData() => levelData.Clear();

    public void UpdateLevelData(int id, int star, int maxStar, bool isUnlocked, int roundPlayed, int roundWon)
    {
        if (levelData.TryGetValue(id, out var level))
        {
            (level.star, level.maxStar) = (Math.Clamp(star, 0, LevelData.MostStars), Math.Clamp(maxStar, 0, LevelData.MostStars));
            level.isUnlocked = isUnlocked;
            (level.roundPlayed, level.roundWon) = (roundPlayed, roundWon);
        }
    }

    public void InitializeChunkLevelsSortedByIndex()
    {
        var byChunk = levelData.Values.Where(level => !level.IsChallengeLevel).ToLookup(level => level.ChunkId);
        foreach (var chunk in Chunks.GetAllConfigs())
        {
            chunkLevelsSortedByIndex[chunk.id] = [.. byChunk[chunk.id].OrderBy(level => level.Index)];
        }
    }

    public List<LevelData> GetAllLevelData() => [.. levelData.Values];

    public List<LevelData> GetAllLevelDataSortedByChunkAndLevelIndex() =>
        [.. Chunks.GetAllConfigs().OrderBy(chunk => chunk.chunkIndex).SelectMany(chunk => GetChunkLevelsSortedByIndex(chunk.id))];

    public LevelData GetLevelDataById(int id) => levelData[id];

    public List<LevelData> GetChunkLevelsSortedByIndex(int chunkId) => chunkLevelsSortedByIndex[chunkId];

    public LevelData? CurrentLevel() => currentLevel;

    public int LastPlayedLevel() => lastPlayedLevel;

    public int MaxPlayedLevel() => maxPlayedLevel;

    public LevelData? MaxUnlockedLevelInChunk(int chunkId) => GetChunkLevelsSortedByIndex(chunkId).FindLast(level => level.isUnlocked);

    /// <summary>The highest id among the won campaign levels, wheels aside; 0 when there is none.</summary>
    public int MaxWonLevel() => levelData.Values
        .Where(level => level.IsLevelWon() && !level.IsLuckyWheel && !level.IsChallengeLevel)
        .Select(level => level.id)
        .DefaultIfEmpty()
        .Max();

    /// <summary>A campaign level's number on the map.</summary>
    public int GlobalNumberOf(LevelData level) => Chunks.GetChunkDataById(level.ChunkId).config.chunkOffset + level.Index;

    /// <summary>The level at a position of the current level's chunk.</summary>
    public LevelData? GetNormalLevelDataByIndex(int index) => LevelOfChunk(Current.ChunkId, index);

    public LevelData? NextNormalLevel() => NormalLevelAfter(Current);

    public LevelData? NormalLevelAfter(LevelData level) => GetNormalLevelDataByIndex(level.Index + 1);

    /// <summary>The next level of the chunk that is played with cards: a lucky wheel is stepped over.</summary>
    public LevelData? TryGetNextNormalLevel()
    {
        var next = NextNormalLevel();
        return next is { IsLuckyWheel: true } ? NormalLevelAfter(next) : next;
    }

    public bool IsLastLevelOfChunk(LevelData level) => level.Index == GetChunkLevelsSortedByIndex(level.ChunkId).Count;

    /// <summary>Whether the level with that number on the map is unlocked; false beyond the campaign's end.</summary>
    public bool IsLevelUnlocked(int globalNumber) =>
        Chunks.GetAllConfigs().LastOrDefault(chunk => chunk.chunkOffset < globalNumber) is { } chunk
        && LevelOfChunk(chunk.id, globalNumber - chunk.chunkOffset) is { isUnlocked: true };

    /// <summary>A campaign level's entry price; challenges are priced by <see cref="PyramidManager.EntryValueOfLevel"/>.</summary>
    public int EntryValueOfLevel(int id) => Chunks.GetChunkDataById(GetLevelDataById(id).ChunkId).config.levelEntryPrice;

    public int EntryValueCurrentLevel() => EntryValueOfLevel(Current.id);

    public bool IsNextLevelAvailableLuckyWheel() => NextNormalLevel() is { IsLuckyWheel: true, isUnlocked: true, maxStar: 0 };

    public bool IsChallengeAvailabilityLevelFinished() => ChallengeAvailabilityLevel() is { maxStar: > 0 };

    /// <summary>The campaign level whose first win brings the challenges' button to the map.</summary>
    public LevelData? ChallengeAvailabilityLevel() =>
        Chunks.GetChunkDataByIndex(ChallengeOpeningChunkIndex) is { } chunk ? GetChunkLevelsSortedByIndex(chunk.id).FirstOrDefault() : null;

    public int StarInventory() => levelData.Values.Sum(level => level.maxStar);

    public void SetCurrentLevel(int id) => SetCurrentLevelByConfig(levelConfigs[id]);

    /// <summary>Makes a level current and plays it by this definition, which may be the tutorial's own.</summary>
    public void SetCurrentLevelByConfig(LevelConfig config)
    {
        currentLevel = GetLevelDataById(config.id);
        currentLevel.config = config;
        SetLastPlayedLevel(config.id);
        UpdateMaxPlayedLevel(config.id);
    }

    public void SetLastPlayedLevel(int id) => lastPlayedLevel = id;

    public void SetMaxPlayedLevel(int id) => maxPlayedLevel = id;

    public void UpdateMaxPlayedLevel(int id) => maxPlayedLevel = Math.Max(maxPlayedLevel, id);

    public void UnlockLevel(int id) => GetLevelDataById(id).isUnlocked = true;

    public void UnlockFirstLevelOfChunk(int chunkId) => LevelOfChunk(chunkId, 1)?.isUnlocked = true;

    public void OnStartPlayingLevel(int id)
    {
        GetLevelDataById(id).roundPlayed++;
        onCurrentLevelSet(id);
    }

    public void SetLevelStar(int id, int earnedStar) => SetLevelStar(GetLevelDataById(id), earnedStar);

    public void SetLevelStar(LevelData level, int earnedStar) =>
        (level.star, level.maxStar) = (earnedStar, Math.Max(level.maxStar, earnedStar));

    /// <summary>Books a win of the current level. The caller has set its stars first.</summary>
    public void CurrentLevelWon()
    {
        if (Current.IsChallengeLevel)
        {
            CurrentChallengeLevelFinished();
        }
        else
        {
            CurrentNormalLevelFinished();
        }

        Current.roundWon++;
    }

    public void CurrentNormalLevelFinished()
    {
        if (IsLastLevelOfChunk(Current))
        {
            Chunks.ChunkPassed();
        }
        else
        {
            UnlockNextNormalLevel();
        }

        if (Current.IsLuckyWheel)
        {
            SetLevelStar(Current, 1);
        }
    }

    public void UnlockNextNormalLevel() => NextNormalLevel()?.isUnlocked = true;

    /// <summary>Marks as used every wheel that lies behind the player.</summary>
    public void LockOldLuckyWheels()
    {
        if (Chunks.MaxUnlockedChunk() is not { } chunk)
        {
            return;
        }

        var reached = MaxUnlockedLevelInChunk(chunk.id)?.Index ?? 0;
        foreach (var wheel in levelData.Values.Where(level => level.IsLuckyWheel))
        {
            if (wheel.ChunkId < chunk.id || (wheel.ChunkId == chunk.id && wheel.Index < reached))
            {
                LockLuckyWheelLevel(wheel.id);
            }
        }
    }

    /// <summary>Retires a wheel: an unlocked wheel with a star counts as spun.</summary>
    public void LockLuckyWheelLevel(int id)
    {
        UnlockLevel(id);
        SetLevelStar(id, 1);
    }

    LevelData? LevelOfChunk(int chunkId, int index) => GetChunkLevelsSortedByIndex(chunkId).Find(level => level.Index == index);
}
