namespace Kestrune.Gameplay.Advertisement;

/// <summary>Something that a rewarded video earns, a limited number of times per UTC day.</summary>
public abstract class FreeAdItem
{
    /// <summary>The ad network's name in analytics events.</summary>
    public const string NetworkName = "tapsell";

    public int DailyAdLimit { get; set; }

    public int DailyAdCounter { get; set; }

    // A moment that lies ahead of the clock is read as now, so that neither the cool-down nor the day outlasts its period.
    public DateTime LastAdWatchTimeUtc { get => field = field.NotAfter(Now); set; } = DateTime.UnixEpoch;

    public DateTime LastResetTimeUtc { get => field = field.NotAfter(Now); set; } = DateTime.UnixEpoch;

    protected static ConsumableInventory Inventory => ServiceLocator.Find<ConsumableInventory>();

    protected static HarvestManager Harvests => ServiceLocator.Find<HarvestManager>();

    protected static DateTime Now => Platform.Clock.UtcNow;

    /// <summary>The player's coins measured in harvests.</summary>
    public static float InventoryStrength() => (float)Inventory.GetStockNumber(new ConsumableCoin()) / Harvests.CurrentHarvestAmount();

    public static DateTime DailyAdCounterResetTime() => Now.Date;

    public abstract bool IsAvailable();

    /// <summary>Grants the good for a video watched to its end, and saves.</summary>
    public abstract void Apply();

    public TimeSpan TimeSinceLastWatch() => Now - LastAdWatchTimeUtc;

    public void CheckForDailyReset()
    {
        if (LastResetTimeUtc < DailyAdCounterResetTime())
        {
            Reset();
            LastResetTimeUtc = Now;
            ServiceLocator.Find<PersistentDataManager>().Save();
        }
    }

    public void Reset() => (DailyAdCounter, LastAdWatchTimeUtc) = (0, DateTime.MinValue);

    protected bool HasVideosLeftToday()
    {
        CheckForDailyReset();
        return DailyAdCounter < DailyAdLimit;
    }

    // The goods and the count of videos reach the disk in one save.
    protected void Grant(ConsumableType kind, int amount) => ServiceLocator.Find<PersistentDataManager>().Book(() =>
    {
        LastAdWatchTimeUtc = Now;
        DailyAdCounter++;
        Inventory.Add(kind, amount);
        this.Raise(new AdCompleteEvent(NetworkName, amount));
    });
}
