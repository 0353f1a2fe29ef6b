/*
 * Holds the configured tips with their show counts and picks one for the scene about to load. The
 * constructor has the configuration fill the list; GetHintConfig then finds the pick through
 * GetCurrentHintId, counts it as shown and notes its id for that scene. The pick filters by
 * destination and chunk, draws at random while avoiding the last id noted, and gives way to a tip
 * shown less often. Counts and last ids live in memory only.
 */
namespace Kestrune.Foundation;

/// <summary>Picks the loading screen's tip for a destination, preferring those shown least in this run.</summary>
public sealed class HintManager : Service
{
    const int NoHint = -1;

    readonly List<HintData> hintData = [];
    readonly Dictionary<SceneName, int> lastHintDictionary = [];

    public HintManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    /// <summary>
    /// Tips are appended, and the order matters: the first of the whole list is the fallback when
    /// none suits.
    /// </summary>
    public void InitConfigs(IEnumerable<HintConfig> configs) => hintData.AddRange(configs.Select(config => new HintData(config)));

    /// <summary>The tip to show before a scene, which now counts as shown; null when none is configured.</summary>
    public HintConfig? GetHintConfig(int nextSceneId)
    {
        if (GetCurrentHintId(nextSceneId, ServiceLocator.Find<ChunkManager>().MaxPlayedChunk()) is not { } hint)
        {
            return null;
        }

        hint.IncrementShowCountByOne();
        AddToLastHintDictionary((SceneName)nextSceneId, hint.GetConfig().id);
        return hint.GetConfig();
    }

    public HintData? GetCurrentHintId(int nextSceneId, int lastWonLevelChunkId)
    {
        var destination = DestinationOf((SceneName)nextSceneId);
        // FindAll returns a new list, so the shuffle in LeastShown leaves the order of hintData,
        // and with it the fallback, untouched.
        return hintData.FindAll(hint => hint.Suits(destination, lastWonLevelChunkId)) switch
        {
            [] => hintData.FirstOrDefault(),
            [var only] => only,
            var candidates => LeastShown(candidates, Draw(candidates, GetLastHintIdFromDictionary(destination))),
        };
    }

    public void AddToLastHintDictionary(SceneName scene, int id) => lastHintDictionary[scene] = id;

    public int GetLastHintIdFromDictionary(SceneName scene) => lastHintDictionary.GetValueOrDefault(scene, NoHint);

    static int GetRandomIndex(int min, int max) => EffectsRandom.Range(min, max);

    static SceneName DestinationOf(SceneName scene) =>
        scene == SceneName.Game && ServiceLocator.Find<LevelManager>().CurrentLevel() is { IsChallengeLevel: true } ? SceneName.Hub : scene;

    static HintData Draw(List<HintData> candidates, int lastId)
    {
        // Without this check the loop would never end when all candidates carry the last id. With
        // ids 3 and 7 and last id 3, it draws until 7 comes up.
        var canAvoidLast = candidates.Exists(hint => hint.GetConfig().id != lastId);
        HintData drawn;
        do
        {
            drawn = candidates[GetRandomIndex(0, candidates.Count)];
        }
        while (canAvoidLast && drawn.GetConfig().id == lastId);

        return drawn;
    }

    // The draw wins every tie.
    static HintData LeastShown(List<HintData> candidates, HintData drawn)
    {
        // The shuffle decides between equals that beat the draw: if the draw was shown twice and
        // two others once, whichever of those now stands first wins. The tip shown last can win
        // this way too.
        MathExtra.Shuffle(candidates);
        return candidates.Aggregate(drawn, (pick, hint) => hint.GetShowCount() < pick.GetShowCount() ? hint : pick);
    }

    /// <summary>A tip, and how often this run has shown it.</summary>
    public sealed class HintData(HintConfig config)
    {
        int showCount;

        public HintConfig GetConfig() => config;

        public int GetShowCount() => showCount;

        public void IncrementShowCountByOne() => showCount++;

        /// <summary>
        /// The upper cap is excluded: with caps 3 and 6 the tip suits chunks 3, 4 and 5.
        /// </summary>
        public bool Suits(SceneName destination, int chunkId) =>
            config.destination == destination && config.minChunkCap <= chunkId && chunkId < config.maxChunkCap;
    }
}

/// <summary>Lists the tips; the first is shown when none suits.</summary>
public sealed class HintManagerConfigurer : ScriptableConfiguration<HintManager>
{
    public List<HintConfig> configs = [];

    public override void Configure(HintManager entity) => entity.InitConfigs(configs);
}
