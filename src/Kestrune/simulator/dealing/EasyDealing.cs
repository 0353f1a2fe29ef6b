namespace Kestrune.Gameplay.Dealer;

/// <summary>Spreads the ranks evenly over the tableau: none comes a second time before all the others have come.</summary>
public sealed class EasyDealing(DealContext deal) : PseudoRandomDealing(deal)
{
    protected override void PrepareDecksForDealingRestOfTheTableauCards() => StackInCycles(SplitMainDeckByRank());

    protected override void InitializeRestOfTheTableauCards() => SlotLists.ForEach(slots => DealTo(Shuffled(slots)));
}
