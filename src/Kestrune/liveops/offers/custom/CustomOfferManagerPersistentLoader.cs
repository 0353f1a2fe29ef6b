/*
 * Carries the manager's ladder steps, idle flag and three start times to and from the saved
 * document. Capture reads the start times through getters that clamp them to the clock. Restore
 * hands everything to Init, which also decides the offer's state.
 */
namespace Kestrune.LiveOps;

/// <summary>Keeps the custom offer's timers and its place on the ladder.</summary>
public sealed class CustomOfferManagerPersistentLoader(CustomOfferManager manager)
    : DocumentLoader<CustomOfferManagerPersistentLoader.Data>("CustomOfferManager")
{
    protected override Data Capture() => new()
    {
        maxShopPurchase = manager.MaxShopPurchaseSequenceId,
        currentActiveCustomOffer = manager.CurrentActiveCustomOffer,
        lastActiveCustomOffer = manager.LastActiveCustomOfferSequenceId,
        lastPurchasedCustomOffer = manager.LastPurchasedCustomOfferSequenceId,
        isIdleTimerActive = manager.IsIdleTimerActive,
        idleStartTime = manager.CustomOfferIdleStartTime,
        activeStartTime = manager.CustomOfferActiveStartTime,
        purchaseCoolDownStartTime = manager.PurchaseCoolDownStartTime,
    };

    /// <summary>
    /// With nothing saved, a fresh Data still goes through Init, so a first start gets its state
    /// decided too.
    /// </summary>
    protected override void Restore(Data? saved) => manager.Init(saved ?? new());

    public sealed class Data
    {
        public int maxShopPurchase;
        public int currentActiveCustomOffer;
        public int lastActiveCustomOffer;
        public int lastPurchasedCustomOffer;
        public bool isIdleTimerActive;
        public UDateTime idleStartTime = new();
        public UDateTime activeStartTime = new();
        public UDateTime purchaseCoolDownStartTime = new();
    }
}
