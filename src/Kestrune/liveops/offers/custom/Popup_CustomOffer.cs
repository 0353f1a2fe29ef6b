/*
 * Hands the bundle and the opener's callbacks to the shared offer popup and reports a completed
 * purchase to CustomOfferManager.
 */
namespace Kestrune.LiveOps;

/// <summary>Sells the custom offer's bundle.</summary>
public sealed class Popup_CustomOffer : OfferPopup
{
    public void Setup(
        CustomOfferItemConfig itemConfig, Action<ShopItemConfig> onPurchaseSucceeded, Action onCancel,
        string pageName, string pageSource) =>
        Offer(new(itemConfig, onPurchaseSucceeded, onCancel, pageName, pageSource), "special");

    /// <summary>
    /// Starts the cooldown, so the sale is already over when onPurchaseSucceeded runs.
    /// </summary>
    protected override void RecordPurchase(ShopItemConfig item) => ServiceLocator.Find<CustomOfferManager>().CustomOfferPurchased(item);
}
