namespace Kestrune.LiveOps;

/// <summary>Whether the live-ops offer is on, and its bundles in ladder order.</summary>
public sealed class LiveOpsSpecialOfferConfigurer : ScriptableConfiguration<LiveOpsSpecialOfferManager>
{
    public bool isActive;
    public List<LiveOpsSpecialOfferConfig> configs = [];

    public override void Configure(LiveOpsSpecialOfferManager entity)
    {
        entity.SetSpecialOfferAvailability(isActive);
        configs.ForEach(entity.AddSpecialOfferConfig);
    }
}
