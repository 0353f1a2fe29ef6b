/*
 * Copies the credit manager's claim flags and last-action times into a plain data item for saving,
 * and back on loading. Capture turns each time into a Unix-time string and Restore turns it back,
 * so the two conversions must stay a matching pair. The manager keeps the live state; the data
 * item only carries it between the manager and the document.
 */
namespace Kestrune.Economy;

/// <summary>Saves and loads which social rewards were claimed, and when.</summary>
public sealed class CreditManagerPersistentLoader(CreditManager creditManager)
    : DocumentLoader<CreditManagerPersistentLoader.DataItem>("Credit")
{
    protected override DataItem Capture() => new()
    {
        isClaimedInstagramReward = creditManager.IsClaimedInstagramReward(),
        isClaimedTelegramReward = creditManager.IsClaimedTelegramReward(),
        isClaimedWhatsappReward = creditManager.IsClaimedWhatsappReward(),
        isClaimedSmsReward = creditManager.IsClaimedSmsReward(),
        isClaimedRateReward = creditManager.IsClaimedRateReward(),
        lastAdvertisementTime = TimeConvertor.DateTimeToUnixTimeStringUtc(creditManager.LastAdvertisementTime),
        lastSmsTime = TimeConvertor.DateTimeToUnixTimeStringUtc(creditManager.LastSmsTime),
        lastWhatsappTime = TimeConvertor.DateTimeToUnixTimeStringUtc(creditManager.LastWhatsappTime),
    };

    // The two shares follow from their times; their saved flags are not read.
    protected override void Restore(DataItem? saved)
    {
        // With no saved document a new item stands in, so the three flags set below become false
        // and the times are converted from "0". State already in the manager is overwritten, not
        // kept.
        saved ??= new();
        creditManager.LastAdvertisementTime = TimeConvertor.UnixTimeToDateTimeUtc(saved.lastAdvertisementTime);
        creditManager.LastSmsTime = TimeConvertor.UnixTimeToDateTimeUtc(saved.lastSmsTime);
        creditManager.LastWhatsappTime = TimeConvertor.UnixTimeToDateTimeUtc(saved.lastWhatsappTime);
        creditManager.SetInstagramClaimState(saved.isClaimedInstagramReward);
        creditManager.SetTelegramClaimState(saved.isClaimedTelegramReward);
        creditManager.SetRateClaimState(saved.isClaimedRateReward);
    }

    public sealed class DataItem
    {
        public bool isClaimedInstagramReward;
        public bool isClaimedTelegramReward;
        public bool isClaimedWhatsappReward;
        public bool isClaimedSmsReward;
        public bool isClaimedRateReward;
        /// <summary>
        /// The times start as "0" rather than null, so Restore can convert a new item's times like
        /// saved ones.
        /// </summary>
        public string lastAdvertisementTime = "0";
        public string lastSmsTime = "0";
        public string lastWhatsappTime = "0";
    }
}
