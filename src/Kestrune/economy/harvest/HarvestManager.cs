namespace Kestrune.Economy;

/// <summary>The periodic coin salary; its amount is also the yardstick of the player's wealth.</summary>
public sealed class HarvestManager : Service
{

    double interval;
    int defaultSalary;
    int harvestCounter;
    DateTime lastHarvestTime = DateTime.UnixEpoch;
    bool externallyHarvestAvailable;

    public HarvestManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    /// <summary>Sets the seconds between harvests and the coins paid before any progress.</summary>
    public void Init(double interval, int defaultSalary) => (this.interval, this.defaultSalary) = (interval, defaultSalary);

    public int DefaultSalary() => defaultSalary;

    public bool ExternallyHarvestAvailable() => externallyHarvestAvailable;

    /// <summary>While set, the harvest is ready whatever the timer says.</summary>
    public void SetExternallyHarvestAvailable(bool isAvailable) => externallyHarvestAvailable = isAvailable;

    /// <summary>The last harvest, or now if that lies ahead of the clock.</summary>
    public DateTime LastHarvestTime() => lastHarvestTime = lastHarvestTime.NotAfter(Platform.Clock.UtcNow);

    public void SetLastHarvestTime(DateTime utc) => lastHarvestTime = utc;

    public int HarvestCounter() => harvestCounter;

    public void SetHarvestCounter(int counter) => harvestCounter = counter;

    public bool IsHarvestButtonAvailable() => ServiceLocator.Find<ChunkManager>().IsFirstChunkFinished();

    public bool IsHarvestAvailable() => externallyHarvestAvailable || RemainingTime() <= TimeSpan.Zero;

    public TimeSpan IntervalTimeSpan() => TimeSpan.FromSeconds(interval);

    public TimeSpan ElapsedTime() => Platform.Clock.UtcNow - LastHarvestTime();

    public TimeSpan RemainingTime() => IntervalTimeSpan() - ElapsedTime();

    /// <summary>Pays the salary, with the piggy bank's share of it, and restarts the timer; callers check that it is available.</summary>
    /// <returns>The coins that went into the piggy bank, or none when the bank is not available.</returns>
    public int? Harvest()
    {
        // The salary and the bank's share reach the disk in one save, so that a kill keeps both or neither.
        var piggyBankCoins = ServiceLocator.Find<PersistentDataManager>().Book(() =>
        {
            var inventory = ServiceLocator.Find<ConsumableInventory>();
            var amount = CurrentHarvestAmount();
            if (inventory.Has(new ConsumableDoubleHarvest(), 1))
            {
                inventory.Consume(new ConsumableDoubleHarvest(), 1);
                amount *= 2;
            }

            inventory.Add(new ConsumableCoin(), amount);

            // The bank's share is of the salary before any doubling.
            var share = ServiceLocator.Find<PiggyBankManager>().AddShareOfHarvest(CurrentHarvestAmount());
            this.Raise(new MapHarvestEvent(MathExtra.UniqueNumberString()));
            lastHarvestTime = Platform.Clock.UtcNow;
            externallyHarvestAvailable = false;
            harvestCounter++;
            return share;
        });

        var notifications = ServiceLocator.Find<NotificationManager>();
        notifications.CancelAllNotification();
        notifications.SetNotification(
            (long)RemainingTime().TotalSeconds, Texts.Get("harvest.reminderTitle"), Texts.Get("harvest.reminder"), -1);
        return piggyBankCoins;
    }

    /// <summary>What the next harvest pays before any doubling.</summary>
    public int CurrentHarvestAmount() =>
        defaultSalary + GetCharactersHarvestAmount() + GetBuildingsHarvestAmount() + GetPyramidsHarvestAmount();

    public int GetCharactersHarvestAmount() =>
        ServiceLocator.Find<ChunkManager>().GetAllData().Where(chunk => chunk.isPassed).Sum(chunk => chunk.config.harvestCoin);

    public int GetBuildingsHarvestAmount() =>
        ServiceLocator.Find<LiveOpsBoardManager>().GetAllData().Where(board => board.isDone).Sum(board => board.config.harvestCoinAmount);

    static int GetPyramidsHarvestAmount() => ServiceLocator.Find<PyramidManager>().GetAllData()
        .Where(pyramid => pyramid.isFinished).Sum(pyramid => pyramid.config.harvestReward);
}
