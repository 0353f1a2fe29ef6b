namespace Kestrune.Gameplay.Dealer;

/// <summary>Spreads the ranks evenly over the tableau: none comes a second time before all the others have come.</summary>
public sealed class EasyDealing(DealContext deal) : PseudoRandomDealing(deal)
{
    protected override void DealTheRest()
    {
        PrepareDecksForDealingRestOfTheTableauCards();
        InitializeRestOfTheTableauCards();
        PrepareDeclsForDealingRestOfTheDrawPileCards();
        InitializeRestOfTheDrawPileCards();
    }

    void PrepareDecksForDealingRestOfTheTableauCards() => StackInCycles(SplitMainDeckByRank());

    void InitializeRestOfTheTableauCards()
    {
        SetMinimumLinkedCards();
        SlotLists.ForEach(slots => DealTo(Shuffled(slots)));
    }

    void PrepareDeclsForDealingRestOfTheDrawPileCards() => Generator.Shuffle(mainDeck);
}
