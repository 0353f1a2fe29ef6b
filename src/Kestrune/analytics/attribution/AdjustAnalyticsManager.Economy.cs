/*
 * Turns harvest, inventory, bonus, advertisement and shop events into lists of named values and
 * hands them on with a shared context block, either PlayerContext or AnyContext. Most handlers
 * make one call to Report, and the four ad events share ReportAdEvent. The running counts for
 * failed inventory use and shop openings belong to the manager and go out as the activity step. A
 * successful purchase takes a longer path: it reads and raises a stored count, tracks the report
 * together with its price, then tries the first-purchase flag and logs an app event.
 */
namespace Kestrune.Analytics;

public sealed partial class AdjustAnalyticsManager
{
    /// <summary>
    /// The stored value is a running count, not a yes or no as the text suggests: 0 means no
    /// earlier purchase, and each success adds one. A changed text would leave the old count
    /// behind.
    /// </summary>
    const string PurchaseCountKey = "IsFirstPurchase";

    /// <summary>
    /// The number in a name ties a currency to its amount, so both halves of a pair must keep the
    /// same one. Amounts go in as the event holds them, zeros included.
    /// </summary>
    static AnalyticsParam[] Goods(PurchaseEvent e) =>
    [
        ("sku_name", e.skuName), ("sku_type", e.skuType), ("sku_price", e.price), ("sku_exchange_rate", e.exchangeRate),
        ("sku_currency_item1", "tumocard"), ("sku_currency1_amount", e.tumoCardAmount),
        ("sku_currency_item2", "more_card"), ("sku_currency2_amount", e.moreCardAmount),
        ("sku_currency_item3", "free_entry"), ("sku_currency3_amount", e.freeEntryAmount),
        ("sku_currency_item4", "undo_move"), ("sku_currency4_amount", e.undoMoveAmount),
        ("sku_currency_item5", "coin"), ("sku_currency5_amount", e.coinAmount),
    ];

    /// <summary>
    /// The price goes out twice: under the SKU's own name, and as the general value beside its
    /// currency.
    /// </summary>
    static void LogAppPurchase(string name, PurchaseEvent e) =>
        LogAppEvent(
            name, (e.skuName, e.price), (IAppAnalytics.CurrencyParameter, RevenueCurrency), (IAppAnalytics.ValueParameter, e.price));

    /// <summary>
    /// The event brings no amount; it is read from the harvest manager while the report is built,
    /// so the event has to arrive while that manager still holds the harvest in question.
    /// </summary>
    void ProcessMapHarvestEvent(MapHarvestEvent e) => Report(e,
    [
        FeatureName.Economy, (Page.Number.NAME, mapPageNumber), Page.Name.Map, Page.Source.Button, Activity.Type.Evolution,
        Activity.Step.HarvestStep, Activity.Name.MapHarvest, Activity.Source.Meta,
        .. Received(ServiceLocator.Find<HarvestManager>().CurrentHarvestAmount()), .. PlayerContext,
    ]);

    void ProcessInventoryFailedEvent(InventoryFailedEvent e)
    {
        Log.Info($"Item Cost Name: {Item.Cost},   Item Cost: {e.itemCost}");
        // The counter is raised before it is read, so the first failure reports step 1. An item
        // level of -1 means that there is none and becomes null, while level 0 is kept.
        Report(e,
        [
            FeatureName.Economy, (Item.Type.NAME, e.itemType), (Item.Name.NAME, e.itemName), (Item.Cost, e.itemCost),
            Activity.Type.MonetizationTrap, (Activity.Step.NAME, ++inventoryFailedFrequency), Activity.Name.InventoryFailed,
            ActivitySource, (Item.Level, e.itemLvl != -1 ? e.itemLvl : null), .. AnyContext,
        ]);
    }

    /// <summary>
    /// An empty item name and a step of -1 stand for "none" and become null; a step of 0 is still
    /// reported as 0.
    /// </summary>
    void ProcessBonusEvent(BonusEvent e) => Report(e,
    [
        FeatureName.Economy, (Page.Source.NAME, e.pageSource), Activity.Type.Evolution, Activity.Name.Bonus,
        (Activity.Source.NAME, e.activitySource), (Item.Name.NAME, e.itemName != "" ? e.itemName : null),
        (Activity.Step.NAME, e.activityStep != -1 ? e.activityStep : null), .. ReceivedIfAny(e.amount), .. AnyContext,
    ]);

    void ProcessAdReadyEvent(AdReadyEvent e) => ReportAdEvent(e, Page.Source.OnDemand, Activity.Name.AdReady);

    void ProcessAdRequestEvent(AdRequestEvent e) => ReportAdEvent(e, Page.Source.Button, Activity.Name.AdRequest);

    void ProcessAdCompleteEvent(AdCompleteEvent e) => ReportAdEvent(e, Page.Source.OnDemand, Activity.Name.AdComplete, Received(e.amount));

    void ProcessAdInCompleteEvent(AdInCompleteEvent e) => ReportAdEvent(e, Page.Source.OnDemand, Activity.Name.AdInComplete);

    /// <summary>
    /// Only a completed ad passes a reward; for the others the params array is empty and adds
    /// nothing. The type parameter lets Report receive the event under its own type instead of the
    /// shared base.
    /// </summary>
    void ReportAdEvent<TEvent>(TEvent e, AnalyticsParam pageSource, AnalyticsParam name, params AnalyticsParam[] reward)
        where TEvent : AdAnalyticEvents => Report(e,
    [
        FeatureName.Advertisement, (Page.Number.NAME, 1), Page.Name.FreeCoin, pageSource, Activity.Type.ConversionPersuasive, name,
        (Activity.Source.NAME, e.networkName), .. reward, .. PlayerContext,
    ]);

    void ProcessShopOpenEvent(ShopOpenEvent e) => Report(e,
    [
        FeatureName.Shop, (Page.Number.NAME, e.pageNumber), (Page.Name.NAME, e.pageName), (Page.Source.NAME, e.pageSource),
        Activity.Type.ConversionPersuasive, (Activity.Step.NAME, ++shopOpenFrequency), Activity.Name.ShopOpen,
        (Activity.Source.NAME, e.activitySource), .. AnyContext,
    ]);

    void ProcessPurchaseFailedEvent(PurchaseFailedEvent e) => Report(e,
    [
        FeatureName.Shop, (Page.Number.NAME, e.pageNumber), (Page.Name.NAME, e.pageName), (Page.Source.NAME, e.pageSource),
        Activity.Type.MissingRevenue, Activity.Name.PurchaseFailed, (Activity.Source.NAME, e.activitySource), .. PlayerContext,
        .. Goods(e),
    ]);

    void ProcessPurchaseSuccessEvent(PurchaseSuccessEvent e)
    {
        // Read before the count is raised, because is_first is about earlier purchases: a stored 0
        // reports "true" and stores 1, and the next purchase reports "false" and stores 2.
        var earlierPurchases = Platform.Preferences.GetInt(PurchaseCountKey);
        var report = ToSet(
        [
            FeatureName.Shop, (Page.Number.NAME, e.pageNumber), (Page.Name.NAME, e.pageName), (Page.Source.NAME, e.pageSource),
            Activity.Type.Revenue, Activity.Name.PurchaseSuccess, (Activity.Source.NAME, e.activitySource), .. Received(e.amount),
            .. AnyContext, ("is_first", earlierPurchases == 0 ? "true" : "false"), ("revenue", e.price), .. Goods(e),
        ]);
        // Stored before anything is sent, so a purchase whose tracking throws still counts and the
        // next one is not reported as the first.
        Platform.Preferences.SetInt(PurchaseCountKey, earlierPurchases + 1);
        TrackPurchaseAdjustEvent(tokens.Of<PurchaseSuccessEvent>(), report, e.price);
        ProcessFlagFirstPurchaseDone(e);
        LogAppPurchase("purchase_success_kestrune", e);
    }
}
