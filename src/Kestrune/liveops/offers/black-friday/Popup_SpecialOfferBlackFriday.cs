namespace Kestrune.LiveOps;

/// <summary>Sells the black-friday bundle.</summary>
public sealed class Popup_SpecialOfferBlackFriday : OfferPopup
{
    /// <summary>Shows what the bundle costs, not the amount taken off.</summary>
    public Label discountedPrice => labels.currentPrice;

    public void Setup(Action<ShopItemConfig> onPurchaseSucceeded, Action onCancel, string pageName, string pageSource)
    {
        var bundle = ServiceLocator.Find<BlackFridaySpecialOfferManager>().Config;
        Offer(new(bundle, onPurchaseSucceeded, onCancel, pageName, pageSource), "liveops");
    }
}
