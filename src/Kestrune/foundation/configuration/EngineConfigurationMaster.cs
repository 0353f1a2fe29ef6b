namespace Orvanel.Foundation.Engine;

/// <summary>A set of configurers that are registered together, first to last.</summary>
public class EngineConfigurationMaster : ScriptableConfiguration
{
    public ScriptableConfiguration[] scriptableConfigurers = [];

    /// <summary>The set that the game starts with, beneath the cohort's and the live-ops set.</summary>
    public static EngineConfigurationMaster Default => Content.Load<EngineConfigurationMaster>("config/default-master");

    public override void RegisterSelf(ConfigurationManager manager)
    {
        foreach (var configurer in scriptableConfigurers)
        {
            configurer.RegisterSelf(manager);
        }
    }
}
