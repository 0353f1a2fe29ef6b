namespace Kestrune.Economy;

/// <summary>The streak goals of the levels that name none of their own.</summary>
public sealed class StreakRewardControllerConfigurer : ScriptableConfiguration<StreakController>
{
    public List<StreakRewardConfig> defaultStreakRewardConfigs = [];

    public override void Configure(StreakController entity) => entity.SetDefaultStreakRewards(defaultStreakRewardConfigs);
}
