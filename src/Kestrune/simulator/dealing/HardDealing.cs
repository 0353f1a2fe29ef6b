/*
 * Splits the main deck into rank groups, keeps some faces back in lockedCards and halvedCards,
 * deals the tableau from what remains, and then shuffles both lists in for the draw pile.
 */
namespace Kestrune.Gameplay.Dealer;

/// <summary>Deals the tableau without two ranks and with half of four more, so fewer cards link; the draw pile gets them back.</summary>
public sealed class HardDealing(DealContext deal) : PseudoRandomDealing(deal)
{
    const int WithheldRanks = 2;
    const int ThinnedRanks = 4;
    const int HalfOfARank = 2;

    readonly List<CardConfig> lockedCards = [];
    readonly List<CardConfig> halvedCards = [];

    protected override void DealTheRest()
    {
        PrepareDecksForDealingRestOfTheTableauCards();
        InitializeRestOfTheTableauCards();
        PrepareDecksForDealingRestOfTheDrawPileCards();
        InitializeRestOfTheDrawPileCards();
    }

    void PrepareDecksForDealingRestOfTheTableauCards()
    {
        var groups = SplitMainDeckByRank();
        groups[..WithheldRanks].ForEach(lockedCards.AddRange);
        // The slice holds the same group lists, so the thinning shows when they join the main deck
        // below. With DeckCount 2, a full group of 8 gives up 4.
        groups.Slice(WithheldRanks, ThinnedRanks).ForEach(group => MoveFront(group, HalfOfARank * DeckCount, to: halvedCards));
        Generator.Shuffle(halvedCards);
        groups[WithheldRanks..].ForEach(mainDeck.AddRange);
        Generator.Shuffle(mainDeck);
    }

    void InitializeRestOfTheTableauCards()
    {
        SetMinimumLinkedCards();
        var slots = ShuffledSlotsWithoutAFace();
        // Tops up a main deck that is shorter than the slots: 75 slots and 72 faces move 3, while
        // a surplus moves none. They join at the end, so they are dealt last.
        MoveFront(halvedCards, slots.Count - mainDeck.Count, to: mainDeck);
        DealTo(slots);
    }

    void PrepareDecksForDealingRestOfTheDrawPileCards()
    {
        mainDeck.AddRange([.. lockedCards, .. halvedCards]);
        Generator.Shuffle(mainDeck);
    }

    static void MoveFront(List<CardConfig> from, int atMost, List<CardConfig> to)
    {
        var count = Math.Clamp(atMost, 0, from.Count);
        to.AddRange(from[..count]);
        from.RemoveRange(0, count);
    }
}
