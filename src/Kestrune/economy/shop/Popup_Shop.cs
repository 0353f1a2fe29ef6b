/*
 * Lists the shop's items as tiles on two pages and carries a purchase from the tile to the
 * opener's callbacks. Setup copies the items, builds the tiles and shows the first page;
 * MoreButton switches to the second. A tile's buy button leads through OnBuyButton to
 * ShopManager.Purchase, which answers through OnSucceedMarketPurchase or OnFailedMarketPurchase.
 * OnUpdate compares what is on sale with what the tiles were built from, so a recorded purchase
 * needs no direct call to refresh the pages.
 */
namespace Kestrune.Economy;

/// <summary>The coin shop: a first page of chosen items and a second with all of them.</summary>
public sealed class Popup_Shop : UIState
{
    public required Func<ShopItem> bigItemTemplate;
    public required Func<ShopItem> smallItemTemplate;
    public required Node smallBig_bigItemGridLayout;
    public required Node smallBig_smallItemGridLayout;
    public required Node all_bigItemGridLayout;
    public required Node all_smallItemGridLayout;
    public required Node smallBigItemsPanel;
    public required Node allItemsPanel;
    public required string activitySource;

    Action<ShopItemConfig, string>? onPurchaseSucceeded;
    Action<ShopItemConfig, string>? onPurchaseFailed;
    Action? onCloseShop;
    List<ShopItemConfig> configs = [];
    /// <summary>
    /// What the tiles were last built from, including items of kinds that get no tile; OnUpdate
    /// compares against it.
    /// </summary>
    List<ShopItemConfig> shown = [];
    string pageName = "";
    string pageSource = "";

    static ShopManager Shop => ServiceLocator.Find<ShopManager>();

    /// <summary>Opens the shop; the first two names report the opening, the last two a purchase.</summary>
    public static Popup_Shop Open(
        string pageName, string pageSource, string itemPageName, string itemPageSource, Action? onBought = null) =>
        UIManager.Instance.OpenPopup<Popup_Shop>().Setup(
            Shop.GetSortedShopItems(),
            (item, _) =>
            {
                // The page number reported is 1 even for an item bought on the second page.
                item.Apply(1, itemPageName, itemPageSource);
                onBought?.Invoke();
            },
            (item, _) => item.Failed(1, itemPageName, itemPageSource),
            pageName,
            pageSource);

    /// <summary>Fills both pages. The success callback is where the opener applies the item; the shop saves after it.</summary>
    public Popup_Shop Setup(
        List<ShopItemConfig> configs,
        Action<ShopItemConfig, string> onPurchaseSucceeded,
        Action<ShopItemConfig, string> onPurchaseFailed,
        string pageName,
        string pageSource)
    {
        (this.onPurchaseSucceeded, this.onPurchaseFailed) = (onPurchaseSucceeded, onPurchaseFailed);
        (this.pageName, this.pageSource) = (pageName, pageSource);
        ServiceLocator.Find<SoundManager>().PlayGeneralClick();
        // The copy keeps later changes to the caller's list out of the shop; OnSale filters it
        // anew each time, so a reserved item can still appear later.
        this.configs = [.. configs];
        ShowTiles();
        ShowPage(1, "normal");
        return this;
    }

    /// <summary>
    /// Holds one listener: a second call replaces the first. It runs after the popup has closed, by
    /// either the close button or Back.
    /// </summary>
    public void SetOnCloseShopListener(Action listener) => onCloseShop = listener;

    public void MoreButton() => ShowPage(2, activitySource);

    public void CloseButton()
    {
        Close();
        onCloseShop?.Invoke();
    }

    public override void Back()
    {
        base.Back();
        onCloseShop?.Invoke();
    }

    /// <summary>Keeps the tiles to what is on sale: a purchase, here or anywhere, takes a bought starter pack off both pages.</summary>
    protected override void OnUpdate()
    {
        // The comparison covers order as well as content, so an item that only changes place also
        // causes a rebuild.
        if (!OnSale().SequenceEqual(shown))
        {
            ShowTiles();
        }
    }

    // In the shop's order, as that moves a bought starter pack's replacement to its place.
    IEnumerable<ShopItemConfig> OnSale()
    {
        var order = Shop.GetSortedShopItems();
        // An item the shop manager does not list has index -1 and so comes first; items with equal
        // indexes keep their order in configs.
        return configs.OrderBy(order.IndexOf).Where(Shop.IsOnSale);
    }

    void ShowTiles()
    {
        // All four grids are emptied before any is filled, or a rebuild would add a second set of
        // tiles beside the old one.
        Node[] grids = [all_bigItemGridLayout, smallBig_bigItemGridLayout, all_smallItemGridLayout, smallBig_smallItemGridLayout];
        grids.ForEach(grid => grid.DestroyChildren());
        shown = [.. OnSale()];
        foreach (var item in shown)
        {
            // The exact type is tested, so a class derived from either of these two gets no tile,
            // and neither does another kind such as the piggy bank.
            if (item.GetType() == typeof(BigShopItemConfig))
            {
                AddTiles(item, bigItemTemplate, all_bigItemGridLayout, smallBig_bigItemGridLayout);
            }
            else if (item.GetType() == typeof(SmallShopItemConfig))
            {
                AddTiles(item, smallItemTemplate, all_smallItemGridLayout, smallBig_smallItemGridLayout);
            }
        }
    }

    void AddTiles(ShopItemConfig item, Func<ShopItem> template, Node secondPage, Node firstPage)
    {
        // Each item given here gets a tile on the second page; the first page gets its own
        // separate tile only if the item is flagged for it.
        secondPage.Spawn(template).Setup(item, OnBuyButton);
        if (item.isShowInSmallBigPanel)
        {
            firstPage.Spawn(template).Setup(item, OnBuyButton);
        }
    }

    void ShowPage(int page, string source)
    {
        (smallBigItemsPanel.Active, allItemsPanel.Active) = (page == 1, page == 2);
        this.Raise(new ShopOpenEvent(page, pageName, pageSource, source));
    }

    void OnBuyButton(ShopItemConfig item)
    {
        // The result is not used: the toast only informs the player, and the purchase is still put
        // to the store.
        Connection.WarnIfOffline();
        Shop.Purchase(item, OnSucceedMarketPurchase, OnFailedMarketPurchase);
        ServiceLocator.Find<SoundManager>().PlayGeneralClick();
    }

    void OnSucceedMarketPurchase(ShopItemConfig item, string storeToken)
    {
        // The opener's callback grants the goods first, and the history is entered after it. For a
        // starter pack that entry sets StarterPackId, which takes the pack off sale, so the next
        // OnUpdate drops its tile. The save comes last to include all of these changes.
        onPurchaseSucceeded?.Invoke(item, storeToken);
        ServiceLocator.Find<CustomOfferManager>().ShopItemPurchased(item);
        Shop.ShopItemPurchased(item);
        ServiceLocator.Find<PersistentDataManager>().Save();
    }

    void OnFailedMarketPurchase(ShopItemConfig item, string message)
    {
        Log.Info("Shop failed! SKU " + item.sku);
        onPurchaseFailed?.Invoke(item, message);
    }
}
