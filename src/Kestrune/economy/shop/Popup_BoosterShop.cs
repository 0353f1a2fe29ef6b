/*
 * Trades coins for one pack of boosters. Setup must run first: it keeps the pack and the view to
 * notify, and OnBuyBtn throws before touching the inventory if no pack is set. A buy then either
 * pays, adds the boosters, saves and closes, or opens the coin shop and leaves this popup and its
 * pack as they were.
 */
namespace Kestrune.Economy;

/// <summary>The booster icon that opened the booster shop and shows what was bought.</summary>
public interface BoosterStockView
{
    void SetupBoosterAvailable(int availableBoosters);
}

/// <summary>Sells one pack of boosters for coins.</summary>
public sealed class Popup_BoosterShop : UIState
{
    public required Label title;
    public required Image icon;
    public required Label details;
    public required Label number;
    public required Label price;

    BoosterShopConfig? currentConfig;
    BoosterStockView? boosterPresenter;

    public void Setup(BoosterStockView presenter, BoosterShopConfig boosterShopConfig)
    {
        (boosterPresenter, currentConfig) = (presenter, boosterShopConfig);
        icon.Sprite = currentConfig.icon;
        details.Text = currentConfig.details;
        number.Text = Texts.Format("shop.pack", Money.Grouped(currentConfig.number));
        price.Text = Money.Grouped(currentConfig.coinPrice);
        title.Text = currentConfig.persianName;
    }

    public void OnBuyBtn()
    {
        var pack = currentConfig ?? throw new InvalidOperationException("The booster shop was not set up.");
        var inventory = ServiceLocator.Find<ConsumableInventory>();
        // A stock equal to the price is enough: at a price of 500, 499 coins lead to the coin shop
        // and 500 buy the pack.
        if (inventory.GetStockNumber(new ConsumableCoin()) < pack.coinPrice)
        {
            Popup_Shop.Open("match_detail", "start_game", "pyramid", "on_demand");
            ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get("common.notEnoughCoins"));
            return;
        }

        var booster = ConsumableKind.Named(pack.type);
        // The view receives the pack's size, not the new total, and is told before the inventory
        // changes.
        boosterPresenter?.SetupBoosterAvailable(pack.number);
        inventory.Consume(new ConsumableCoin(), pack.coinPrice);
        inventory.Add(booster, pack.number);
        // Saving comes after both the payment and the goods, so that the two are written together.
        ConsumableInventoryPersistentLoader.SaveAlone();
        Close();
    }

    public void OnCloseBtn() => UIManager.Instance.ClosePopup(this);
}
