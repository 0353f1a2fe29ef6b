namespace Kestrune.Rules;

/// <summary>The dealing factors that apply where a level sets none.</summary>
public abstract class GlobalDealFactors
{
    public float globalDifficultyFactor;
    public float globalUnlinkedFactor = 0.01f;
    public float ropeFactor;
    public float butterflyFactor;
}

/// <summary>Holds the global dealing factors for analytics and the simulator.</summary>
public sealed class DifficultyManager : GlobalDealFactors, Service
{
    public DifficultyManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);
}
