namespace Kestrune.Economy;

/// <summary>The multiplier of a campaign level's win reward.</summary>
public sealed class NormalRewardControllerConfigurer : ScriptableConfiguration<NormalLevelRewardController>
{
    public required float rewardModifier;

    public override void Configure(NormalLevelRewardController entity) => entity.SetRewardModifier(rewardModifier);
}
