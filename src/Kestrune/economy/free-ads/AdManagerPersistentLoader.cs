/*
 * Saves and restores the daily counters and times of the manager's free-ad items. Save and Load
 * pass through a list of small loaders, one per item, each with its own document. Three items
 * share ItemLoader, while the double harvest has its own loader because it also keeps a harvest
 * mark. Both loaders hand the common values to the static Restore.
 */
namespace Kestrune.Data.PersistentData;

/// <summary>Saves and loads the four free-ad items, each under a key of its own.</summary>
public sealed class AdManagerPersistentLoader(AdManager adManager) : PersistentDataLoader
{
    /// <summary>
    /// The items are fetched once, here, so the loaders write into the very instances that the
    /// manager hands out. The keys tie each item to its saved document; with a changed key an item
    /// no longer finds its earlier data.
    /// </summary>
    readonly List<PersistentDataLoader> loaders =
    [
        new ItemLoader("FreeCoinAdItem", adManager.GetFreeCoinAdItem()),
        new ItemLoader("FreeLevelEntryAdItem", adManager.GetFreeLevelEntryAdItem()),
        new DoubleHarvestLoader(adManager.GetFreeDoubleHarvestAdItem()),
        new ItemLoader("FreeMoreCardsAdItem", adManager.GetFreeMoreCardsAdItem()),
    ];

    public void Save() => loaders.ForEach(loader => loader.Save());

    public void Load() => loaders.ForEach(loader => loader.Load());

    static string Written(DateTime instant) => TimeConvertor.DateTimeToUnixTimeStringUtc(instant);

    /// <summary>
    /// A negative counter becomes 0, so -3 loads as 0, but there is no upper bound here: 7 stays 7
    /// even above the daily limit.
    /// </summary>
    static void Restore(FreeAdItem item, int counter, string lastWatch, string lastReset) =>
        (item.DailyAdCounter, item.LastAdWatchTimeUtc, item.LastResetTimeUtc) =
            (Math.Max(counter, 0), TimeConvertor.UnixTimeToDateTimeUtc(lastWatch), TimeConvertor.UnixTimeToDateTimeUtc(lastReset));

    sealed class ItemLoader(string key, FreeAdItem item) : DocumentLoader<ItemData>(key)
    {
        protected override ItemData Capture() => new()
        {
            dailyAdCounter = item.DailyAdCounter,
            lastAdWatchTime = Written(item.LastAdWatchTimeUtc),
            lastResetTime = Written(item.LastResetTimeUtc),
        };

        protected override void Restore(ItemData? saved)
        {
            saved ??= new();
            // The class name is needed because this loader's own Restore hides the outer one.
            AdManagerPersistentLoader.Restore(item, saved.dailyAdCounter, saved.lastAdWatchTime, saved.lastResetTime);
        }
    }

    sealed class DoubleHarvestLoader(FreeDoubleHarvestAdItem item) : DocumentLoader<DoubleHarvestData>("FreeDoubleHarvestAdItem")
    {
        protected override DoubleHarvestData Capture() => new()
        {
            dailyAdCounter = item.DailyAdCounter,
            harvestCounter = item.LastHarvestCounter,
            lastAdWatchTime = Written(item.LastAdWatchTimeUtc),
            lastResetTime = Written(item.LastResetTimeUtc),
        };

        /// <summary>
        /// The clamp uses the harvest count as it stands at this moment, so that count must be
        /// loaded first. A mark of 12 stays 12 when the count is 15, but drops to 0 when the count
        /// is still 0.
        /// </summary>
        protected override void Restore(DoubleHarvestData? saved)
        {
            saved ??= new();
            AdManagerPersistentLoader.Restore(item, saved.dailyAdCounter, saved.lastAdWatchTime, saved.lastResetTime);
            // The harvests are counted up from none, and the video's mark is one of those counts.
            item.LastHarvestCounter = Math.Clamp(saved.harvestCounter, 0, ServiceLocator.Find<HarvestManager>().HarvestCounter());
        }
    }

    sealed class ItemData
    {
        public int dailyAdCounter;
        public string lastAdWatchTime = "0";
        public string lastResetTime = "0";
    }

    /// <summary>
    /// Repeats the fields of ItemData and adds the harvest mark, so a change to the common fields
    /// has to be made in both classes.
    /// </summary>
    sealed class DoubleHarvestData
    {
        public int dailyAdCounter;
        public int harvestCounter;
        public string lastAdWatchTime = "0";
        public string lastResetTime = "0";
    }
}
