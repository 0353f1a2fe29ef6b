/*
 * Pays for social actions and tracks when each may be claimed. Telegram, Instagram and rating use
 * flags that stay set; WhatsApp, SMS and advertisements use a last time plus an interval, so they
 * open again. The ClaimReward methods add coins and call the matching Done method, which marks and
 * saves without paying.
 */
namespace Kestrune.Economy;

/// <summary>Pays coins for social actions and remembers which were claimed; its times are the device's local ones.</summary>
public sealed class CreditManager : Service
{
    bool isClaimedInstagramReward;
    bool isClaimedTelegramReward;
    bool isClaimedRateReward;

    /// <summary>
    /// The initializer of Values runs before this body, so it cannot overwrite what Init stores
    /// during configuration.
    /// </summary>
    public CreditManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    /// <summary>The configured rewards, intervals and links.</summary>
    public CreditConfigurer Values { get; private set; } = new();

    // A moment that lies ahead of the clock is read as now, so that no interval outlasts its length.
    public DateTime LastAdvertisementTime { get => field = field.NotAfter(Now); set; } = DateTime.UnixEpoch;

    /// <summary>
    /// Reading also stores the corrected time. If 15:00 is stored and the clock says 14:00, it
    /// becomes 14:00 and one full interval remains. The epoch default lies so far back that an
    /// ordinary interval has already passed.
    /// </summary>
    public DateTime LastWhatsappTime { get => field = field.NotAfter(Now); set; } = DateTime.UnixEpoch;

    public DateTime LastSmsTime { get => field = field.NotAfter(Now); set; } = DateTime.UnixEpoch;

    static DateTime Now => Platform.Clock.LocalNow;

    public static TimeSpan IntervalTimeSpan(int seconds) => TimeSpan.FromSeconds(seconds);

    public static TimeSpan ElapsedTime(DateTime since) => Now - since;

    public void Init(CreditConfigurer values) => Values = values;

    public bool IsClaimedTelegramReward() => isClaimedTelegramReward;

    public bool IsClaimedInstagramReward() => isClaimedInstagramReward;

    public bool IsClaimedRateReward() => isClaimedRateReward;

    /// <summary>
    /// Claimed here means still waiting: with an interval of 3600 and 600 seconds elapsed, 3000
    /// remain and this is true; at exactly 3600 it turns false.
    /// </summary>
    public bool IsClaimedWhatsappReward() => WhatsappRemainingTime() > TimeSpan.Zero;

    public bool IsClaimedSmsReward() => SmsRemainingTime() > TimeSpan.Zero;

    /// <summary>
    /// Sets the flag without saving, unlike TelegramDone.
    /// </summary>
    public void SetTelegramClaimState(bool isClaimed) => isClaimedTelegramReward = isClaimed;

    public void SetInstagramClaimState(bool isClaimed) => isClaimedInstagramReward = isClaimed;

    public void SetRateClaimState(bool isClaimed) => isClaimedRateReward = isClaimed;

    /// <summary>
    /// Not clamped, so it turns negative once the interval has passed.
    /// </summary>
    public TimeSpan WhatsappRemainingTime() => IntervalTimeSpan(Values.whatsappInterval) - ElapsedTime(LastWhatsappTime);

    public TimeSpan SmsRemainingTime() => IntervalTimeSpan(Values.smsInterval) - ElapsedTime(LastSmsTime);

    public TimeSpan AdvertisementRemainingTime() => IntervalTimeSpan(Values.advertisementInterval) - ElapsedTime(LastAdvertisementTime);

    public void TelegramDone() => SaveAfter(() => isClaimedTelegramReward = true);

    public void InstagramDone() => SaveAfter(() => isClaimedInstagramReward = true);

    public void RateDone() => SaveAfter(() => isClaimedRateReward = true);

    public void WhatsappDone() => SaveAfter(() => LastWhatsappTime = Now);

    public void SmsDone() => SaveAfter(() => LastSmsTime = Now);

    public void AdvertisementDone() => SaveAfter(() => LastAdvertisementTime = Now);

    public void TelegramClaimReward() => Claim(Values.telegramReward, TelegramDone);

    public void InstagramClaimReward() => Claim(Values.instagramReward, InstagramDone);

    public void RateClaimReward() => Claim(Values.rateReward, RateDone);

    public void WhatsappClaimReward() => Claim(Values.whatsappReward, WhatsappDone);

    public void SmsClaimReward() => Claim(Values.smsReward, SmsDone);

    // The coins and the mark reach the disk in one save, so that quitting cannot keep one and lose the other.
    static void Claim(int coins, Action markDone) => ServiceLocator.Find<PersistentDataManager>().Book(() =>
    {
        ServiceLocator.Find<ConsumableInventory>().Add(new ConsumableCoin(), coins);
        // Each Done method ends in a save of its own, so this relies on Book to join it with the
        // coins.
        markDone();
    });

    static void SaveAfter(Action change)
    {
        // The change must come before the save, or the disk would get the old state.
        change();
        ServiceLocator.Find<PersistentDataManager>().Save();
    }
}
