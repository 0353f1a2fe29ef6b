namespace Kestrune.LiveOps;

/// <summary>The ladder of bundles on sale during a live-ops period; each purchase moves on to the next one.</summary>
public sealed class LiveOpsSpecialOfferManager : Service
{
    readonly List<LiveOpsSpecialOfferConfig> specialOfferConfigs = [];
    bool isActive;
    int numberOfPurchasedOffers;
    bool isDisabledExternally;
    bool isLiveOpsSpecialOfferSeenInStartOfSession;

    public LiveOpsSpecialOfferManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    public LiveOpsSpecialOfferConfig CurrentConfig() =>
        specialOfferConfigs.ElementAtOrDefault(numberOfPurchasedOffers) ?? specialOfferConfigs[^1];

    /// <summary>Opens the popup of the bundle on offer; <paramref name="onFinish"/> runs once, however that ends.</summary>
    public void ShowOffer(string pageSource, Action onFinish)
    {
        UIManager.Instance.OpenPopup<Popup_SpecialOfferLiveOps>()
            .Setup(CurrentConfig(), OnPurchased, onFinish, OfferPopup.MapPage, pageSource);

        void OnPurchased(ShopItemConfig item)
        {
            item.Apply(1, OfferPopup.MapPage, pageSource);
            AnOfferPurchasedSuccessfully();
            onFinish();
        }
    }

    /// <summary>Only the bundle of the step reached, while the offer is on.</summary>
    public bool IsOnSale(LiveOpsSpecialOfferConfig item) => isActive && CurrentConfig() == item;

    public void AnOfferPurchasedSuccessfully() => numberOfPurchasedOffers++;

    public bool IsAvailableForPoppingUp() => isActive && !isDisabledExternally && !isLiveOpsSpecialOfferSeenInStartOfSession;

    public void SetIsLiveOpsSpecialOfferSeenInSession(bool isSeen) => isLiveOpsSpecialOfferSeenInStartOfSession = isSeen;

    public bool IsActivated() => isActive;

    public void SetSpecialOfferAvailability(bool isAvailable) => isActive = isAvailable;

    public int NumberOfPurchasedOffers() => numberOfPurchasedOffers;

    public void SetNumberOfPurchasedOffers(int number) => numberOfPurchasedOffers = number;

    public bool IsExternallyDisabled() => isDisabledExternally;

    /// <summary>Stops the popup from opening by itself; the icon still opens it.</summary>
    public void SetIsDisabledExternally(bool isDisabled) => isDisabledExternally = isDisabled;

    public void AddSpecialOfferConfig(LiveOpsSpecialOfferConfig config) => specialOfferConfigs.Add(config);
}
