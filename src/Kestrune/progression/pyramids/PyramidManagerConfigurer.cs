/*
 * Passes the listed definitions to the manager, which keeps the first of any sharing an id.
 */
namespace Kestrune.Progression;

/// <summary>Lists the game's pyramid definitions.</summary>
public sealed class PyramidManagerConfigurer : ScriptableConfiguration<PyramidManager>
{
    public required PyramidConfig[] configs;

    public override void Configure(PyramidManager entity) => entity.InitConfigs(configs);
}
