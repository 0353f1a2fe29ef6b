/*
 * Copies its lists entry by entry into the manager, whose Add methods append, so configuring the
 * same manager twice would list the triggers and bands twice.
 */
namespace Kestrune.LiveOps;

/// <summary>The trigger levels and engagement bands of the coin offers.</summary>
public sealed class SpecialOfferManagerConfigurer : ScriptableConfiguration<SpecialOfferManager>
{
    public bool disableExternally;
    public List<SpecialOfferManager.TriggerData> triggerDataConfigs = [];
    public List<SpecialOfferManager.EngagementFactorData> specialOfferConfigs = [];

    public override void Configure(SpecialOfferManager entity)
    {
        triggerDataConfigs.ForEach(trigger => entity.AddTriggerData(trigger.triggerLevel, trigger.availableTime));
        specialOfferConfigs.ForEach(band => entity.AddEngagementFactorData(band.minEF, band.maxEF, band.specialOffer));
    }
}
