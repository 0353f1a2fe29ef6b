/*
 * Fills in the counts of a bundle's goods, then leaves the name, coins, prices, badges and buy
 * action to ShopItem.Setup.
 */
namespace Kestrune.Economy;

/// <summary>The tile of a bundle; it shows the dice only while a board event runs.</summary>
public sealed class ShopBigItem : ShopItem
{
    public required Label freeUndoText;
    public required Label freeLevelText;
    public required Label freeMoreCardsText;
    public required Label freeWildCardsText;
    public required Label diceCountText;
    public required Node diceIcon;

    public override ShopItem Setup(ShopItemConfig config, Action<ShopItemConfig> buyButtonCallback)
    {
        // Any other kind of item throws here; Popup_Shop uses the bundle template only for
        // BigShopItemConfig.
        var bundle = (BigShopItemConfig)config;
        freeUndoText.Text = Money.Grouped(bundle.freeUndoReward);
        freeLevelText.Text = Money.Grouped(bundle.freeLevelReward);
        freeMoreCardsText.Text = Money.Grouped(bundle.freeMoreCardsReward);
        freeWildCardsText.Text = Money.Grouped(bundle.freeWildCardsReward);
        diceCountText.Text = Money.Grouped(bundle.dices);
        // Decided once per Setup, so an event that starts or ends later shows only when the tile
        // is rebuilt.
        diceIcon.Active = bundle.dices > 0 && ServiceLocator.Find<LiveOpsBoardManager>().IsEventActive;
        return base.Setup(config, buyButtonCallback);
    }
}
