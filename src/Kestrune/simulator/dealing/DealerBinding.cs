namespace Kestrune.Gameplay.Dealer;

/// <summary>Decides the faces of one deal by one <see cref="DealingAlgorithm"/>; a subclass ties it to a kind of match.</summary>
public abstract class DealerBinding(Func<DealContext, DealingAlgorithm> create)
{
    public DealingAlgorithm Algorithm
    {
        get => field ?? throw new InvalidOperationException("The dealer has not been initialised.");
        private set;
    }

    public CardConfig DrawForTableauCard(Card card) => Algorithm.DrawForTableauCard(card);

    public CardConfig DrawForDrawPileCard(Card card) => Algorithm.DrawForDrawPileCard(card);

    /// <summary>Gives <paramref name="card"/> a face that the other card accepts, in place of any that it was to have.</summary>
    public void AddARandomPredefinedCardLinkedToGivenCard(Card selectedForLinkedCard, Card card) =>
        Algorithm.AddARandomPredefinedCardLinkedToGivenCard(selectedForLinkedCard, card);

    public void OpenANewDeckOfCardsForMoreCards() => Algorithm.OpenANewDeckOfCardsForMoreCards();

    protected void Initialize(DealContext context)
    {
        Algorithm = create(context);
        Algorithm.Initialize();
    }
}
