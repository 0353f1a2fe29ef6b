namespace Kestrune.Rules;

// The reverse operations, which the undo controller calls on a settled match.
public sealed partial class GameController
{
    internal void UndoFaceUp(Card card)
    {
        tableauController.UndoFaceUpCard(card);

        // A bird may have flown since it was turned up, and has no view until its flower is undone.
        if (tableauController.Contains(card))
        {
            onFaceDownCard?.Invoke(card);
        }
    }

    internal void UndoDiscardTableau(UndoDiscard record)
    {
        UndoCheckTurnRelatedCards(record);
        tableauController.AddCardToTableau(record.card);
        tableauController.UndoDiscardFromTableau(record.card);
        discardPile.Pop();
        onUndoDiscardFromTableau?.Invoke(record.card);
        record.card.isAffectedByTornadoBooster = false;
    }

    /// <summary>The card keeps its face, so the same card is drawn again.</summary>
    internal void UndoDiscardDeck(UndoDiscard record)
    {
        deck.Insert(0, discardPile.Pop());
        PublishDeckCount();
        statsController.DecreaseUsedDrawPileCard();
        onUndoDiscardFromDeck?.Invoke(record.card);
        onFaceDownCard?.Invoke(record.card);
        UndoCheckTurnRelatedCards(record);
    }

    internal void UndoAddCardToDeckFrontFromPurpleCard(PurpleXCard purpleCard, IReadOnlyList<Card> cards)
    {
        purpleCard.IsFacedUp = false;
        tableauController.AddCardToTableau(purpleCard);
        TakeOutOfDeck(cards);
        gamePresenter.UndoAddCardToDeckFrontFromPurpleCard(purpleCard, cards);
    }

    internal void UndoFlyOutBirdCard(BirdCard bird)
    {
        tableauController.AddCardToTableau(bird);
        tableauController.UpdateFacedUpCards();
        gamePresenter.UndoFlyOutBirdCard(bird, BeginMove());
    }

    void UndoCheckTurnRelatedCards(UndoDiscard turn)
    {
        foreach (var card in turn.changedCards)
        {
            TurnEffects.Revert(card);
            if (card is BombCard bomb)
            {
                gamePresenter.UndoDecreaseBombCard(bomb);
            }
            else
            {
                gamePresenter.ChangeCardValue(card);
            }
        }
    }
}
