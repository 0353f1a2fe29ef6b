namespace Kestrune.Economy;

/// <summary>Something sold for real money: its goods, its price in Toman and how it is shown.</summary>
public abstract class ShopItemConfig
{
    const int ExchangeRate = 10000;

    /// <summary>Leaves the shop once bought; the reserved item that names it takes its place.</summary>
    public bool isStarterPack;
    public bool isReserved;
    public int mainPackIdForReplace;
    public int id;
    public int sequenceId;

    /// <summary>Whether the item is on the shop's first page too.</summary>
    public bool isShowInSmallBigPanel;
    public Sprite? image;
    public int mainPrice;
    public int discount;
    public string displayName = "";
    public string displayName_en = "";
    public string description = "";
    public string description_en = "";
    public bool displayTag;
    public string tagDescription = "";
    public string tagDescription_en = "";

    /// <summary>The store's name for the item, and the preference key of its bought flag.</summary>
    public string sku = "";
    public string designType = "";
    public int coinReward;

    public int CurrentPrice => mainPrice - discount;

    public bool HasDiscount => discount > 0;

    public int DiscountInPercent => (int)MathF.Ceiling((float)discount / mainPrice * 100);

    public int MainPriceInRials => mainPrice * 10;

    public int CurrentPriceInRials => CurrentPrice * 10;

    protected abstract string ActivitySource { get; }

    protected abstract string SkuType { get; }

    protected virtual (int WildCards, int MoreCards, int Entries, int Undos) ReportedAmounts => default;

    float ReportedPrice => (float)CurrentPrice / ExchangeRate;

    /// <summary>Grants the goods of a completed purchase and reports it; the caller saves.</summary>
    public void Apply(int pageNumber, string pageName, string pageSource)
    {
        GrantGoods(ServiceLocator.Find<ConsumableInventory>());
        var (wildCards, moreCards, entries, undos) = ReportedAmounts;
        this.Raise(new PurchaseSuccessEvent(designType, pageNumber, pageName, pageSource, ActivitySource, sku,
            MathExtra.UniqueNumberString(), ReportedPrice, coinReward, SkuType, ExchangeRate,
            wildCards, moreCards, entries, undos, coinReward));
        AnnounceExtras();
        Platform.Preferences.SetInt(sku, 1);
    }

    public void Failed(int pageNumber, string pageName, string pageSource)
    {
        var (wildCards, moreCards, entries, undos) = ReportedAmounts;
        this.Raise(new PurchaseFailedEvent(designType, pageNumber, pageName, pageSource, ActivitySource, sku,
            MathExtra.UniqueNumberString(), ReportedPrice, coinReward, SkuType, ExchangeRate,
            wildCards, moreCards, entries, undos, coinReward));
    }

    protected virtual void GrantGoods(ConsumableInventory inventory) => inventory.Add(new ConsumableCoin(), coinReward);

    /// <summary>Raises the events that follow the purchase event.</summary>
    protected virtual void AnnounceExtras() { }
}
