/*
 * Registers one object for both classes, so the factors set here reach each of them when its
 * constructor asks to be configured.
 */
namespace Kestrune.Rules;

/// <summary>Gives the same global dealing factors to the difficulty service and to the dealer.</summary>
public sealed class DifficultyManagerConfigurer : ScriptableConfiguration, Configurer<GlobalDealFactors>
{
    public float globalDifficultyFactor;
    public float globalUnlinkedFactor = 0.01f;
    public float ropeFactor;
    public float butterflyFactor;

    public override void RegisterSelf(ConfigurationManager manager)
    {
        manager.Register<DifficultyManager>(this);
        manager.Register<Dealer_DeterministicAlgorithm>(this);
    }

    /// <summary>
    /// Overwrites the target's own defaults. A factor added to GlobalDealFactors needs a line here
    /// too, or it keeps its default.
    /// </summary>
    public void Configure(GlobalDealFactors factors)
    {
        factors.globalDifficultyFactor = globalDifficultyFactor;
        factors.globalUnlinkedFactor = globalUnlinkedFactor;
        factors.ropeFactor = ropeFactor;
        factors.butterflyFactor = butterflyFactor;
    }
}
