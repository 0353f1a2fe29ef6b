namespace Kestrune.Economy;

/// <summary>How often the daily chest opens and what it may hold.</summary>
public sealed class DailyRewardManagerConfigurer : ScriptableConfiguration<DailyRewardManager>
{
    public required double interval;
    public required int basicFreeCoin1;
    public required int basicFreeCoin2;
    public required int maxFreeEntry;

    public override void Configure(DailyRewardManager entity) => entity.Init(interval, basicFreeCoin1, basicFreeCoin2, maxFreeEntry);
}
