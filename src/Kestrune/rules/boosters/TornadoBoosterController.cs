namespace Kestrune.Rules;

/// <summary>The Tornado booster, whose card discards every playable card when it is drawn.</summary>
public sealed class TornadoBoosterController(GameController gameController)
{
    /// <summary>None unless the booster was chosen.</summary>
    public TornadoCard? currentTornadoCard;

    internal Action? onEnded;

    readonly TableauController tableauController = gameController.tableauController;
    int numberOfCardsToBeDiscarded;
    int discardedCards;

    internal bool IsRunning { get; private set; }

    /// <summary>Runs the tornado for its card, which has just gone onto the discard pile.</summary>
    internal void DiscardTornadoCardFromDrawPile(TornadoCard card)
    {
        Log.Info("playing tornado card");
        ServiceLocator.Find<ConsumableInventory>().Consume(new ConsumableTornado(), 1);
        IsRunning = true;
        gameController.BlockUi(true);
        gameController.gamePresenter.BringUpFerfere();
        card.onDrawComplete = () => OnDrawComplete(card);
        TornadoBooster();
        if (numberOfCardsToBeDiscarded == 0)
        {
            card.onDrawComplete();
        }
    }

    internal void CardDiscarded()
    {
        Log.Info($"discarded cards from tornado: {++discardedCards}");
        if (discardedCards >= numberOfCardsToBeDiscarded)
        {
            Log.Info("and calling onComplete");
            currentTornadoCard?.onDrawComplete();
        }
    }

    void TornadoBooster()
    {
        var cards = PrepareCards();
        Log.Info($"all cards to be discarded: {cards.Count}");
        numberOfCardsToBeDiscarded = 0;
        foreach (var card in cards)
        {
            card.onClick(card);

            // The butterfly can land on a card before its turn comes; that card stays, and the tornado must not wait for it.
            card.isAffectedByTornadoBooster = !tableauController.Contains(card);
            numberOfCardsToBeDiscarded += card.isAffectedByTornadoBooster ? 1 : 0;
        }
    }

    List<Card> PrepareCards()
    {
        var cards = RemoveUnacceptableCards(tableauController.FacedUpCards());
        cards.ForEach(card => card.isAffectedByTornadoBooster = true);
        return cards;
    }

    /// <summary>The second card of a rope pair follows its partner.</summary>
    List<Card> RemoveUnacceptableCards(List<Card> cards)
    {
        Log.Info($"all cards before deleting : {cards.Count}");
        var ropes = tableauController.GetAllConnectedCards();
        return cards.FindAll(card => !ropes.Any(rope => rope.secondCardId == card.id) && tableauController.IsCardInActiveField(card));
    }

    void OnDrawComplete(TornadoCard card)
    {
        gameController.undoController.Add(new UndoDiscard(card, UndoDiscard.Type.TornadoEnd));
        IsRunning = false;
        gameController.BlockUi(false);
        discardedCards = 0;
        onEnded?.Invoke();
    }
}
