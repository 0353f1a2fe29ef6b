namespace Kestrune.Gameplay.Advertisement;

/// <summary>Coins for a video, with a cool-down between videos.</summary>
public sealed class FreeCoinAdItem : FreeAdItem
{
    public FreeCoinAdItem() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    public int AdCooldownInMinutes { get; set; }

    public override bool IsAvailable() => HasVideosLeftToday() && TimeSinceLastWatch().TotalMinutes >= AdCooldownInMinutes;

    public override void Apply() => Grant(new ConsumableCoin(), RewardAmount());

    /// <summary>1000 coins, and one more for each 1000 coins of a harvest beyond half a million.</summary>
    public int RewardAmount() => Math.Max(1000, ((int)MathF.Round(Harvests.CurrentHarvestAmount() * 0.5f) / 500) + 500);

    public TimeSpan RemainingTime() => DailyAdCounter < DailyAdLimit
        ? TimeSpan.FromMinutes(AdCooldownInMinutes) - TimeSinceLastWatch()
        : DailyAdCounterResetTime().AddDays(1) - Now;
}
