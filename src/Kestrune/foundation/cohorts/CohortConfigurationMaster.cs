namespace Kestrune.Foundation;

/// <summary>What sets one split-test cohort's game apart.</summary>
public interface CohortConfiguration
{
    int ID();

    void RegisterConfigurations(ConfigurationManager manager);
}

/// <summary>A cohort's configurers, which replace the default ones of their classes.</summary>
public sealed class CohortConfigurationMaster : EngineConfigurationMaster, CohortConfiguration
{
    public int id;
    public string name = "";
    public string description = "";

    public int ID() => id;

    public void RegisterConfigurations(ConfigurationManager manager) => RegisterSelf(manager);
}
