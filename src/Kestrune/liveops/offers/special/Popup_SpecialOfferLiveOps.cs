namespace Kestrune.LiveOps;

/// <summary>Sells the current bundle of the live-ops ladder.</summary>
public sealed class Popup_SpecialOfferLiveOps : OfferPopup
{
    public void Setup(
        LiveOpsSpecialOfferConfig itemConfig, Action<ShopItemConfig> onPurchaseSucceeded, Action onCancel,
        string pageName, string pageSource) =>
        Offer(new(itemConfig, onPurchaseSucceeded, onCancel, pageName, pageSource), "liveops");
}
