/*
 * Holds the labels that OfferPopupLayouts creates empty and fills them when OfferPopup.Offer
 * starts a sale.
 */
namespace Kestrune.LiveOps;

/// <summary>The numbers on an offer's popup.</summary>
public sealed class OfferLabels
{
    public required Label coinAmount;
    public required Label mainPrice;
    public required Label currentPrice;
    public required Label freeWildCard;
    public required Label freeMoreCard;
    public required Label freeEntry;

    /// <summary>A popup lists either undos or dice.</summary>
    public Label? freeUndo;
    public Label? dices;

    public void Show(BigShopItemConfig item)
    {
        coinAmount.Text = Money.Grouped(item.coinReward);
        mainPrice.Text = Money.Toman(item.mainPrice);
        // Grouped digits alone, because the layout puts the currency in a text of its own beside
        // this label.
        currentPrice.Text = Money.Grouped(item.CurrentPrice);
        freeWildCard.Text = Money.Grouped(item.freeWildCardsReward);
        freeMoreCard.Text = Money.Grouped(item.freeMoreCardsReward);
        freeEntry.Text = Money.Grouped(item.freeLevelReward);
        // The label that this layout left out is null, and its assignment is skipped.
        freeUndo?.Text = Money.Grouped(item.freeUndoReward);
        dices?.Text = Money.Grouped(item.dices);
    }
}
