/*
 * Puts the piles, the tableau and the changed cards back to how they stood before a recorded step.
 * AiUndoController picks the step from its records. Turn effects are reverted from the list of
 * cards that the turn itself collected.
 */
namespace Kestrune.Gameplay.AI.Logic;

// The reverse operations, which the undo controller calls.
public sealed partial class AiGameController
{
    public void UndoFlyOutBirdCard(BirdCard birdCard)
    {
        aiTableauController.AddCardToTableau(birdCard);
        aiTableauController.UpdateFacedUpCards();
    }

    internal void UndoFaceUp(Card card)
    {
        aiTableauController.UndoFaceUpCard(card);
        onFaceDownCard?.Invoke(card);
    }

    internal void UndoDiscardTableau(UndoDiscard move)
    {
        // This list is empty for the second card of a rope pair.
        UndoCheckTurnRelatedCards(move);
        aiTableauController.UndoDiscardFromTableau(move.card);
        // Pops by position, so a card pushed without a record would be taken instead.
        discardPile.Pop();
        onUndoDiscardFromTableau?.Invoke(move.card);
    }

    /// <summary>The card keeps its face, so the same card is drawn again.</summary>
    internal void UndoDiscardDeck(UndoDiscard turn)
    {
        deck.Insert(0, discardPile.Pop());
        PublishDeckCount();
        onUndoDiscardFromDeck?.Invoke(turn.card);
        UndoCheckTurnRelatedCards(turn);
    }

    internal void UndoAddCardToDeckFrontFromPurpleCard(PurpleXCard purpleCard, IReadOnlyList<Card> cards)
    {
        purpleCard.IsFacedUp = false;
        aiTableauController.AddCardToTableau(purpleCard);
        UndoAddCardToDeckRandomPlace(cards);
    }

    static void UndoCheckTurnRelatedCards(UndoDiscard turn) => turn.changedCards.ForEach(card => TurnEffects.Revert(card));
}
