/*
 * Sets up the real level, chunk and pyramid managers over a small fixed configuration and the
 * device's stored preferences, without a full game start. Boot replaces every service and loads
 * the documents, Restart saves first, and Win and OpenPyramid move the progress on. The object
 * listens to the event manager itself, so Events holds what was raised since the last Boot,
 * including during the load. Services are looked up at each access because Boot replaces them.
 */
namespace Kestrune.Tests;

/// <summary>The progress services on a small campaign: chunks of 4 and 3 levels, level 2 a wheel, each chunk with a full pyramid.</summary>
sealed class Campaign : EventListener, IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so Game and Events already exist when Boot uses
    /// them.
    /// </summary>
    public Campaign() => Boot();

    public GameDriver Game { get; } = GameDriver.Bare();

    public List<GameEvent> Events { get; } = [];

    public LevelManager Levels => ServiceLocator.Find<LevelManager>();

    public ChunkManager Chunks => ServiceLocator.Find<ChunkManager>();

    public PyramidManager Pyramids => ServiceLocator.Find<PyramidManager>();

    public BlackboardManager Blackboard => ServiceLocator.Find<BlackboardManager>();

    /// <summary>
    /// Index 6 of pyramid 1 gives 106. With indexes up to 15, the ids of two pyramids cannot meet,
    /// nor can they meet the campaign's 1 to 7.
    /// </summary>
    public static int ChallengeId(int pyramid, int index) => (pyramid * 100) + index;

    /// <summary>Builds fresh services over the stored documents, as a new run would.</summary>
    public void Boot()
    {
        Events.Clear();
        ServiceLocator.Clear();
        ServiceLocator.Init();
        var configuration = ServiceLocator.Register(new BasicConfigurationManager());
        EngineConfigurationMaster.Default.RegisterSelf(configuration);
        configuration.Register(new LevelManagerConfigurer { configs = [.. CampaignLevels(), .. Challenges(1), .. Challenges(2)] });
        configuration.Register(new ChunkManagerConfigurer { configs = [Chunk(1, offset: 0), Chunk(2, offset: 4)] });
        configuration.Register(new PyramidManagerConfigurer { configs = [Pyramid(1), Pyramid(2)] });
        // The listener has to be in place before the documents load, since loading can raise
        // unlock events that tests compare.
        ServiceLocator.Register(new GameEventManager()).Register(this);
        ServiceLocator.Register(new BlackboardManager());
        ServiceLocator.Register(new HarvestManager());
        ServiceLocator.Register(new ConsumableInventory());
        var documents = ServiceLocator.Register(new BasicPersistentDataManager());
        documents.Register(new LevelManagerPersistentLoader(ServiceLocator.Register(new LevelManager())));
        documents.Register(new ChunkManagerPersistentLoader(ServiceLocator.Register(new ChunkManager())));
        documents.Register(new PyramidManagerPersistentLoader(ServiceLocator.Register(new PyramidManager())));
        // Loading comes last, when the configurations, managers and loaders it needs are all
        // registered.
        documents.Load();
    }

    /// <summary>
    /// Boot alone sees only what has already been stored; saving first carries over the state still
    /// in memory.
    /// </summary>
    public void Restart()
    {
        ServiceLocator.Find<PersistentDataManager>().Save();
        Boot();
    }

    /// <summary>
    /// The level is made current first because its chunk is read from Current, and the stars are
    /// set before the win is reported. No round is started, so the count of rounds played stays as
    /// it was.
    /// </summary>
    public void Win(int levelId, int stars = 1)
    {
        Levels.SetCurrentLevel(levelId);
        Chunks.SetCurrentChunk(Levels.Current.ChunkId);
        Levels.SetLevelStar(levelId, stars);
        Levels.CurrentLevelWon();
    }

    public void OpenPyramid(int id)
    {
        Pyramids.UnlockPyramid(id);
        Pyramids.SetCurrentPyramid(id);
    }

    public void OnEvent(GameEvent evt, object? sender) => Events.Add(evt);

    public void Dispose() => Game.Dispose();

    static IEnumerable<LevelConfig> CampaignLevels() => Enumerable.Range(1, 7).Select(id =>
    {
        // Level 6, for example, gets chunk 2 and index 2, which agrees with that chunk's offset of
        // 4.
        var level = id == 2 ? new LuckyWheelLevelConfig() : new LevelConfig();
        (level.id, level.chunkId, level.levelIndex) = id <= 4 ? (id, 1, id) : (id, 2, id - 4);
        return level;
    });

    /// <summary>
    /// Fifteen levels fill one pyramid, in rows of 5, 4, 3, 2 and 1.
    /// </summary>
    static IEnumerable<LevelConfig> Challenges(int pyramid) => Enumerable.Range(1, 15).Select(index => new LevelConfig
    {
        id = ChallengeId(pyramid, index),
        chunkId = pyramid,
        levelIndex = index,
        isChallengeLevel = true,
        pyramidId = pyramid,
    });

    static ChunkConfig Chunk(int id, int offset) =>
        new() { id = id, chunkIndex = id, chunkOffset = offset, chunkModifier = 1, tableauCreditSequence = [5], drawPileSequence = [10] };

    static PyramidConfig Pyramid(int id) => new()
    {
        id = id,
        index = id,
        chunkId = id,
        entryBasePrice = 100,
        row2Modifier = 1.15f,
        row3Modifier = 1.255f,
        row4Modifier = 1.75f,
        row5Modifier = 2,
        winModifier = 1,
        loseModifier = 1,
        divisionModifier = 0.25f,
    };
}
