namespace Kestrune.Driver;

/// <summary>The game's levels and their deals, as the content files give them to the present stage.</summary>
public static class LevelSet
{
    /// <summary>The campaign's levels with its lucky wheels, then the challenges.</summary>
    public static IReadOnlyList<LevelConfig> All => Content.Load<LevelManagerConfigurer>("config/progression/levels").configs;

    /// <summary>The seeds of the first attempts at a level; later attempts are dealt at random.</summary>
    public static IReadOnlyList<int> Seeds => Content.Load<LevelRandomSeedControllerConfigurer>("config/rules/seeds").seeds;

    static IEnumerable<PyramidConfig> Pyramids => Content.Load<PyramidManagerConfigurer>("config/progression/pyramids").configs;

    public static Deal DealOf(LevelConfig level, int seed) =>
        new(level, seed, level.isChallengeLevel ? Pyramids.Single(pyramid => pyramid.id == level.pyramidId).challengeFactor : 0);
}
