/*
 * Loads the shipped level, chunk and map content and checks that ids, order and counts match
 * across them, so that an edit to one without the others fails.
 */
namespace Kestrune.Tests;

/// <summary>The files that must change together when a level or a chunk is added.</summary>
public class CampaignContentTests
{
    [Fact]
    public void The_levels_the_chunks_and_the_map_agree()
    {
        using var game = GameDriver.Bare();
        var levels = LevelSet.All.Where(level => !level.isChallengeLevel).ToList();
        var chunks = Content.Load<ChunkManagerConfigurer>("config/progression/chunks").configs;
        var map = Content.Load<MapSagaPresenterConfigurer>("config/progression/map");
        var portions = Content.Load<MapPath>(map.path).portions;

        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(level => level.id));
        // A level's id is its chunk's offset plus its place in the chunk: offset 4 and index 2
        // make level 6.
        Assert.All(levels, level => Assert.Equal(level.id, OffsetOf(level.chunkId) + level.levelIndex));
        Assert.Equal(Enumerable.Range(1, map.number), portions.Select(portion => portion.index));
        // Flattening the portions in order must give exactly the level ids in order, so a missing,
        // doubled or swapped map node fails.
        Assert.Equal(levels.Select(level => level.id), portions.SelectMany(portion => portion.nodes).Select(node => node.level));
        Assert.Equal(chunks.Select(chunk => chunk.id), portions.SelectMany(portion => portion.houses).Select(house => house.chunk));

        int OffsetOf(int chunkId) => chunks.Single(chunk => chunk.id == chunkId).chunkOffset;
    }
}
