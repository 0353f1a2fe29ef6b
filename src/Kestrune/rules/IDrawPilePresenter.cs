namespace Kestrune.Rules;

/// <summary>The part of <see cref="IGamePresenter"/> that shows cards leaving and joining the draw pile.</summary>
public interface IDrawPilePresenter
{
    /// <summary>Turns the top card onto the discard pile: the opening card, a draw, or the tornado card.</summary>
    void DiscardFromDeck(Card card, Action done);

    void UndoDiscardFromDeck(Card card);

    /// <summary>Flies new cards to their places in the pile; they come sorted by ascending order.</summary>
    void AddCardToDeckRandomIndex(IReadOnlyList<Card> cards);

    void UndoAddCardToDeckRandomIndex(IReadOnlyList<Card> cards);

    /// <summary>Has a purple X card strike its cards onto the pile, the last on top, and vanish.</summary>
    void AddCardToDeckFrontFromPurpleCard(PurpleXCard purpleCard, IReadOnlyList<Card> cards, Action done);

    void UndoAddCardToDeckFrontFromPurpleCard(PurpleXCard purpleCard, IReadOnlyList<Card> cards);
}
