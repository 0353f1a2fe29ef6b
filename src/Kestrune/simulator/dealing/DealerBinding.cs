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

    /// <summary>To be called once the cards exist and before any is turned.</summary>
    protected void Initialize(
        LevelConfig levelConfig,
        IDealtMatch game,
        IDealtTableau tableau,
        NewCardConfigsController cardConfigsController,
        MissionController? missionController,
        RandomGenerator randomGenerator,
        bool isSimulation)
    {
        Algorithm = create(new()
        {
            Level = levelConfig,
            Faces = cardConfigsController,
            Generator = randomGenerator,
            Tableau = tableau,
            DeckCards = game.DeckCards,
            Mission = missionController,
            IsSimulation = isSimulation,
            WatchTableau = listener =>
            {
                game.AddOnFaceUpCardListener((_, _) => listener());
                game.AddOnDiscardFromTableauListener((_, _) => listener());
                game.AddOnUndoStepListener(listener);
                tableau.onFaceUpCardsChanged = listener;
            },
        });
        Algorithm.Initialize();
    }
}
