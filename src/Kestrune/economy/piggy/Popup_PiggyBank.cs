namespace Kestrune.Economy;

/// <summary>Shows the bank's content, and sells it once it is cheaper than its coins would be in the shop.</summary>
public sealed class Popup_PiggyBank : UIState
{
    public required Figure figure;
    public required Label coins;
    public required Image fillBar;
    public required Label piggyBankPriceLabel;
    public required Node buyButton;
    public required Node discountLabelObject;
    public required Label discountLabelText;
    public required IntCounter intCounter;
    public string idleAnimation = "idle";
    public string fullAnimation = "full";

    int totalPiggyBankCoins;

    /// <summary>Raised when the content has been bought.</summary>
    public event Action? Emptied;

    static PiggyBankManager Bank => ServiceLocator.Find<PiggyBankManager>();

    static ShopManager Shop => ServiceLocator.Find<ShopManager>();

    static PiggyBankShopConfig ShopConfig =>
        Shop.GetPiggyBankShopConfig() ?? throw new ContentException("The shop has no piggy bank item.");

    public void Setup()
    {
        totalPiggyBankCoins = Bank.TotalPiggyBankCoins();
        piggyBankPriceLabel.Text = Money.Toman(ShopConfig.mainPrice);
        figure.Play(0, Bank.IsPiggyBankFull() ? fullAnimation : idleAnimation, loop: true);
        coins.Text = $"{Money.Grouped(totalPiggyBankCoins)}/{Money.Grouped(Bank.MaxCoinsLimit())}";
        fillBar.FillAmount = (float)totalPiggyBankCoins / Bank.MaxCoinsLimit();

        discountLabelText.Text = Texts.Format("piggyBank.cheaper", $"{Bank.Discount(ShopConfig.mainPrice) * 100:N0}");
        ShowOffer(Bank.IsForSale(ShopConfig.mainPrice));
    }

    public void OnClickBuyButton()
    {
        ServiceLocator.Find<SoundManager>().PlayGeneralClick();
        Connection.WarnIfOffline();
        Shop.Purchase(ShopConfig, (item, _) => OnPurchased(item), (item, _) => item.Failed(1, "house", "button"));
    }

    /// <summary>A bank emptied by a purchase in another of these popups is no longer offered in this one.</summary>
    protected override void OnUpdate()
    {
        if (buyButton.Active && !Shop.IsOnSale(ShopConfig))
        {
            ShowOffer(false);
        }
    }

    void ShowOffer(bool isForSale) => buyButton.Active = discountLabelObject.Active = isForSale;

    void OnPurchased(ShopItemConfig item)
    {
        item.Apply(1, "house", "button");
        Bank.ResetTotalPiggyCoins();
        Shop.ShopItemPurchased(item);
        ServiceLocator.Find<PersistentDataManager>().Save();
        ShowOffer(false);
        Emptied?.Invoke();
        UIManager.Instance.OpenPopup<Popup_PiggyBankPurchase>().Setup(totalPiggyBankCoins, CountDown);
    }

    void CountDown()
    {
        // The counter starts from the label, which must hold a plain number.
        coins.Text = Money.Grouped(totalPiggyBankCoins);
        intCounter.StartCounter(0, coins);
        fillBar.FillTo(0, 0.6f);
        figure.Play(0, idleAnimation, loop: true);
    }
}
