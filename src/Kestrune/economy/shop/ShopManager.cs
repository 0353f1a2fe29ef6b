namespace Kestrune.Economy;

/// <summary>Holds the shop's items, runs one purchase at a time and keeps the purchase history.</summary>
public sealed class ShopManager : Service
{
    List<ShopItemConfig> shopData = [];
    ShopItemConfig? currentItemBeingInPurchaseProcess;
    IStore? store;

    public ShopManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    public bool HasPurchased { get; set; }

    public int MaxPurchasedSequenceId { get; set; }

    /// <summary>In UTC; now if it lies ahead of the clock.</summary>
    public DateTime LastPurchaseTime { get => field = field.NotAfter(Platform.Clock.UtcNow); set; }

    /// <summary>The id of the starter pack that was bought; 0 or less for none.</summary>
    public int StarterPackId { get; set; } = -1;

    public int SequencePositionForPackReplacement { get; set; } = -1;

    public void Init() => store = Platform.Store;

    public void Setup(IEnumerable<ShopItemConfig> configs) => shopData = [.. configs];

    /// <summary>Sells an item. One callback runs, once: success with the store's token, or failure with a message.</summary>
    /// <remarks>
    /// An item that is not on sale (<see cref="IsOnSale"/>) fails before the store is asked, so no popup left open, and no second way
    /// to the same item, takes the price of a one-time item twice or of a step of a ladder that has moved on.
    /// The success callback runs within one booking, so that the goods it grants and the record of the purchase it keeps (bought
    /// flag, history, offer steps, cool-down, the piggy bank's content) reach the disk in one save, whatever the callback saves itself.
    /// </remarks>
    public void Purchase(
        ShopItemConfig itemConfig, Action<ShopItemConfig, string> onPurchaseSucceeded, Action<ShopItemConfig, string> onPurchaseFailed)
    {
        if (store == null || currentItemBeingInPurchaseProcess != null)
        {
            onPurchaseFailed(itemConfig, store == null ? "The shop is not ready." : "Another purchase is under way.");
            return;
        }

        if (!IsOnSale(itemConfig))
        {
            Log.Warning($"{itemConfig.sku} is not on sale; nothing is charged.");
            ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get("shop.notOnSale"));
            onPurchaseFailed(itemConfig, "The item is not on sale.");
            return;
        }

        currentItemBeingInPurchaseProcess = itemConfig;
        store.Purchase(itemConfig.sku, answer =>
        {
            currentItemBeingInPurchaseProcess = null;
            if (answer.IsPaid)
            {
                ServiceLocator.Find<PersistentDataManager>().Book(() => onPurchaseSucceeded(itemConfig, answer.Text));
            }
            else
            {
                onPurchaseFailed(itemConfig, answer.Text);
            }
        });
    }

    /// <summary>Whether the item may be bought now, by the rule of whatever sells it.</summary>
    /// <remarks>
    /// A bought starter pack is not, and a reserved item is only once the starter pack it replaces has been bought; the piggy bank only
    /// while its content is worth more than its price; the custom offer only its active bundle, while it is active; the festival offer
    /// only the bundle of the step it has reached; the black-friday bundle until it expires. The rest may be bought again and again.
    /// </remarks>
    public bool IsOnSale(ShopItemConfig item) => item switch
    {
        PiggyBankShopConfig => ServiceLocator.Find<PiggyBankManager>().IsForSale(item.mainPrice),
        CustomOfferItemConfig offer => ServiceLocator.Find<CustomOfferManager>().IsOnSale(offer),
        LiveOpsSpecialOfferConfig offer => ServiceLocator.Find<LiveOpsSpecialOfferManager>().IsOnSale(offer),
        BlcakFridaySpecialOfferConfig offer => ServiceLocator.Find<BlackFridaySpecialOfferManager>() is { IsExpired: false } blackFriday
            && blackFriday.Config == offer,
        _ => !(item.isStarterPack && item.id == StarterPackId) && (!item.isReserved || item.mainPackIdForReplace == StarterPackId),
    };

    /// <summary>The items by id, with the replacement of a bought starter pack moved to its place.</summary>
    public List<ShopItemConfig> GetSortedShopItems()
    {
        List<ShopItemConfig> items = [.. shopData.OrderBy(item => item.id)];
        if (StarterPackId > 0 && SequencePositionForPackReplacement > 0
            && items.Find(item => item.isReserved && item.mainPackIdForReplace == StarterPackId) is { } replacement)
        {
            var firstOfKind = replacement switch
            {
                BigShopItemConfig => items.FindIndex(item => item is BigShopItemConfig),
                SmallShopItemConfig => items.FindIndex(item => item is SmallShopItemConfig),
                _ => 0,
            };
            items.Remove(replacement);
            items.Insert(Math.Min(firstOfKind + SequencePositionForPackReplacement, items.Count), replacement);
        }

        return items;
    }

    public PiggyBankShopConfig? GetPiggyBankShopConfig() => FirstOfClass<PiggyBankShopConfig>();

    public LuckyWheelPremiumShopConfig? GetLuckyWheelPremiumShopConfig() => FirstOfClass<LuckyWheelPremiumShopConfig>();

    /// <summary>The item of the purchase under way, whatever the sku: the store sells one thing at a time.</summary>
    public ShopItemConfig? GetConfigWithSku(string sku) => currentItemBeingInPurchaseProcess;

    /// <summary>Enters a completed purchase in the history; the caller saves.</summary>
    public void ShopItemPurchased(ShopItemConfig itemConfig)
    {
        HasPurchased = true;
        MaxPurchasedSequenceId = Math.Max(MaxPurchasedSequenceId, itemConfig.sequenceId);
        LastPurchaseTime = Platform.Clock.UtcNow;
        if (itemConfig.isStarterPack)
        {
            (StarterPackId, SequencePositionForPackReplacement) = (itemConfig.id, itemConfig.sequenceId);
        }
    }

    T? FirstOfClass<T>()
        where T : ShopItemConfig => (T?)shopData.Find(item => item.GetType() == typeof(T));
}
