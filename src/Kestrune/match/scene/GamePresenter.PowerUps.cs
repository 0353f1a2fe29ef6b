/*
 * Sells and runs the three power-ups of a match: undo, wild card and more cards. Each public
 * action checks that it is allowed, works out its price and passes a Do method to Buy, which takes
 * one from stock or else coins, runs the method, then repaints the prices, saves and reports.
 * Prices grow with the counts in statsController, so a price is fixed before the method runs and
 * shown anew after it. RefreshStocks, polled from OnLateUpdate, catches stock changes made
 * elsewhere.
 */
namespace Kestrune.Match;

public sealed partial class GamePresenter
{
    const int MoreCardsNumber = 5;

    static readonly PowerUp UndoPowerUp = new(new ConsumableUndo(), Item.Name.UndoMove.Text, "undo", "undo_move");
    static readonly PowerUp WildCardPowerUp = new(new ConsumableWildCard(), Item.Name.WildCard.Text, "wild_card", "tumo_card");
    static readonly PowerUp MoreCardsPowerUp = new(new ConsumableMoreCards(), Item.Name.MoreCard.Text, "on_demand", "more_cards");

    (int Undo, int WildCard, int MoreCards) shownStocks;

    /// <summary>Whether the pile is spent, in the rules and on the table.</summary>
    public bool CanBuyMoreCards => gameController.IsPlaying && gameController.DeckCount == 0 && drawPile.Children.Count == 0;

    /// <summary>Whether there is a move to take back and nothing on the table moves.</summary>
    public bool CanUndo => runningMoves == 0 && undoController.CanUndo;

    static ConsumableInventory Inventory => ServiceLocator.Find<ConsumableInventory>();

    static ChunkConfig Chunk => ServiceLocator.Find<ChunkManager>().Current.config;

    static PyramidConfig Pyramid => ServiceLocator.Find<PyramidManager>().Current.config;

    float RowModifier => ServiceLocator.Find<PyramidManager>().GetRowModifierOfLevel(levelConfig.id);

    public static int GetChunkCapNumber() => Chunk.chunkCapNumber;

    public static void SaveInventory() => ConsumableInventoryPersistentLoader.SaveAlone();

    /// <summary>
    /// The cap on paid uses comes from the chunk's configuration in challenge levels too; only the
    /// base price and the formula differ.
    /// </summary>
    public int GetUndoPrice() => levelConfig.isChallengeLevel
        ? ChallengePrice(Pyramid.undoBasePrice, PaidUses(statsController.totalUsedUndo))
        : RisingPrice(Chunk.undoPrice, PaidUses(statsController.totalUsedUndo));

    public int GetWildCardPrice() => levelConfig.isChallengeLevel ? ChallengePrice(Pyramid.wildCardBasePrice, 1) : Chunk.wildCardPrice;

    public int GetMoreCardsPrice() => levelConfig.isChallengeLevel
        ? ChallengePrice(Pyramid.moreCardPrice, PaidUses(statsController.totalUsedMoreCard))
        : RisingPrice(Chunk.moreCardPrice, PaidUses(statsController.totalUsedMoreCard));

    public void Undo()
    {
        if (CanUndo)
        {
            Buy(UndoPowerUp, GetUndoPrice(), CappedCount(statsController.totalUsedUndo), DoUndo);
        }
    }

    public void WildCard()
    {
        // Asked before Buy, so that a refused request costs nothing.
        if (!gameController.RequestWildCard())
        {
            return;
        }

        Buy(WildCardPowerUp, GetWildCardPrice(), -1, DoWildCard);
        Sounds.PlayGeneralClick();
        this.Raise(new TutorialStep("WildCard", 0));
    }

    public void MoreCards()
    {
        // The click is heard only when the purchase fails; a successful one has already played the
        // shuffle in DoMoreCard.
        if (CanBuyMoreCards && !Buy(MoreCardsPowerUp, GetMoreCardsPrice(), CappedCount(statsController.totalUsedMoreCard), DoMoreCard))
        {
            Sounds.PlayGeneralClick();
        }
    }

    // The statistics count the number of the next purchase, from 1.
    static int PaidUses(ListenableVariable<int> next) => Math.Min(next.Value - 1, GetChunkCapNumber());

    static int CappedCount(ListenableVariable<int> next) => Math.Min(next.Value, GetChunkCapNumber());

    /// <summary>
    /// Starts at half the base price and adds half for each paid use: base 100 gives 50, 100, 150.
    /// It multiplies before the integer division, so base 25 after two uses gives 75 / 2 = 37, not
    /// 3 * 12.
    /// </summary>
    static int RisingPrice(int basePrice, int paidUses) => (paidUses + 1) * basePrice / 2;

    /// <summary>
    /// Rounds down once, at the end: modifier 1.5, base 25 and 3 times make 112.5, so 112. With
    /// times at 0 the price is 0.
    /// </summary>
    int ChallengePrice(int basePrice, int times) => (int)MathF.Floor(RowModifier * basePrice * times);

    /// <summary>Pays from stock, else in coins, and runs the power-up, which answers its number of uses in this match.</summary>
    bool Buy(PowerUp powerUp, int price, int failedLevel, Func<bool, int> use)
    {
        var isInStock = powerUp.Stock > 0;
        // Stock goes first, and then the price does not matter. Without stock, coins equal to the
        // price are enough.
        if (!isInStock && Inventory.GetStockNumber(new ConsumableCoin()) < price)
        {
            Popup_Shop.Open(Page.Name.Match.Text, powerUp.ShopSource, Page.Name.Match.Text, "on_demand");
            ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get("common.notEnoughCoins"));
            this.Raise(new InventoryFailedEvent("power_up", failedLevel, powerUp.FailedItemName, price));
            return false;
        }

        Inventory.Consume(isInStock ? powerUp.Kind : new ConsumableCoin(), isInStock ? 1 : price);
        // The argument tells the method whether coins were paid, since uses from stock must not
        // raise later prices.
        var uses = use(!isInStock);
        ShowPrices();
        SaveInventory();
        ReportPowerUp(isInStock ? Item.Type.Inventory : Item.Type.InGamePurchase, uses, powerUp.ItemName, isInStock ? 0 : price);
        return true;
    }

    void ReportPowerUp(AnalyticsParam itemType, int uses, string itemName, int amount)
    {
        // Counted after the power-up has run, so the report shows the tableau as the power-up left
        // it.
        var cards = tableauController.TableauCardCount();
        this.Raise(new PowerUpEvent(cards, itemType.Text, uses, itemName, cards, amount));
    }

    int DoUndo(bool isPaidInCoins)
    {
        undoController.Undo(isPaidInCoins);
        this.Raise(new TutorialStep("Undo", 0));
        this.Raise(new UndoUsed());
        // Counts every undo of the match, paid or from stock, and includes this one.
        return ++analyticsStatController.undo;
    }

    int DoWildCard(bool isPaidInCoins)
    {
        gameController.CreateWildCard();
        if (isPaidInCoins)
        {
            statsController.IncreaseUsedWildCard();
        }

        hudStarBar.ResetUndo();
        return ++analyticsStatController.wildCard;
    }

    int DoMoreCard(bool isPaidInCoins)
    {
        // The rules get the cards first; the draw pile is then set up again and its animation
        // started.
        gameController.AddMoreCardsToDeck(MoreCardsNumber);
        InitializeDrawPile();
        ShowDrawPileInitializationAnimation(startDelay: 1, completion: null);
        if (isPaidInCoins)
        {
            statsController.IncreaseUsedExtraCard();
        }

        Sounds.PlayMoreCardShuffle();
        return ++analyticsStatController.moreCard;
    }

    /// <summary>A shop adds to the stocks without an event, whoever opened it and however late its purchase ends.</summary>
    void RefreshStocks()
    {
        var stocks = (UndoPowerUp.Stock, WildCardPowerUp.Stock, MoreCardsPowerUp.Stock);
        if (stocks != shownStocks && !IsDecided)
        {
            // Buy does not update this, so a use from stock repaints the prices once more at the
            // next check.
            shownStocks = stocks;
            ShowPrices();
        }
    }

    void ShowPrices()
    {
        hudPresenter.UpdateCoin();
        hudPresenter.UpdateUndoLabels(GetUndoPrice());
        hudPresenter.UpdateWildCardPriceLabel(GetWildCardPrice());
        hudPresenter.UpdateMoreCardsPriceLabel(GetMoreCardsPrice());
    }

    /// <summary>A power-up's stock kind and its names in the analytics.</summary>
    sealed record PowerUp(ConsumableType Kind, string ItemName, string ShopSource, string FailedItemName)
    {
        /// <summary>
        /// Looked up on each read, so the static power-ups above hold no count that could go stale.
        /// </summary>
        public int Stock => Inventory.GetStockNumber(Kind);
    }
}
