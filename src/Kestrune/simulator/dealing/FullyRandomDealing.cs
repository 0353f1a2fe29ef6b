namespace Kestrune.Gameplay.Dealer;

/// <summary>The plain deal to compare the others with: tableau and then draw pile from the front of one shuffled deck.</summary>
public sealed class FullyRandomDealing(DealContext deal) : PseudoRandomDealing(deal)
{
    protected override void PrepareDecksForDealingRestOfTheTableauCards() => ShuffleBothDecks();

    protected override void InitializeRestOfTheTableauCards() => DealTo(AllSlots);

    protected override void PrepareDecksForDealingRestOfTheDrawPileCards()
    {
        // The deck is dealt on as it lies.
    }
}
