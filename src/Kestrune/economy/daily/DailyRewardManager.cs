namespace Kestrune.Economy;

/// <summary>The chest of coins and free entries that may be opened once per interval of the device's local clock.</summary>
public sealed class DailyRewardManager : Service
{
    const int CoinStep = 500;

    double interval;
    int basicFreeCoin1;
    int basicFreeCoin2;
    int maxFreeEntry;
    DailyRewardData? lastDailyRewardData;
    DateTime lastDailyRewardTime = DateTime.UnixEpoch;
    bool externallyDailyRewardAvailable = true;

    public DailyRewardManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    /// <summary>Sets the seconds between claims, the coin bounds before scaling and the bound that the free entries stay below.</summary>
    public void Init(double interval, int basicFreeCoin1, int basicFreeCoin2, int maxFreeEntry)
    {
        (this.interval, this.maxFreeEntry) = (interval, maxFreeEntry);
        (this.basicFreeCoin1, this.basicFreeCoin2) = (basicFreeCoin1, basicFreeCoin2);
    }

    public void SetLastDailyRewardTime(DateTime localTime) => lastDailyRewardTime = localTime;

    public void SetExternallyDailyRewardAvailable(bool isAvailable) => externallyDailyRewardAvailable = isAvailable;

    public bool ExternallyDailyRewardAvailable() => externallyDailyRewardAvailable;

    /// <summary>The last claim, or now if that lies ahead of the clock.</summary>
    public DateTime LastDailyRewardTime() => lastDailyRewardTime = lastDailyRewardTime.NotAfter(Platform.Clock.LocalNow);

    public bool IsDailyRewardAvailable() => externallyDailyRewardAvailable && RemainingTime() <= TimeSpan.Zero;

    public TimeSpan RemainingTime() => IntervalTimeSpan() - ElapsedTime();

    public TimeSpan IntervalTimeSpan() => TimeSpan.FromSeconds(interval);

    public TimeSpan ElapsedTime() => Platform.Clock.LocalNow - LastDailyRewardTime();

    public DailyRewardData CalculateAndGetDailyReward()
    {
        CalculateAndStoreReward();
        return GetDailyRewardData();
    }

    public void CalculateAndStoreReward()
    {
        var chunks = ServiceLocator.Find<ChunkManager>();
        var modifier = chunks.GetChunkDataById(chunks.MaxPlayedChunk()).config.chunkModifier;
        var coins = (int)EffectsRandom.Range(modifier * basicFreeCoin1, modifier * basicFreeCoin2);
        lastDailyRewardData = new(Math.Max(coins / CoinStep, 1) * CoinStep, EffectsRandom.Range(0, maxFreeEntry));
    }

    public DailyRewardData GetDailyRewardData() => lastDailyRewardData ?? throw new InvalidOperationException("No daily reward was drawn.");

    /// <summary>Grants the reward drawn last and restarts the interval, in one booking.</summary>
    public void ClaimDailyRewardReward() => ServiceLocator.Find<PersistentDataManager>().Book(() =>
    {
        var reward = GetDailyRewardData();
        lastDailyRewardTime = Platform.Clock.LocalNow;
        var inventory = ServiceLocator.Find<ConsumableInventory>();
        inventory.Add(new ConsumableCoin(), reward.coin);
        inventory.Add(new ConsumableLevelEntry(), reward.freeEntry);
        this.Raise(new BonusEvent("on_demand", "free_entry", -1, "daily_reward", reward.coin));
    });

    public sealed record DailyRewardData(int coin, int freeEntry);
}
