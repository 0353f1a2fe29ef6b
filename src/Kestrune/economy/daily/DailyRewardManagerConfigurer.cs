namespace Kestrune.Economy;

/// <summary>How often the daily chest opens and what it may hold.</summary>
public sealed class DailyRewardManagerConfigurer : ScriptableConfiguration<DailyRewardManager>
{
    public double interval;
    public int basicFreeCoin1;
    public int basicFreeCoin2;
    public int maxFreeEntry;

    public override void Configure(DailyRewardManager entity) => entity.Init(interval, basicFreeCoin1, basicFreeCoin2, maxFreeEntry);
}
