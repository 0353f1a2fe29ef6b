namespace Kestrune.LiveOps;

/// <summary>Holds coin offers by trigger level and by band of engagement factor; start-up does not register it.</summary>
public sealed class SpecialOfferManager : Service
{
    public readonly List<TriggerData> triggerDataConfigs = [];
    public readonly List<EngagementFactorData> engagementFactorDataConfigs = [];

    public void AddTriggerData(int triggerLevel, int availableTime) => triggerDataConfigs.Add(new(triggerLevel, availableTime));

    public void AddEngagementFactorData(float minEF, float maxEF, SpecialOfferConfig specialOfferConfig) =>
        engagementFactorDataConfigs.Add(new(minEF, maxEF, specialOfferConfig));

    public sealed record TriggerData(int triggerLevel, int availableTime);

    public sealed record EngagementFactorData(float minEF, float maxEF, SpecialOfferConfig specialOffer);
}
