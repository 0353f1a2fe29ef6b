/*
 * Moves a ladder offer through three timed phases: an idle wait, an active sale and a cooldown
 * after a purchase. Each phase is a start time measured against a configured number of minutes,
 * and DetermineCustomOfferState leaves the state alone while one of them runs. Init restores the
 * saved values and then makes that decision, so the configuration has to be set before it.
 * ShowCustomOffer records the step as seen, and both purchase methods end the sale and begin the
 * cooldown; those records choose the next step of the ladder.
 */
namespace Kestrune.LiveOps;

/// <summary>Offers a bundle to a player who stays short of coins; the state is decided once per start, on the local clock.</summary>
public sealed class CustomOfferManager : Service
{
    List<CustomOfferItemConfig> itemConfigs = [];
    Configuration configuration = new(0, 0, 0, 0);
    int firstCustomOfferInSequence;
    int lastCustomOfferInSequence;
    int fallbackCustomOffer;
    /// <summary>
    /// Held in memory and not among the saved values, so it is false again at each start.
    /// </summary>
    bool isCustomOfferSeenInStartOfSession;

    public CustomOfferManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    /// <summary>The highest step bought in the coin shop; 0 for none.</summary>
    public int MaxShopPurchaseSequenceId { get; private set; }

    /// <summary>The step of the offer switched on last.</summary>
    public int CurrentActiveCustomOffer { get; private set; }

    /// <summary>The step of the offer shown last; 0 for none.</summary>
    public int LastActiveCustomOfferSequenceId { get; private set; }

    public int LastPurchasedCustomOfferSequenceId { get; private set; }

    /// <summary>
    /// Stays true after the idle time has run out, which is how DetermineCustomOfferState tells a
    /// finished wait from one that never began.
    /// </summary>
    public bool IsIdleTimerActive { get; private set; }

    // A start that lies ahead of the clock is read as now, so that no wait outlasts its period.
    public DateTime CustomOfferIdleStartTime { get => field = field.NotAfter(Now); private set; }

    /// <summary>
    /// Reading stores the clamped value, so a start of 15:00 read at 14:00 becomes 14:00 and the
    /// sale runs its full length from there.
    /// </summary>
    public DateTime CustomOfferActiveStartTime { get => field = field.NotAfter(Now); private set; }

    public DateTime PurchaseCoolDownStartTime { get => field = field.NotAfter(Now); private set; }

    static DateTime Now => Platform.Clock.LocalNow;

    public void SetConfiguration(int idleMinutes, int activeMinutes, float thresholdFactor, int cooldownMinutes) =>
        configuration = new(idleMinutes, activeMinutes, thresholdFactor, cooldownMinutes);

    public void SetFallbackCustomOfferSequence(int sequenceId) => fallbackCustomOffer = sequenceId;

    public void SetInAppPurchaseItemConfigs(List<CustomOfferItemConfig> configs)
    {
        itemConfigs = [.. configs];
        // Min and Max throw on an empty list, so the ladder needs at least one bundle.
        firstCustomOfferInSequence = configs.Min(config => config.sequenceId);
        lastCustomOfferInSequence = configs.Max(config => config.sequenceId);
    }

    /// <summary>Takes over the saved values and decides this run's state.</summary>
    public void Init(CustomOfferManagerPersistentLoader.Data saved)
    {
        MaxShopPurchaseSequenceId = saved.maxShopPurchase;
        CurrentActiveCustomOffer = saved.currentActiveCustomOffer;
        LastActiveCustomOfferSequenceId = saved.lastActiveCustomOffer;
        LastPurchasedCustomOfferSequenceId = saved.lastPurchasedCustomOffer;
        IsIdleTimerActive = saved.isIdleTimerActive;
        CustomOfferIdleStartTime = saved.idleStartTime;
        CustomOfferActiveStartTime = saved.activeStartTime;
        PurchaseCoolDownStartTime = saved.purchaseCoolDownStartTime;
        DetermineCustomOfferState();
    }

    public bool IsCustomOfferAvailable() => IsRunning(CustomOfferActiveStartTime, configuration.customOfferActiveTimeInMinutes);

    /// <summary>Only the active offer's bundle, while it is active: a purchase of it, or in the shop, ends it.</summary>
    public bool IsOnSale(CustomOfferItemConfig item) => IsCustomOfferAvailable() && GetActiveCustomOfferItemConfig() == item;

    /// <summary>
    /// Turns negative once the sale is over, so SpecialOfferIcon checks IsCustomOfferAvailable
    /// before it shows this.
    /// </summary>
    public TimeSpan RemainingActiveTime() =>
        TimeSpan.FromMinutes(configuration.customOfferActiveTimeInMinutes) - (Now - CustomOfferActiveStartTime);

    public bool IsCustomOfferSeenInStartOfSession() => isCustomOfferSeenInStartOfSession;

    public void SetCustomOfferSeenInStartOfSession(bool isSeen) => isCustomOfferSeenInStartOfSession = isSeen;

    public bool HasSeenCustomOffer() => LastActiveCustomOfferSequenceId > 0;

    /// <summary>
    /// Also true while both are 0, so HasSeenCustomOffer has to be asked first.
    /// </summary>
    public bool HasPurchasedLastActiveCustomOffer() => LastActiveCustomOfferSequenceId == LastPurchasedCustomOfferSequenceId;

    public bool HasPurchasedFromShopBefore() => MaxShopPurchaseSequenceId > 0;

    public CustomOfferItemConfig? GetActiveCustomOfferItemConfig() => GetCustomOfferItemConfigBySequenceId(CurrentActiveCustomOffer);

    public CustomOfferItemConfig? GetCustomOfferItemConfigBySequenceId(int sequenceId) =>
        itemConfigs.Find(config => config.sequenceId == sequenceId);

    /// <summary>Opens the active offer's popup; <paramref name="onFinish"/> runs once, however that ends.</summary>
    public void ShowCustomOffer(string pageName, string pageSource, Action onFinish)
    {
        if (GetActiveCustomOfferItemConfig() is not { } bundle)
        {
            Log.Warning($"The custom offer has no bundle for step {CurrentActiveCustomOffer}.");
            onFinish();
            return;
        }

        // A step counts as seen when it is shown, not when it is activated, so an offer that was
        // never opened leaves the ladder where it was.
        LastActiveCustomOfferSequenceId = CurrentActiveCustomOffer;
        UIManager.Instance.OpenPopup<Popup_CustomOffer>().Setup(bundle, OnPurchased, onFinish, pageName, pageSource);
        ServiceLocator.Find<PersistentDataManager>().Save();

        void OnPurchased(ShopItemConfig item)
        {
            item.Apply(1, pageName, pageSource);
            onFinish();
        }
    }

    public void ShopItemPurchased(ShopItemConfig item)
    {
        // A later purchase of a lower step changes nothing: 2 after 4 leaves 4.
        MaxShopPurchaseSequenceId = Math.Max(MaxShopPurchaseSequenceId, item.sequenceId);
        StartCoolDown();
    }

    public void CustomOfferPurchased(ShopItemConfig item)
    {
        LastPurchasedCustomOfferSequenceId = item.sequenceId;
        StartCoolDown();
    }

    public void DetermineCustomOfferState()
    {
        if (IsCustomOfferAvailable()
            || IsRunning(PurchaseCoolDownStartTime, configuration.purchaseCooldownTimeInMinutes)
            || IsRunning(CustomOfferIdleStartTime, configuration.customOfferIdleTimeInMinutes))
        {
            return;
        }

        // No period is running here. With an idle time of 60 minutes, a player found short at
        // 12:00 starts the wait, a call at 12:30 returns above, and one at 13:05 activates the
        // offer if the player is still short; with enough coins by then, the wait is dropped and
        // must start afresh.
        if (!IsShortOfCoins())
        {
            StopIdleTimer();
        }
        else if (IsIdleTimerActive)
        {
            (CurrentActiveCustomOffer, CustomOfferActiveStartTime) = (DetermineCustomOfferToActivate(), Now);
            // Without this the flag would still be set when the sale ends, and the next offer
            // could start with no wait.
            StopIdleTimer();
        }
        else
        {
            (IsIdleTimerActive, CustomOfferIdleStartTime) = (true, Now);
        }
    }

    /// <summary>
    /// The end is exclusive: 60 minutes from 12:00 still run at 12:59 and are over at 13:00. A
    /// start of DateTime.MinValue counts as long run out.
    /// </summary>
    static bool IsRunning(DateTime start, int minutes) => (Now - start).TotalMinutes < minutes;

    /// <summary>
    /// Equality counts as short: with a factor of 2 and a harvest of 100, 200 coins are short and
    /// 201 are not.
    /// </summary>
    bool IsShortOfCoins() =>
        configuration.thresholdFactor * ServiceLocator.Find<HarvestManager>().CurrentHarvestAmount()
        >= ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableCoin());

    // The ladder climbs after a purchase and steps down after an offer that was passed over.
    int DetermineCustomOfferToActivate()
    {
        if (!HasSeenCustomOffer())
        {
            // On a ladder of 1 to 5, a shop purchase of step 3 leads to 4, and one of step 5 stays
            // at 5.
            return HasPurchasedFromShopBefore() ? Math.Min(MaxShopPurchaseSequenceId + 1, lastCustomOfferInSequence) : fallbackCustomOffer;
        }

        // On the same ladder, step 3 leads to 4 if it was bought and to 2 if not; step 1 passed
        // over stays at 1.
        return HasPurchasedLastActiveCustomOffer()
            ? Math.Min(LastActiveCustomOfferSequenceId + 1, lastCustomOfferInSequence)
            : Math.Max(LastActiveCustomOfferSequenceId - 1, firstCustomOfferInSequence);
    }

    /// <summary>
    /// Resetting the active start makes IsCustomOfferAvailable false at once, so a purchase ends
    /// the sale whatever time it had left.
    /// </summary>
    void StartCoolDown()
    {
        (PurchaseCoolDownStartTime, CustomOfferActiveStartTime) = (Now, DateTime.MinValue);
        StopIdleTimer();
    }

    void StopIdleTimer() => (IsIdleTimerActive, CustomOfferIdleStartTime) = (false, DateTime.MinValue);

    sealed record Configuration(
        int customOfferIdleTimeInMinutes, int customOfferActiveTimeInMinutes, float thresholdFactor, int purchaseCooldownTimeInMinutes);
}
