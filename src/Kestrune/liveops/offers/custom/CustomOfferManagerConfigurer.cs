namespace Kestrune.LiveOps;

/// <summary>The custom offer's timings and its ladder, whose steps must have no gaps.</summary>
public sealed class CustomOfferManagerConfigurer : ScriptableConfiguration<CustomOfferManager>
{
    /// <summary>A player with at most this many harvests' worth of coins is short of coins.</summary>
    public required float thresholdFactor;
    public required int customOfferIdleTimeInMinutes;
    public required int customOfferActiveTimeInMinutes;
    public required int purchaseCooldownTimeInMinutes;
    public required int fallbackCustomOfferSequenceId;
    public List<CustomOfferItemConfig> configs = [];

    public override void Configure(CustomOfferManager entity)
    {
        entity.SetConfiguration(
            customOfferIdleTimeInMinutes, customOfferActiveTimeInMinutes, thresholdFactor, purchaseCooldownTimeInMinutes);
        entity.SetFallbackCustomOfferSequence(fallbackCustomOfferSequenceId);
        entity.SetInAppPurchaseItemConfigs(configs);
    }
}
