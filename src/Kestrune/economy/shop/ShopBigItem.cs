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
        var bundle = (BigShopItemConfig)config;
        freeUndoText.Text = $"{bundle.freeUndoReward}";
        freeLevelText.Text = $"{bundle.freeLevelReward}";
        freeMoreCardsText.Text = $"{bundle.freeMoreCardsReward}";
        freeWildCardsText.Text = $"{bundle.freeWildCardsReward}";
        diceCountText.Text = $"{bundle.dices}";
        diceIcon.Active = bundle.dices > 0 && ServiceLocator.Find<LiveOpsBoardManager>().IsEventActive;
        return base.Setup(config, buyButtonCallback);
    }
}
