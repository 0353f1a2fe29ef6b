namespace Kestrune.Gameplay.Dealer;

/// <summary>Deals half of the tableau evenly from twelve ranks, and the rest at random with the thirteenth back in the deck.</summary>
public sealed class MediumDealing(DealContext deal) : PseudoRandomDealing(deal)
{
    List<CardConfig> lockedCards = [];

    protected override void DealTheRest()
    {
        PrepareDecksForDealingTheFirstHalfOfRestOfTheTableauCards();
        InitializeRestOfTheTableauCards();
        PrepareDecksForDealingRestOfTheDrawPileCards();
        InitializeRestOfTheDrawPileCards();
    }

    void PrepareDecksForDealingTheFirstHalfOfRestOfTheTableauCards()
    {
        var groups = SplitMainDeckByRank();
        lockedCards = groups[0];
        StackInCycles(groups[1..]);
    }

    /// <summary>With fewer than two free slots there is no first half, and the withheld rank never returns.</summary>
    void InitializeRestOfTheTableauCards()
    {
        SetMinimumLinkedCards();
        var slots = ShuffledSlotsWithoutAFace();
        var half = slots.Count / 2;
        if (half > 0)
        {
            DealTo(slots[..half]);
            PrepareDecksForDealingTheSecondHalfOfTableauCards();
        }

        DealTo(slots[half..]);
    }

    void PrepareDecksForDealingTheSecondHalfOfTableauCards()
    {
        mainDeck.AddRange(lockedCards);
        Generator.Shuffle(mainDeck);
    }

    void PrepareDecksForDealingRestOfTheDrawPileCards() => Generator.Shuffle(mainDeck);
}
