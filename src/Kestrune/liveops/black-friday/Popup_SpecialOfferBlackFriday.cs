/*
 * Reads the bundle from its manager at each Setup and passes it, with the caller's callbacks and
 * page names, to the inherited Offer.
 */
namespace Kestrune.LiveOps;

/// <summary>Sells the black-friday bundle.</summary>
public sealed class Popup_SpecialOfferBlackFriday : OfferPopup
{
    public void Setup(Action<ShopItemConfig> onPurchaseSucceeded, Action onCancel, string pageName, string pageSource)
    {
        var bundle = ServiceLocator.Find<BlackFridaySpecialOfferManager>().Config;
        Offer(new(bundle, onPurchaseSucceeded, onCancel, pageName, pageSource), bundle.dices, "liveops");
    }
}
