/*
 * Hands its definitions to the manager, which keeps the first one for a repeated id.
 */
namespace Kestrune.Progression;

/// <summary>Lists the game's level definitions.</summary>
public sealed class LevelManagerConfigurer : ScriptableConfiguration<LevelManager>
{
    public required LevelConfig[] configs;

    public override void Configure(LevelManager entity) => entity.InitConfigs(configs);
}
