/*
 * Passes its configs to the manager's Setup, which copies the entries into its own list.
 */
namespace Kestrune.Rules;

/// <summary>The booster shop's packages.</summary>
public sealed class BoosterManagerConfigurer : ScriptableConfiguration<BoosterManager>
{
    public List<BoosterShopConfig> configs = [];

    public override void Configure(BoosterManager manager) => manager.Setup(configs);
}
