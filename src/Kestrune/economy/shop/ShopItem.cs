/*
 * Shows one item for sale and passes a press on it to the callback given to Setup. A layout
 * supplies the labels, badges and the two discount actions, and Setup must then fill them before
 * the tile is of use.
 */
namespace Kestrune.Economy;

/// <summary>A tile of the coin shop.</summary>
public abstract class ShopItem : Component
{
    const string BestSellerTag = "پرفروش ترين";
    const string MostBeneficialTag = "به‌صرفه ترين";

    // A configuration may lack the half-space.
    const string MostBeneficialTagUnspaced = "بهصرفه ترين";

    public required Label coinText;
    public required Label itemNameText;
    public required Image itemImage;
    public required Label mainPrice;
    public required Label currentPrice;
    public required Node bestSellerBadge;
    public required Node mostBeneficialBadge;
    public required Action OnNoDiscountAvailable;
    public required Action OnDiscountAvailable;

    /// <summary>
    /// Null until Setup runs, so an earlier press does nothing.
    /// </summary>
    Action? buy;

    public virtual ShopItem Setup(ShopItemConfig config, Action<ShopItemConfig> buyButtonCallback)
    {
        buy = () => buyButtonCallback(config);
        Node.Name = config.sku;
        itemNameText.Text = config.displayName;
        itemImage.Sprite = config.image;
        coinText.Text = Money.Grouped(config.coinReward);
        // With any other tag both badges stay as the layout made them, because nothing here hides
        // them.
        if (config is { displayTag: true, tagDescription: BestSellerTag or MostBeneficialTag or MostBeneficialTagUnspaced })
        {
            bestSellerBadge.Active = config.tagDescription == BestSellerTag;
            // Both spellings of the second tag end up here, as neither equals BestSellerTag.
            mostBeneficialBadge.Active = !bestSellerBadge.Active;
        }

        mainPrice.Text = Money.Toman(config.mainPrice);
        // With a main price of 5000 and a discount of 1000 the tile shows 4000 here; without a
        // discount both labels hold the same price, and the layout's action decides whether the
        // old one is seen.
        currentPrice.Text = Money.Toman(config.CurrentPrice);
        (config.HasDiscount ? OnDiscountAvailable : OnNoDiscountAvailable)();
        return this;
    }

    public void BuyButton() => buy?.Invoke();
}

/// <summary>The tile of a pile of coins.</summary>
public sealed class ShopSmallItem : ShopItem;
