/*
 * Keeps two shuffled passes, one of ordinary and one of big faces, and hands out faces until a
 * pass runs out and is shuffled again. Init must come first: it fills the passes, seeds the
 * generator and hooks into the match's events. Each such event values the face-up tableau cards
 * anew and weighs the candidates against them, and DrawForDeck turns those weights into a random
 * pick. The other draws take a linked face or simply the next one.
 */
namespace Kestrune.Rules;

/// <summary>Decides the face of every card: the tableau's at set-up, and a draw-pile card's as it is drawn, by weights.</summary>
public sealed partial class Dealer_DeterministicAlgorithm : GlobalDealFactors
{
    readonly Deal deal;
    FacePass shuffledCards = new([]);
    FacePass shuffledBigCards = new([]);
    CardValues tableauFacedUpCardValues = new([]);

    /// <summary>None when the candidates have changed since the weights were taken.</summary>
    CandidateWeights? weights;
    TableauController? tableauController;
    MissionController? missionController;

    public Dealer_DeterministicAlgorithm(Deal deal)
    {
        this.deal = deal;
        // Must run before Factors is built, which reads the global fields filled here. A level
        // factor of 0 counts as set and wins; a negative one, such as the default -1, gives way to
        // the global value.
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
        Factors = new(
            Difficulty: deal.Level.difficultyFactor >= 0 ? deal.Level.difficultyFactor : globalDifficultyFactor,
            Unlinked: deal.Level.unlinkedFactor >= 0 ? deal.Level.unlinkedFactor : globalUnlinkedFactor,
            Rope: ropeFactor,
            Challenge: deal.ChallengeFactor,
            Butterfly: butterflyFactor);
    }

    public DealFactors Factors { get; private set; }

    /// <summary>The ordinary faces still to come in this pass, in shuffled order.</summary>
    public IReadOnlyList<CardConfig> Candidates => shuffledCards.Candidates;

    public static bool IsLinked(Card card1, Card card2) => Card.AreLinked(card1, card2);

    public static bool IsLinked(int rank1, int rank2) => Ranks.Adjoin(rank1, rank2);

    public static List<Card> LinkedCards(Card card, IEnumerable<Card> cards) => [.. cards.Where(other => IsLinked(card, other)).Distinct()];

    /// <summary>
    /// Weights are kept by rank and meet the factors in CandidateCardWeights, so a new factor
    /// counts from the next draw without a recalculation.
    /// </summary>
    public void SetDifficultyFactor(float factor) => Factors = Factors with { Difficulty = factor };

    public void SetUnlinkedFactor(float factor) => Factors = Factors with { Unlinked = factor };

    public void SetRopeFactor(float factor) => Factors = Factors with { Rope = factor };

    public void SetChallengeFactor(float factor) => Factors = Factors with { Challenge = factor };

    public void SetButterflyFactor(float factor) => Factors = Factors with { Butterfly = factor };

    /// <summary>Seeds the deal's generator and shuffles. Its listeners must be the match's first.</summary>
    public void Init(GameController gameController, TableauController tableau, CardConfigsController faces, MissionController? mission)
    {
        tableauController = tableau;
        missionController = mission;
        shuffledCards = new([.. Enumerable.Range(0, CardFaces.Count).Select(faces.Find)]);
        shuffledBigCards = new([.. Enumerable.Range(0, CardFaces.BigCount).Select(faces.FindBig)]);
        gameController.AddOnFaceUpCardListener((_, _) => CalculateTableauCardsValue());
        gameController.AddOnDiscardFromTableauListener((_, _) => CalculateTableauCardsValue());
        gameController.undoController.AddOnUndoListener(CalculateTableauCardsValue);
        tableau.onFaceUpCardsChanged = CalculateTableauCardsValue;
        // Seeding comes before both shuffles, which draw from the same generator. Swapping the
        // shuffles would deal other cards for the same seed.
        DealRandom.Seed(deal.Seed);
        Shuffle();
        ShuffleBigCards();
    }

    public void Shuffle()
    {
        shuffledCards.Shuffle();
        weights = null;
    }

    public void ShuffleBigCards() => shuffledBigCards.Shuffle();

    public void CalculateTableauCardsValue()
    {
        tableauFacedUpCardValues = new(Tableau.FacedUpCards());
        CalculateCandidateCardWeights();
    }

    /// <summary>
    /// Reads the face-up cards afresh but reuses the values from the last
    /// CalculateTableauCardsValue, which are empty until its first run.
    /// </summary>
    public CandidateWeights CalculateCandidateCardWeights() =>
        weights = new(Tableau.FacedUpCards(), tableauFacedUpCardValues, Tableau.ConnectedCardTo, missionController);

    /// <summary>One weight for each of the <see cref="Candidates"/>, as the next draw will use them.</summary>
    public float[] CandidateCardWeights()
    {
        var byRank = weights ?? CalculateCandidateCardWeights();
        var factors = Factors;
        var result = new float[Candidates.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = byRank.WeightOf(shuffledCards.Candidates[i].rank, factors);
        }

        return result;
    }

    public CardConfig DrawForDeck()
    {
        var face = shuffledCards.UseUp(Candidates[MathExtra.WeightedRandomIndex(CandidateCardWeights())]);
        CalculateCandidateCardWeights();
        return face;
    }

    /// <summary>
    /// Candidates lie in shuffled order, so the first linked one is a random pick. For a big card,
    /// faces linked only to rank2 are taken when none is linked to rank.
    /// </summary>
    public CardConfig DrawLinkedToForDeck(Card card) => LinkedCardsTo(card) is [var face, ..] ? UseUp(face) : DrawForDeck();

    /// <summary>Drops the rest of the pass, so that bought cards come from a full deck.</summary>
    public void ShuffleCardsForMoreCards()
    {
        Shuffle();
        CalculateCandidateCardWeights();
    }

    /// <summary>
    /// The order is already random, so no weights are needed. A pass refills when its last face
    /// goes, so index 0 exists once Init has run.
    /// </summary>
    public CardConfig DrawForMoreCards() => UseUp(Candidates[0]);

    public List<CardConfig> LinkedCardsTo(int rank) => shuffledCards.Candidates.FindAll(face => IsLinked(face.rank, rank));

    public List<CardConfig> LinkedCardsTo(Card card) =>
        card is BigCard big ? [.. LinkedCardsTo(big.rank), .. LinkedCardsTo(big.rank2)] : LinkedCardsTo(card.rank);

    TableauController Tableau => tableauController ?? throw new InvalidOperationException("The dealer has not been initialised.");

    CardConfig UseUp(CardConfig face)
    {
        if (face.IsBigCard())
        {
            return shuffledBigCards.UseUp(face);
        }

        // A big face leaves the ordinary candidates alone, so the branch above keeps the weights;
        // here they no longer fit.
        weights = null;
        return shuffledCards.UseUp(face);
    }
}
