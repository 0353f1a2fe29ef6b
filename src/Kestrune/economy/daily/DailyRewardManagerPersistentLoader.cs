/*
 * Moves the daily reward's last claim time and its on-off switch between the manager and a saved
 * data item.
 */
namespace Kestrune.Economy;

/// <summary>Saves and loads the last claim, by the local clock, and the daily reward's switch.</summary>
public sealed class DailyRewardManagerPersistentLoader(DailyRewardManager dailyRewardManager)
    : DocumentLoader<DailyRewardManagerPersistentLoader.DataItem>("DailyReward")
{
    /// <summary>
    /// LastDailyRewardTime() pulls a time ahead of the clock back to now and stores it, so
    /// capturing can also change the manager.
    /// </summary>
    protected override DataItem Capture() => new()
    {
        lastDailyRewardTime = TimeConvertor.DateTimeToUnixTimeStringUtc(dailyRewardManager.LastDailyRewardTime()),
        isExternallyDailyRewardAvailable = dailyRewardManager.ExternallyDailyRewardAvailable(),
    };

    protected override void Restore(DataItem? saved)
    {
        // Without a saved document the switch is on and the time comes from "0".
        saved ??= new();
        dailyRewardManager.SetLastDailyRewardTime(TimeConvertor.UnixTimeToDateTimeUtc(saved.lastDailyRewardTime));
        dailyRewardManager.SetExternallyDailyRewardAvailable(saved.isExternallyDailyRewardAvailable);
    }

    public sealed class DataItem
    {
        public string lastDailyRewardTime = "0";
        public bool isExternallyDailyRewardAvailable = true;
    }
}
