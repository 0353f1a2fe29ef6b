namespace Kestrune.Driver;

/// <summary>The game's levels and their deals, as the content files give them to the present stage.</summary>
public static class LevelSet
{
    /// <summary>The campaign's levels with its lucky wheels, then the challenges.</summary>
    public static IReadOnlyList<LevelConfig> All => Content.Load<LevelManagerConfigurer>("config/progression/levels").configs;

    /// <summary>The seeds of the first attempts at a level; later attempts are dealt at random.</summary>
    public static IReadOnlyList<int> Seeds => Content.Load<LevelRandomSeedControllerConfigurer>("config/rules/seeds").seeds;

    static IEnumerable<PyramidConfig> Pyramids => Content.Load<PyramidManagerConfigurer>("config/progression/pyramids").configs;

    static IEnumerable<ChunkConfig> Chunks => Content.Load<ChunkManagerConfigurer>("config/progression/chunks").configs;

    /// <summary>What is wrong with the place that a level of the set claims in its chunk or pyramid.</summary>
    public static IEnumerable<string> PlaceFaultsOf(LevelConfig level)
    {
        if (level.isChallengeLevel && Pyramids.All(pyramid => pyramid.id != level.pyramidId))
        {
            yield return $"there is no pyramid {level.pyramidId}";
        }

        if (!level.isChallengeLevel && Chunks.All(chunk => chunk.id != level.chunkId))
        {
            yield return $"there is no chunk {level.chunkId}";
        }

        if (All.Count(other => other.id == level.id || PlaceOf(other) == PlaceOf(level)) > 1)
        {
            yield return "another level has its id or its place";
        }
    }

    public static Deal DealOf(LevelConfig level, int seed) =>
        new(level, seed, level.isChallengeLevel ? Pyramids.Single(pyramid => pyramid.id == level.pyramidId).challengeFactor : 0);

    static (bool IsChallenge, int Group, int Index) PlaceOf(LevelConfig level) =>
        (level.isChallengeLevel, level.isChallengeLevel ? level.pyramidId : level.chunkId, level.levelIndex);
}
