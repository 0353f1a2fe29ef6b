/*
 * Carries the harvest time, the flag that makes a harvest ready early and the counter between
 * HarvestManager and its saved document, through the manager's getters and setters.
 */
namespace Kestrune.Economy;

/// <summary>Saves and loads when the harvest was last collected and how often.</summary>
public sealed class HarvestManagerPersistentLoader(HarvestManager harvestController)
    : DocumentLoader<HarvestManagerPersistentLoader.DataItem>("Harvest")
{
    protected override DataItem Capture() => new()
    {
        lastHarvestTime = TimeConvertor.DateTimeToUnixTimeStringUtc(harvestController.LastHarvestTime()),
        isExternallyHarvestAvailable = harvestController.ExternallyHarvestAvailable(),
        harvestCounter = harvestController.HarvestCounter(),
    };

    protected override void Restore(DataItem? saved)
    {
        // Without a save, the defaults of DataItem stand in: time "0", no early harvest and a
        // counter of 0.
        saved ??= new();
        harvestController.SetLastHarvestTime(TimeConvertor.UnixTimeToDateTimeUtc(saved.lastHarvestTime));
        harvestController.SetExternallyHarvestAvailable(saved.isExternallyHarvestAvailable);
        // A negative counter is raised to 0, so -3 loads as 0.
        harvestController.SetHarvestCounter(Math.Max(saved.harvestCounter, 0));
    }

    public sealed class DataItem
    {
        public string lastHarvestTime = "0";
        public bool isExternallyHarvestAvailable;
        public int harvestCounter;
    }
}
