namespace Kestrune.Progression;

/// <summary>Sets the weight of a challenge's mission bonus.</summary>
public sealed class ChallengeRewardControllerConfigurer : ScriptableConfiguration<ChallengeLevelRewardController>
{
    public required float rewardModifier;

    public override void Configure(ChallengeLevelRewardController entity) => entity.SetRewardModifier(rewardModifier);
}
