/*
 * Copies the purchase history from ShopManager into a Data document and back, so a new value has
 * to be added to Capture, Restore and Data alike.
 */
namespace Kestrune.Economy;

/// <summary>Saves and loads the purchase history.</summary>
public sealed class ShopManagerPersistentLoader(ShopManager shopManager) : DocumentLoader<ShopManagerPersistentLoader.Data>("ShopManager")
{
    protected override Data Capture() => new()
    {
        hasPurchased = shopManager.HasPurchased,
        maxPurchasedSequenceId = shopManager.MaxPurchasedSequenceId,
        lastPurchaseTime = shopManager.LastPurchaseTime,
        starterPackId = shopManager.StarterPackId,
        sequencePositionForPackReplacement = shopManager.SequencePositionForPackReplacement,
    };

    protected override void Restore(Data? saved)
    {
        // Without a saved document the defaults of Data apply, which resets the manager to an
        // empty history.
        saved ??= new();
        shopManager.HasPurchased = saved.hasPurchased;
        shopManager.MaxPurchasedSequenceId = saved.maxPurchasedSequenceId;
        // A time ahead of the clock is accepted here and pulled back to now when the property is
        // read.
        shopManager.LastPurchaseTime = saved.lastPurchaseTime;
        shopManager.StarterPackId = saved.starterPackId;
        shopManager.SequencePositionForPackReplacement = saved.sequencePositionForPackReplacement;
    }

    public sealed class Data
    {
        public bool hasPurchased;
        public int maxPurchasedSequenceId;
        public UDateTime lastPurchaseTime = DateTime.MinValue;
        /// <summary>
        /// Not 0, since ShopManager.IsOnSale would match that with a reserved item whose
        /// mainPackIdForReplace was left at 0 and put it on sale.
        /// </summary>
        public int starterPackId = -1;
        public int sequencePositionForPackReplacement = -1;
    }
}
