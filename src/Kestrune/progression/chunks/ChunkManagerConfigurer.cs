/*
 * Passes its array to InitConfigs, where the first entry with a given id wins.
 */
namespace Kestrune.Progression;

/// <summary>Lists the game's chunk definitions.</summary>
public sealed class ChunkManagerConfigurer : ScriptableConfiguration<ChunkManager>
{
    public required ChunkConfig[] configs;

    public override void Configure(ChunkManager entity) => entity.InitConfigs(configs);
}
