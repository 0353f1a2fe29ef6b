namespace Kestrune.Gameplay.Dealer;

/// <summary>The plain deal to compare the others with: tableau and then draw pile from the front of one shuffled deck.</summary>
public sealed class FullyRandomDealing(DealContext deal) : PseudoRandomDealing(deal)
{
    protected override void DealTheRest()
    {
        PrepareDecksForDealingRestOfTheCards();
        InitializeRestOfTheTableauCards();
        InitializeRestOfTheDrawPileCards();
    }

    void PrepareDecksForDealingRestOfTheCards() => ShuffleBothDecks();

    void InitializeRestOfTheTableauCards()
    {
        SetMinimumLinkedCards();
        DealTo(AllSlots);
    }
}
