/*
 * Holds the settings of the rewarded-video items and copies them into the items when each is
 * configured. AdManagerConfigurer holds the other configurers in an array and registers them along
 * with itself, so registering it is enough for the whole group. The fields have defaults and are
 * not required, so a configurer can be made by naming only the values that differ.
 */
namespace Kestrune.Data.Configuration;

/// <summary>Carries the configurers of the four free-ad items.</summary>
public sealed class AdManagerConfigurer : ScriptableConfiguration<AdManager>
{
    public ScriptableConfiguration[] scriptableConfigurers = [];

    public override void RegisterSelf(ConfigurationManager manager)
    {
        // Registers itself first, then its children in array order; an empty array registers only
        // this one.
        base.RegisterSelf(manager);
        Array.ForEach(scriptableConfigurers, configurer => configurer.RegisterSelf(manager));
    }

    /// <summary>
    /// Empty because the settings belong to the items, which have configurers of their own.
    /// </summary>
    public override void Configure(AdManager entity) { }
}

public sealed class FreeCoinAdItemConfigurer : ScriptableConfiguration<FreeCoinAdItem>
{
    /// <summary>
    /// In minutes, so 120 is two hours.
    /// </summary>
    public int adCoolDownInMinutes = 120;
    public int dailyAdLimit = 5;

    public override void Configure(FreeCoinAdItem entity)
    {
        entity.AdCooldownInMinutes = adCoolDownInMinutes;
        entity.DailyAdLimit = dailyAdLimit;
    }
}

public sealed class FreeLevelEntryAdItemConfigurer : ScriptableConfiguration<FreeLevelEntryAdItem>
{
    public float threshold = 1.5f;
    public int dailyAdLimit = 2;
    /// <summary>
    /// Handed over together with minLevelIndex in one SetMinLevel call, so the two form a single
    /// starting point.
    /// </summary>
    public int minChunkId = 4;
    public int minLevelIndex = 4;
    public bool noActiveCustomOffer = true;

    public override void Configure(FreeLevelEntryAdItem entity)
    {
        entity.Threshold = threshold;
        entity.DailyAdLimit = dailyAdLimit;
        entity.SetMinLevel(minChunkId, minLevelIndex);
        entity.NoActiveCustomOffer = noActiveCustomOffer;
    }
}

public sealed class FreeMoreCardsAdItemConfigurer : ScriptableConfiguration<FreeMoreCardsAdItem>
{
    public float threshold = 1.5f;
    public int dailyAdLimit = 2;
    public bool noPurchaseHistory = true;
    public int purchaseCooldownInMinutes = 60;

    public override void Configure(FreeMoreCardsAdItem entity)
    {
        entity.Threshold = threshold;
        entity.DailyAdLimit = dailyAdLimit;
        entity.NoPurchaseHistory = noPurchaseHistory;
        entity.PurchaseCooldownInMinutes = purchaseCooldownInMinutes;
    }
}

public sealed class FreeDoubleHarvestAdItemConfigurer : ScriptableConfiguration<FreeDoubleHarvestAdItem>
{
    public int dailyAdLimit = 2;
    /// <summary>
    /// Counted in harvests, not in minutes like the cooldowns above.
    /// </summary>
    public int harvestCounterInterval = 3;

    public override void Configure(FreeDoubleHarvestAdItem entity)
    {
        entity.DailyAdLimit = dailyAdLimit;
        entity.HarvestCounterInterval = harvestCounterInterval;
    }
}
