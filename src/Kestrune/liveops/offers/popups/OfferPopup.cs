namespace Kestrune.LiveOps;

/// <summary>Sells one bundle. Each opening ends in exactly one of the opener's two callbacks.</summary>
public abstract class OfferPopup : UIState
{
    /// <summary>The page from which all offers are opened, as analytics name it.</summary>
    public const string MapPage = "map_campaign";

    public required OfferLabels labels;

    Sale? sale;
    bool isPurchasing;

    public void OnTapBuyButton()
    {
        if (sale is { } current && !isPurchasing)
        {
            isPurchasing = true;
            ServiceLocator.Find<ShopManager>().Purchase(current.Item, (_, _) => OnPurchased(current), (_, _) => OnFailed(current));
        }
    }

    public void OnTapCloseButton()
    {
        Dismiss();

        // A purchase under way still pays out, and its outcome is what the opener hears of.
        if (!isPurchasing && sale is { } declined)
        {
            sale = null;
            declined.OnCancel();
        }
    }

    public override void Back() => OnTapCloseButton();

    /// <summary>An offer that is no longer on sale (bought from another of these popups, or ended) closes as if declined.</summary>
    protected override void OnUpdate()
    {
        if (!isPurchasing && sale is { } current && !ServiceLocator.Find<ShopManager>().IsOnSale(current.Item))
        {
            OnTapCloseButton();
        }
    }

    protected void Offer(Sale offered, string activitySource)
    {
        sale = offered;
        labels.Show(offered.Item);
        this.Raise(new ShopOpenEvent(1, offered.PageName, offered.PageSource, activitySource));
    }

    /// <summary>Runs when a purchase completes, before the opener grants the goods.</summary>
    protected virtual void RecordPurchase(ShopItemConfig item) { }

    void OnPurchased(Sale done)
    {
        RecordPurchase(done.Item);
        done.OnPurchaseSucceeded(done.Item);
        ServiceLocator.Find<PersistentDataManager>().Save();
        Dismiss();
    }

    void OnFailed(Sale failed)
    {
        failed.Item.Failed(1, failed.PageName, failed.PageSource);
        Dismiss();
        failed.OnCancel();
    }

    void Dismiss()
    {
        if (!IsDestroyed)
        {
            base.Back();
        }
    }

    protected sealed record Sale(
        BigShopItemConfig Item, Action<ShopItemConfig> OnPurchaseSucceeded, Action OnCancel, string PageName, string PageSource);
}
